using System.Diagnostics;

namespace Orvix.Tools;

/// <summary>
/// Starts a second copy of the game on a data folder that a first copy holds: a game that sits on its title, one that
/// saves without pause, the bot, and the desktop game in its window. The second must say that the game already runs
/// there and quit without writing anything; once the first is killed, the next start must take the folder.
/// </summary>
internal sealed class TwoCopiesAttack : Attack
{
    private const string Refusal = "The game is already running on the data folder";
    private const int WaitSeconds = 60;

    private readonly List<string> m_Findings = [];
    private int m_Cases;

    public override string Name => "two-copies";

    public override bool Run(int? count, int seed, string[] rest)
    {
        string parent = Directory.CreateTempSubdirectory("orvix-copies-").FullName;
        string folder = Path.Combine(parent, "Orvix");
        try
        {
            using (var first = new HeadlessGame(new GameSetup { DataFolder = folder, Seed = seed }))
            {
                first.EnterNewSlot().AddCell(3);
                first.Get<SaveDataManager>().SaveInGame();
                Second("beside a game at rest", folder, SavingGame.Start(folder), quiet: true);
                Second("the bot beside a game at rest", folder, Bot(folder), quiet: true);
                if (DesktopGame(parent) is { } desktop)
                    Second("the desktop game beside a game at rest", folder, desktop, quiet: true);
            }

            for (int round = 0; round < (count ?? 3); round++)
            {
                using Process first = SavingGame.Start(folder);
                if (first.StandardOutput.ReadLine()?.StartsWith("check ", StringComparison.Ordinal) != true || first.StandardOutput.ReadLine() != "ready")
                {
                    m_Findings.Add($"round {round}: the first copy did not start: {first.StandardError.ReadToEnd()}");
                    continue;
                }

                Second($"round {round}, beside a saving game", folder, SavingGame.Start(folder), quiet: false);
                first.Kill();
                first.WaitForExit();
            }

            // A killed game leaves nothing held.
            using Process after = SavingGame.Start(folder);
            m_Cases++;
            if (after.StandardOutput.ReadLine()?.StartsWith("check ", StringComparison.Ordinal) != true)
                m_Findings.Add($"after the kills, the next start did not take the folder: {after.StandardError.ReadToEnd()}");
            after.Kill();
            after.WaitForExit();
        }
        finally
        {
            Directory.Delete(parent, recursive: true);
        }

        foreach (string finding in m_Findings)
            Console.WriteLine("FINDING: " + finding);
        Console.WriteLine($"two-copies: {m_Cases} cases, {m_Findings.Count} where both copies ran or one wrote what it must not");
        return m_Findings.Count == 0;
    }

    /// <summary>The bot, which plays through the same start as the game.</summary>
    private static Process Bot(string folder)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string word in NetworkAttack.SelfArguments(["autoplay", "--until", "101", "--data", folder]))
            start.ArgumentList.Add(word);
        return Process.Start(start)!;
    }

    /// <summary>The game in its window, when it has been built; it must refuse before it opens one.</summary>
    private static Process? DesktopGame(string dataHome)
    {
        string built = Path.Combine(AppContext.BaseDirectory, "..", "..", "Orvix.Desktop");
        // Only a build that runs on the installed runtime: a release folder for another system carries its own.
        string? program = Directory.Exists(built)
            ? Directory.EnumerateFiles(built, "Orvix.Desktop.dll", SearchOption.AllDirectories).FirstOrDefault(RunsOnTheInstalledRuntime)
            : null;
        if (program == null)
        {
            Console.WriteLine("two-copies: the desktop game is not built, so only the headless one is tried");
            return null;
        }

        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(program);
        start.Environment["XDG_DATA_HOME"] = dataHome;
        start.Environment["XDG_CACHE_HOME"] = Path.Combine(dataHome, "cache");
        return Process.Start(start);
    }

    private static bool RunsOnTheInstalledRuntime(string program)
    {
        string settings = Path.ChangeExtension(program, ".runtimeconfig.json");
        return File.Exists(settings) && File.ReadAllText(settings).Contains("\"framework", StringComparison.Ordinal);
    }

    /// <param name="quiet">The first copy writes nothing meanwhile, so the folder must stay exactly as it was.</param>
    private void Second(string what, string folder, Process second, bool quiet)
    {
        m_Cases++;
        Dictionary<string, string> before = Canary.State(folder);
        using (second)
        {
            Task<string> said = second.StandardError.ReadToEndAsync();
            Task<string> printed = second.StandardOutput.ReadToEndAsync();
            if (!second.WaitForExit(TimeSpan.FromSeconds(WaitSeconds)))
            {
                second.Kill();
                m_Findings.Add($"{what}: the second copy ran on for {WaitSeconds} s");
                return;
            }

            string text = said.Result + printed.Result;
            Console.WriteLine($"{what}: exit {second.ExitCode}, \"{text.Trim()}\"");
            if (second.ExitCode == 0 || !text.Contains(Refusal, StringComparison.Ordinal) || text.Contains("check ", StringComparison.Ordinal))
                m_Findings.Add($"{what}: the second copy did not refuse the folder: exit {second.ExitCode}, {text.Trim()}");
        }

        if (quiet)
        {
            Dictionary<string, string> after = Canary.State(folder);
            foreach (string path in before.Keys.Union(after.Keys).Where(path => before.GetValueOrDefault(path) != after.GetValueOrDefault(path)))
                m_Findings.Add($"{what}: {path} changed while only the second copy ran");
        }
    }
}
