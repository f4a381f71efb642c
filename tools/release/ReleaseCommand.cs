using System.Diagnostics;

namespace Orvix.Tools;

/// <summary>Publishes the game in folders that carry their own runtime, one for each system, and weighs them.</summary>
internal sealed class ReleaseCommand : Command
{
    private const double MostMegabytes = 110;

    private static readonly string[] s_Systems = ["linux-x64", "win-x64", "osx-x64", "osx-arm64"];

    public override string Name => "release";

    public override string Usage => "[RID...]";

    public override string Summary => "Publishes the release folders (by default for Linux, Windows and both Macs) and weighs them.";

    public override bool Run(Arguments arguments)
    {
        IReadOnlyList<string> chosen = arguments.Rest();
        string root = Path.GetDirectoryName(ContentSet.LocateFolder())!;
        List<string> findings = [];
        foreach (string system in chosen.Count == 0 ? s_Systems : chosen)
        {
            string[] options = ["publish", Path.Combine(root, "src", "desktop"), "-c", "Release", "-r", system, "--self-contained", "-v", "quiet"];
            using Process publish = Process.Start(new ProcessStartInfo("dotnet", options) { RedirectStandardOutput = true })!;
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
        }

        findings.ForEach(Console.WriteLine);
        Console.WriteLine($"{findings.Count} findings");
        return findings.Count == 0;
    }
}
