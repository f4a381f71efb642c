/*
 * Runs dotnet publish once for each chosen system, then inspects the folder it leaves under
 * artifacts/publish. Excess size, debug files, libraries compiled ahead against the settings and,
 * on Linux, leftover symbol tables all go as lines into one list of findings. A failed publish
 * adds its own finding and the loop moves on to the next system. The run succeeds only if that
 * list is empty at the end. The two probes at the bottom read the PE and ELF headers directly, so
 * they need no outside tool.
 */
using System.Diagnostics;
using System.Reflection.PortableExecutable;
using System.Xml.Linq;

namespace Orvix.Tools;

/// <summary>Publishes the game in folders that carry their own runtime, one for each system, and weighs them.</summary>
internal sealed class ReleaseCommand : Command
{
    /// <summary>
    /// A megabyte is a million bytes here, and a folder of exactly this size still passes.
    /// </summary>
    private const double MostMegabytes = 110;

    private static readonly string[] s_Systems = ["linux-x64", "win-x64", "osx-x64", "osx-arm64"];

    public override string Name => "release";

    public override string Usage => "[RID...]";

    public override string Summary => "Publishes the release folders (by default for Linux, Windows and both Macs) and weighs them.";

    public override bool Run(Arguments arguments)
    {
        IReadOnlyList<string> chosen = arguments.Rest();
        string root = Path.GetDirectoryName(ContentSet.LocateFolder())!;
        // Read before the first publish, so that a missing or malformed settings file stops the
        // command before anything is built.
        IReadOnlyList<string> leftToFirstCall = LeftToFirstCall(File.ReadAllText(Path.Combine(root, "src", "Release.targets")));
        List<string> findings = [];
        foreach (string system in chosen.Count == 0 ? s_Systems : chosen)
        {
            string[] options = ["publish", Path.Combine(root, "src", "desktop"), "-c", "Release", "-r", system, "--self-contained", "-v", "quiet"];
            using Process publish = Process.Start(new ProcessStartInfo("dotnet", options) { RedirectStandardOutput = true })!;
            // The output is drained before the wait, since a child that fills the pipe would block
            // while this process waited for its exit.
            string said = publish.StandardOutput.ReadToEnd();
            publish.WaitForExit();
            if (publish.ExitCode != 0)
            {
                Console.Write(said);
                findings.Add($"{system}: the publishing failed");
                continue;
            }

            var folder = new DirectoryInfo(Path.Combine(root, "artifacts", "publish", "Orvix.Desktop", "release_" + system));
            FileInfo[] files = folder.GetFiles("*", SearchOption.AllDirectories);
            double megabytes = files.Sum(file => file.Length) / 1e6;
            Console.WriteLine(FormattableString.Invariant($"{system}: {Path.GetRelativePath(root, folder.FullName)}, {megabytes:F1} MB in {files.Length} files"));
            if (megabytes > MostMegabytes)
                findings.Add(FormattableString.Invariant($"{system}: {megabytes:F1} MB is more than {MostMegabytes} MB"));
            findings.AddRange(files.Where(file => file.Extension == ".pdb").Select(file => $"{system}: {file.Name} is a debug file"));
            // The names are looked up at the top of the folder only, and one that was not
            // published is passed over.
            findings.AddRange(leftToFirstCall
                .Select(name => new FileInfo(Path.Combine(folder.FullName, name)))
                .Where(file => file.Exists && IsCompiledAhead(file.FullName))
                .Select(file => $"{system}: {file.Name} is compiled ahead, though it is left to its first call"));
            if (system.StartsWith("linux-", StringComparison.Ordinal))
            {
                findings.AddRange(folder.GetFiles("*.so")
                    .Where(file => KeepsSymbolTable(file.FullName))
                    .Select(file => $"{system}: {file.Name} keeps its symbol table"));
            }
        }

        findings.ForEach(Console.WriteLine);
        Console.WriteLine($"{findings.Count} findings");
        return findings.Count == 0;
    }

    /// <summary>The libraries that the release's settings leave to be compiled at their first call.</summary>
    internal static IReadOnlyList<string> LeftToFirstCall(string targets) =>
    [
        .. XDocument.Parse(targets).Descendants("PublishReadyToRunExclude")
            .SelectMany(item => ((string?)item.Attribute("Include") ?? "").Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)),
    ];

    /// <summary>Whether a library carries code compiled ahead of time, its own or its part of the one image.</summary>
    internal static bool IsCompiledAhead(string path)
    {
        using var reader = new PEReader(File.OpenRead(path));
        // A native library has no CLR header, so the pattern fails and the answer is false; a
        // managed one with only IL has size zero here.
        return reader.PEHeaders.CorHeader is { ManagedNativeHeaderDirectory.Size: > 0 };
    }

    /// <summary>Whether a 64-bit little-endian ELF file still has its symbol table, which only a debugger reads.</summary>
    internal static bool KeepsSymbolTable(string path)
    {
        // The section type of the full symbol table. The dynamic one, which a stripped library
        // keeps for loading, has another type and is not reported.
        const uint SymbolTable = 2;
        using var reader = new BinaryReader(File.OpenRead(path));
        // The length test covers the whole 64-byte header, so the header reads below stay inside
        // the file. The number is the bytes 7F, E, L, F read as little-endian; the next two bytes
        // must say 64-bit and little-endian.
        if (reader.BaseStream.Length < 64 || reader.ReadUInt32() != 0x464C457F || reader.ReadByte() != 2 || reader.ReadByte() != 1)
            return false;

        // The header keeps the offset of the section table at 0x28, and the size of an entry
        // followed by their count at 0x3A.
        reader.BaseStream.Position = 0x28;
        long sections = reader.ReadInt64();
        reader.BaseStream.Position = 0x3A;
        (ushort size, ushort count) = (reader.ReadUInt16(), reader.ReadUInt16());
        for (int i = 0; i < count; i++)
        {
            // The type lies four bytes into an entry: with the table at 1000 and entries of 64
            // bytes, entry 2 has it at 1000 + 128 + 4 = 1132.
            reader.BaseStream.Position = sections + (i * size) + 4;
            if (reader.ReadUInt32() == SymbolTable)
                return true;
        }

        return false;
    }
}
