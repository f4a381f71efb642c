using System.Text;

namespace Orvix.Engine;

/// <summary>The files below "Assets/", by their exact paths; no other path can be read through it.</summary>
public sealed class ContentSet
{
    public const string Root = "Assets/";

    private readonly Dictionary<string, Func<byte[]>> m_Files = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_Read = new(StringComparer.Ordinal);

    /// <summary>An empty set, to be filled from memory.</summary>
    public ContentSet()
    {
    }

    /// <param name="folder">The "Assets" folder itself.</param>
    public ContentSet(string folder)
    {
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            m_Files[Root + Path.GetRelativePath(folder, file).Replace('\\', '/')] = () => File.ReadAllBytes(file);
    }

    public IEnumerable<string> Paths => m_Files.Keys.Order(StringComparer.Ordinal);

    /// <summary>The "Assets" folder beside the program or, during development, in a folder above it.</summary>
    public static string LocateFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "Assets");
            if (Directory.Exists(candidate))
                return candidate;
        }

        throw new DirectoryNotFoundException($"there is no Assets folder at or above {AppContext.BaseDirectory}");
    }

    /// <summary>Adds or replaces a file, in memory only.</summary>
    public ContentSet Put(string path, byte[] bytes)
    {
        m_Files[path] = () => bytes;
        return this;
    }

    public ContentSet Put(string path, string text) => Put(path, Encoding.UTF8.GetBytes(text));

    public bool Contains(string path) => m_Files.ContainsKey(path);

    /// <summary>Whether any path starts with the folder, which ends in a slash.</summary>
    public bool ContainsFolder(string folder) => m_Files.Keys.Any(path => path.StartsWith(folder, StringComparison.Ordinal));

    /// <summary>The file's bytes, or null when there is no such file. Any thread may read.</summary>
    public byte[]? Read(string path)
    {
        if (!m_Files.TryGetValue(path, out Func<byte[]>? read))
            return null;

        lock (m_Read)
            m_Read.Add(path);
        return read();
    }

    public string? ReadText(string path) => Read(path) is byte[] bytes ? new TextAsset(bytes).Text : null;

    public bool WasRead(string path)
    {
        lock (m_Read)
            return m_Read.Contains(path);
    }
}
