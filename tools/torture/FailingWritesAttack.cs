using System.Diagnostics;

namespace Orvix.Tools;

/// <summary>
/// Plays on a data folder that fills up, then turns read-only: each save must fail visibly, leave the old files whole, and
/// let the game go on. The folder is a small memory disk, since the root user may write anywhere on a real one.
/// </summary>
internal sealed class FailingWritesAttack : Attack
{
    private const string SaveFailed = "保存失败";

    /// <summary>A folder that may not be written into is named, and nothing is said of a full disk.</summary>
    private const string CannotSaveThere = "无法存档：{0}";

    private readonly List<string> m_Findings = [];

    public override string Name => "fail-writes";

    public override bool Run(int? count, int seed, string[] rest)
    {
        string folder = Directory.CreateTempSubdirectory("orvix-full-").FullName;
        Mount("-t", "tmpfs", "-o", "size=8m", "tmpfs", folder);
        try
        {
            using (var game = new HeadlessGame(new GameSetup { DataFolder = folder, Seed = seed }))
            {
                game.EnterBase().AddCell(100);
                game.Get<SaveDataManager>().SaveInGame();
                game.ThrowOnAlarm();
                Fill(folder);
                Attack(game, "a full disk", folder, SaveFailed.Localize());
                File.Delete(Path.Combine(folder, "filler"));
            }

            // The next start finds the folder read-only, and the slot must still be played.
            File.Delete(AchievementPathIn(folder));
            Mount("-o", "remount,ro", folder);
            using (var game = Start(folder, seed))
            {
                if (game != null)
                    Attack(game, "a read-only folder", folder, ReadOnlyTip(game));
            }

            Mount("-o", "remount,rw", folder);
        }
        finally
        {
            Mount("-l", folder);
            Directory.Delete(folder, recursive: true);
        }

        foreach (string finding in m_Findings)
            Console.WriteLine("FINDING: " + finding);
        Console.WriteLine($"fail-writes: {m_Findings.Count} findings");
        return m_Findings.Count == 0;
    }

    private static string AchievementPathIn(string folder) => Path.Combine(folder, "achievement");

    private HeadlessGame? Start(string folder, int seed)
    {
        try
        {
            var game = new HeadlessGame(new GameSetup { DataFolder = folder, Seed = seed });
            game.Continue();
            return game;
        }
        catch (Exception e)
        {
            m_Findings.Add($"on a read-only folder, the game did not start and enter its slot: {e.Message.Split('\n')[0]}");
            return null;
        }
    }

    private static void Mount(params string[] words)
    {
        string command = words[0] == "-l" ? "umount" : "mount";
        using Process process = Process.Start(command, words) ?? throw new InvalidOperationException(command);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new UsageException($"{command} {string.Join(' ', words)} failed: this attack needs the root user");
    }

    private static void Fill(string folder)
    {
        using var filler = new FileStream(Path.Combine(folder, "filler"), FileMode.Create);
        byte[] block = new byte[4096];
        try
        {
            while (true)
                filler.Write(block);
        }
        catch (IOException)
        {
            // The disk is full.
        }
    }

    private static string ReadOnlyTip(HeadlessGame game) => string.Format(
        System.Globalization.CultureInfo.InvariantCulture, CannotSaveThere.Localize(), game.Get<SaveDataManager>().SaveDataDir);

    /// <summary>Each way that the game writes, under that failure, which the player must be told in those words.</summary>
    private void Attack(HeadlessGame game, string failure, string folder, string tip)
    {
        Dictionary<string, byte[]> before = Contents(folder);
        Step(game, failure, "a save point", () => game.Get<SaveDataManager>().SaveInGame(), tip);
        Step(game, failure, "the settings", () => game.Get<GameSettingManager>().Save(), null);
        // The tip of its save points has gone by the level's end; that they failed, and said so, is what the error shows.
        Step(game, failure, "a level won", () => game.ExpectError("save failed", () => WinLevel(game)), null);

        foreach ((string path, byte[] bytes) in before)
        {
            if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes))
                m_Findings.Add($"under {failure}, {Path.GetRelativePath(folder, path)} was changed or lost");
        }
    }

    /// <param name="told">What the player must be told of the failure; null when nothing need be said.</param>
    private void Step(HeadlessGame game, string failure, string what, Action write, string? told)
    {
        UIGeneralTip tip = UIManager.Instance.GetUIMain<UIGeneralTip>();
        tip?.CloseUI();
        try
        {
            write();
        }
        catch (Exception e)
        {
            m_Findings.Add($"under {failure}, {what} threw {e.GetType().Name}: {e.Message}");
        }

        List<string> alarms = game.TakeAlarms();
        Console.WriteLine($"{failure}, {what}: errors [{string.Join("; ", alarms.Select(alarm => alarm.Split('\n')[0]))}], tip \"{Tip()}\"");
        if (told != null && Tip() != told)
            m_Findings.Add($"under {failure}, {what} did not tell the player \"{told}\"");

        try
        {
            game.Run(1f);
        }
        catch (Exception e)
        {
            m_Findings.Add($"under {failure}, the game stopped after {what}: {e.Message.Split('\n')[0]}");
        }
    }

    /// <summary>Rides to a trial and wins its first level, which saves in the start room and in the elevator.</summary>
    private static void WinLevel(HeadlessGame game)
    {
        game.Embark(Trials.InOrder().First().id);
        game.TakeElevator(0);
        game.PlayLevel();
    }

    private static string Tip() => UIManager.Instance.GetUIMain<UIGeneralTip>() is { IsShown: true } tip ? tip.TipText.Text : "";

    private static Dictionary<string, byte[]> Contents(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) != "filler" && !path.Contains("cloud") && !path.Contains("Error"))
            .ToDictionary(path => path, File.ReadAllBytes);
}
