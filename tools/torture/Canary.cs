using System.Security.Cryptography;

namespace Orvix.Tools;

/// <summary>A folder beside the data folder, with a file in it, whose every entry must come out of an attack unchanged.</summary>
internal sealed class Canary : IDisposable
{
    public Canary()
    {
        Folder = Directory.CreateTempSubdirectory("orvix-canary-").FullName;
        File = Path.Combine(Folder, "canary");
        System.IO.File.WriteAllText(File, "not the game's\n");
        Directory.CreateDirectory(Path.Combine(Folder, "inside"));
        System.IO.File.WriteAllText(Path.Combine(Folder, "inside", "notes.txt"), "not the game's either\n");
        for (int report = 0; report < 20; report++)
            System.IO.File.WriteAllText(Path.Combine(Folder, "inside", $"{1000 + report}_0_1_1.txt"), "");
        Before = State(Folder);
    }

    public string Folder { get; }

    public string File { get; }

    public string InnerFolder => Path.Combine(Folder, "inside");

    public IReadOnlyDictionary<string, string> Before { get; }

    /// <summary>Each entry under the folder, with its kind, length, time of change and a hash of its bytes.</summary>
    public static Dictionary<string, string> State(string folder) =>
        Directory.EnumerateFileSystemEntries(folder, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = 0 })
            .Order(StringComparer.Ordinal)
            .ToDictionary(path => Path.GetRelativePath(folder, path), Describe);

    /// <summary>What was written, made or deleted in the folder since it was laid out.</summary>
    public IEnumerable<string> Changes()
    {
        Dictionary<string, string> now = State(Folder);
        return Before.Keys.Union(now.Keys).Where(path => Before.GetValueOrDefault(path) != now.GetValueOrDefault(path));
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    private static string Describe(string path)
    {
        var entry = new FileInfo(path);
        string kind = PlainFiles.Describe(PlainFiles.KindOf(path));
        string bytes = PlainFiles.KindOf(path) == EntryKind.File ? Convert.ToHexString(SHA256.HashData(System.IO.File.ReadAllBytes(path))) : "";
        return $"{kind}|{(kind == "a file" ? entry.Length : 0)}|{entry.LastWriteTimeUtc.Ticks}|{bytes}";
    }
}
