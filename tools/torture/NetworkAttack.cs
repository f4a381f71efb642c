/*
 * Starts this same program again under strace as an autoplay session, then judges the system calls
 * that strace recorded. Run prepares a temporary folder holding both the data folder and the
 * trace, waits for the session to end, and passes the trace lines to Judge before the folder is
 * deleted. Judge sorts the lines with the generated patterns and passes the run only if the
 * session exited with zero and nothing was found.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Orvix.Tools;

/// <summary>
/// Traces the system calls of a start, a trial played by the bot and a quit, with the default settings: the game must open
/// no connection off the machine, and write only inside its data folder.
/// </summary>
internal sealed partial class NetworkAttack : Attack
{
    /// <summary>What the .NET runtime itself keeps: its diagnostics pipes, and the names of its threads.</summary>
    private static readonly string[] s_RuntimePaths = ["/proc/self/", "/dev/null", "/tmp/dotnet-diagnostic-", "/tmp/clr-debug-pipe-"];

    public override string Name => "network";

    public override bool Run(int? count, int seed, string[] rest)
    {
        string folder = Directory.CreateTempSubdirectory("orvix-trace-").FullName;
        try
        {
            string data = Directory.CreateDirectory(Path.Combine(folder, "data")).FullName;
            string trace = Path.Combine(folder, "trace");
            var start = new ProcessStartInfo("strace") { RedirectStandardOutput = true };
            // The -f switch follows threads and child processes too, and -o keeps the trace out of
            // the output that is read below. The program's path comes last, since strace takes the
            // words after it as that program's arguments.
            foreach (string word in (string[])["-f", "-qq", "-e", "trace=connect,sendto,sendmsg,openat,rename,renameat,renameat2,mkdir,mkdirat,unlink,unlinkat", "-o", trace, Environment.ProcessPath!])
                start.ArgumentList.Add(word);
            foreach (string word in SelfArguments(["autoplay", "--until", "101", "--data", data, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
                start.ArgumentList.Add(word);

            using Process traced = Process.Start(start) ?? throw new UsageException("this attack needs strace");
            // Read to the end before waiting: a child that fills the redirected pipe would block,
            // and the wait would never return.
            string played = traced.StandardOutput.ReadToEnd();
            traced.WaitForExit();
            Console.Write(played);
            return Judge(File.ReadAllLines(trace), data, traced.ExitCode == 0);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The arguments that start this tool again with other words.</summary>
    public static IEnumerable<string> SelfArguments(IEnumerable<string> words) =>
        Environment.GetCommandLineArgs()[0].EndsWith(".dll", StringComparison.Ordinal) ? words.Prepend(Environment.GetCommandLineArgs()[0]) : words;

    private static bool Judge(string[] lines, string data, bool played)
    {
        // AF_INET also matches AF_INET6, while local AF_UNIX sockets pass. A failed attempt counts
        // here, unlike a failed write below.
        string[] connections = [.. lines.Where(line => NetworkCall().IsMatch(line) && line.Contains("AF_INET", StringComparison.Ordinal))];
        // A rename quotes two paths and both are checked, so moving a file from the data folder to
        // /tmp/x reports /tmp/x.
        string[] written = [.. lines.Where(line => WriteCall().IsMatch(line) && !line.Contains("= -1", StringComparison.Ordinal))
            .SelectMany(line => Quoted().Matches(line).Select(match => match.Groups[1].Value))
            .Where(path => !path.StartsWith(data, StringComparison.Ordinal) && !Array.Exists(s_RuntimePaths, path.StartsWith))
            .Distinct()];

        Console.WriteLine($"{lines.Count(line => NetworkCall().IsMatch(line))} socket calls, none may be to an address off the machine; {connections.Length} were");
        foreach (string line in connections.Take(10))
            Console.WriteLine("FINDING: " + line);
        foreach (string path in written.Take(20))
            Console.WriteLine("FINDING: written outside the data folder: " + path);
        Console.WriteLine($"network: {(played ? "the trial was played" : "the bot failed")}, {connections.Length} connections, {written.Length} paths written outside the data folder");
        return played && connections.Length == 0 && written.Length == 0;
    }

    [GeneratedRegex(@"\b(connect|sendto|sendmsg)\(")]
    private static partial Regex NetworkCall();

    /// <summary>
    /// An openat counts only with a flag that writes or creates, so O_RDONLY alone is ignored; \w*
    /// takes in variants such as renameat2 and unlinkat.
    /// </summary>
    [GeneratedRegex(@"\b(openat\(.*O_(WRONLY|RDWR|CREAT)|rename\w*\(|mkdir\w*\(|unlink\w*\()")]
    private static partial Regex WriteCall();

    [GeneratedRegex("\"([^\"]+)\"")]
    private static partial Regex Quoted();
}
