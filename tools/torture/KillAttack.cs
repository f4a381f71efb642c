using System.Diagnostics;

namespace Orvix.Tools;

/// <summary>
/// Kills a game that saves without pause, again and again at random moments. Each start first reads what the last one left:
/// every slot, the settings and the achievement record must be readable, and hold the last state saved or the one being saved.
/// </summary>
internal sealed class KillAttack : Attack
{
    private readonly List<string> m_Findings = [];

    public override string Name => "kill";

    public override bool Run(int? count, int seed, string[] rest)
    {
        int kills = count ?? 200;
        var random = new Random(seed);
        string folder = Directory.CreateTempSubdirectory("orvix-kill-").FullName;
        int done = 0;
        try
        {
            for (int kill = 0; kill <= kills; kill++)
            {
                using Process child = SavingGame.Start(folder);
                string check = child.StandardOutput.ReadLine() ?? "";
                if (!check.StartsWith("check ", StringComparison.Ordinal))
                {
                    m_Findings.Add($"start {kill} did not check its files: {check} {child.StandardError.ReadToEnd()}");
                    break;
                }

                Judge(kill, check, done);
                if (kill == kills)
                {
                    child.Kill();
                    break;
                }

                if (child.StandardOutput.ReadLine() != "ready")
                    m_Findings.Add($"start {kill} did not get ready: {child.StandardError.ReadToEnd()}");

                // The lines of rounds saved come in while the clock runs; the kill falls at any point of a round.
                var reader = Task.Run(() => Follow(child));
                Thread.Sleep(random.Next(50, 1500));
                child.Kill();
                child.WaitForExit();
                done = Math.Max(done, reader.Result);
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        foreach (string finding in m_Findings)
            Console.WriteLine("FINDING: " + finding);
        Console.WriteLine($"kill: {kills} kills, {done} rounds saved, {m_Findings.Count} findings");
        return m_Findings.Count == 0;
    }

    /// <returns>The last round that the child saved whole.</returns>
    private static int Follow(Process child)
    {
        int last = 0;
        while (child.StandardOutput.ReadLine() is string line)
        {
            if (line.StartsWith("done ", StringComparison.Ordinal))
                last = int.Parse(line[5..], System.Globalization.CultureInfo.InvariantCulture);
        }

        return last;
    }

    /// <summary>After the round last saved whole comes one that may have been cut anywhere: each file holds either.</summary>
    private void Judge(int kill, string check, int done)
    {
        foreach (string part in check.Split(' ').Skip(1))
        {
            string[] pair = part.Split('=');
            bool fresh = kill == 0 && pair[1] == "none";
            if (!fresh && !(int.TryParse(pair[1], out int round) && (round == done || round == done + 1)))
                m_Findings.Add($"after kill {kill}, {pair[0]} holds {pair[1]} where round {done} or {done + 1} was expected");
        }

        Console.WriteLine($"kill {kill}: {check} (round {done} saved whole)");
    }
}
