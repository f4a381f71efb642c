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

/// <summary>The game that the kill attack starts: it reads what it finds, then saves round after round until it is killed.</summary>
internal sealed class SavingGame : Attack
{
    public override string Name => "saving-game";

    public static Process Start(string folder)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string word in NetworkAttack.SelfArguments(["torture", "saving-game", folder]))
            start.ArgumentList.Add(word);

        return Process.Start(start)!;
    }

    public override bool Run(int? count, int seed, string[] rest)
    {
        string folder = rest[0];
        string slotPath = Path.Combine(folder, "savedata", SaveDataManager.GetSaveDataName(0));
        (byte[]? slot, byte[]? settings, byte[]? record) = (Read(slotPath), Read(Path.Combine(folder, "setting")), Read(Path.Combine(folder, "achievement")));

        using var game = new HeadlessGame(new GameSetup { DataFolder = folder, Seed = seed });
        game.WaitForFirstScreen();
        SaveData? stored = Decode<SaveData>(slot);
        GameSetting? setting = Decode<GameSetting>(settings);
        int slotRound = stored?.GameData?.m_Cell ?? -1;
        int settingRound = setting == null ? -1 : (int)MathF.Round(setting.EffectAlpha * 10_000);
        int recordRound = Decode<AchievementData>(record)?.Achievements.GetValueOrDefault(MarkedAchievement) is { } marked ? RoundOf(marked) : -1;
        Console.WriteLine($"check slot={Say(slot, slotRound)} settings={Say(settings, settingRound)} achievements={Say(record, recordRound)}");

        UIManager.Instance.CloseUI<UIStart>();
        SaveDataManager saves = game.Get<SaveDataManager>();
        SaveData save = stored?.GameData != null ? saves.LoadAllSaveDatas()[0] : saves.CreateNewSaveData(0, skip: true, expert: false);
        game.Get<GameDataManager>().EnterGameWithData(save);
        Console.WriteLine("ready");

        for (int round = Math.Max(slotRound, 0) + 1; ; round++)
        {
            GameData.instance.m_Cell = round;
            GameSetting.instance.EffectAlpha = round / 10_000f;
            AchievementManager.Instance.GetAchievement(MarkedAchievement).FinishTime = s_Epoch.AddSeconds(round);
            saves.SaveInGame();
            game.Get<GameSettingManager>().Save();
            Console.WriteLine($"done {round}");
        }
    }

    // The round is written into the record too, as the time at which its first achievement was finished.
    private static readonly DateTime s_Epoch = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static int MarkedAchievement => CsvManager.Instance.CsvAchievementDic.Keys.Min();

    private static int RoundOf(Achievement achievement)
    {
        // Until the first round, the record holds what a new game writes: nothing finished.
        if (achievement.FinishTime == default)
            return 0;

        double seconds = (achievement.FinishTime - s_Epoch).TotalSeconds;
        return seconds is >= 0 and < int.MaxValue ? (int)seconds : -1;
    }

    private static string Say(byte[]? file, int round) => file == null ? "none" : round < 0 ? "unreadable" : round.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static byte[]? Read(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    private static T? Decode<T>(byte[]? file) where T : class, ISerializable, new()
    {
        try
        {
            return file == null ? null : new RingBuffer(file).Read<T>();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return null;
        }
    }
}
