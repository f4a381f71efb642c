using System.Text;

namespace Orvix.Engine;

/// <summary>The files below "Assets/", by their exact paths; no other path can be read through it.</summary>
public sealed class ContentSet
{
    public const string Root = "Assets/";

    // What a stream opened on a file reads from it at a time: well under the size of the collector's large objects, which
    // only a full collection gives back.
    private const int PieceBytes = 16 * 1024;

    // Each file by its path on the disk, or its bytes for one put in memory.
    private readonly Dictionary<string, Source> m_Files = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_Read = new(StringComparer.Ordinal);

    /// <summary>An empty set, to be filled from memory.</summary>
    public ContentSet()
    {
    }

    /// <param name="folder">The "Assets" folder itself.</param>
    public ContentSet(string folder)
    {
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            m_Files[Root + Path.GetRelativePath(folder, file).Replace('\\', '/')] = new Source(file, null);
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
        m_Files[path] = new Source(null, bytes);
        return this;
    }

    public ContentSet Put(string path, string text) => Put(path, Encoding.UTF8.GetBytes(text));

    public bool Contains(string path) => m_Files.ContainsKey(path);

    /// <summary>Whether any path starts with the folder, which ends in a slash.</summary>
    public bool ContainsFolder(string folder) => m_Files.Keys.Any(path => path.StartsWith(folder, StringComparison.Ordinal));

    /// <summary>The file's bytes, or null when there is no such file. Any thread may read.</summary>
    public byte[]? Read(string path) => Find(path) is Source source ? source.Bytes ?? File.ReadAllBytes(source.File!) : null;

    /// <summary>
    /// The file, to be read in pieces, or null when there is no such file: a long file, such as a track of music, is not
    /// held whole in memory while it is read. Any thread may open one; the caller disposes of it.
    /// </summary>
    public Stream? Open(string path) =>
        Find(path) is not Source source ? null
            : source.Bytes is byte[] bytes ? new MemoryStream(bytes, writable: false)
            : new FileStream(source.File!, FileMode.Open, FileAccess.Read, FileShare.Read, PieceBytes);

    private Source? Find(string path)
    {
        if (!m_Files.TryGetValue(path, out Source? source))
            return null;

        lock (m_Read)
            m_Read.Add(path);
        return source;
    }

    public string? ReadText(string path) => Read(path) is byte[] bytes ? new TextAsset(bytes).Text : null;

    public bool WasRead(string path)
    {
        lock (m_Read)
            return m_Read.Contains(path);
    }

    private sealed record Source(string? File, byte[]? Bytes);
}
