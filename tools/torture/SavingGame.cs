/*
 * Writes numbered rounds into the stored files until its process is killed, and on the next start
 * reports which round each file still holds. Start launches the tool again as a child process; Run
 * takes the raw bytes, opens the game, prints a check line, then ready, then one done line per
 * round. Each round puts the same number into the slot's m_Cell, the settings' EffectAlpha and an
 * achievement's FinishTime, so the three files can be compared with each other and with the last
 * round printed.
 */
using System.Diagnostics;

namespace Orvix.Tools;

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
        if (rest.Length != 1)
            throw new UsageException("saving-game is started by the kill attack, with the data folder that it plays in");
        string folder = rest[0];
        // All three files are read before the game starts, so nothing it writes while starting can
        // hide what was left on disk.
        string slotPath = Path.Combine(folder, "savedata", SaveDataManager.GetSaveDataName(0));
        (byte[]? slot, byte[]? settings, byte[]? record) = (Read(slotPath), Read(Path.Combine(folder, "setting")), Read(Path.Combine(folder, "achievement")));

        using HeadlessGame? game = StartOrRefuse(folder, seed);
        if (game == null)
            return false;
        game.WaitForFirstScreen();
        SaveData? stored = Decode<SaveData>(slot);
        GameSetting? setting = Decode<GameSetting>(settings);
        int slotRound = stored?.GameData?.m_Cell ?? -1;
        // Undoes the loop's division: round 37 is stored as 0.0037 and comes back as 37, with
        // rounding to absorb the float error.
        int settingRound = setting == null ? -1 : (int)MathF.Round(setting.EffectAlpha * 10_000);
        int recordRound = Decode<AchievementData>(record)?.Achievements.GetValueOrDefault(MarkedAchievement) is { } marked ? RoundOf(marked) : -1;
        Console.WriteLine($"check slot={Say(slot, slotRound)} settings={Say(settings, settingRound)} achievements={Say(record, recordRound)}");

        UIManager.Instance.CloseUI<UIStart>();
        SaveDataManager saves = game.Get<SaveDataManager>();
        SaveData save = stored?.GameData != null ? saves.LoadAllSaveDatas()[0] : saves.CreateNewSaveData(0, skip: true, expert: false);
        game.Get<GameDataManager>().EnterGameWithData(save);
        Console.WriteLine("ready");

        // A missing or unreadable slot gives -1, which counts as 0 and starts at round 1; a slot
        // at 41 goes on with 42.
        for (int round = Math.Max(slotRound, 0) + 1; ; round++)
        {
            GameData.instance.m_Cell = round;
            GameSetting.instance.EffectAlpha = round / 10_000f;
            AchievementManager.Instance.GetAchievement(MarkedAchievement).FinishTime = s_Epoch.AddSeconds(round);
            saves.SaveInGame();
            game.Get<GameSettingManager>().Save();
            // Printed only once both save calls have returned, so a kill before this line can
            // leave files that already hold an unannounced round.
            Console.WriteLine($"done {round}");
        }
    }

    /// <summary>None, once it has said why, when another copy of the game runs on the folder.</summary>
    private static HeadlessGame? StartOrRefuse(string folder, int seed)
    {
        try
        {
            return new HeadlessGame(new GameSetup { DataFolder = folder, Seed = seed });
        }
        catch (DataFolderRefusedException e)
        {
            Console.Error.WriteLine(e.Message);
            return null;
        }
    }

    // The round is written into the record too, as the time at which its first achievement was finished.
    private static readonly DateTime s_Epoch = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The smallest key gives every process the same achievement. It needs the loaded table, so Run
    /// asks for it only after the game has started.
    /// </summary>
    private static int MarkedAchievement => CsvManager.Instance.CsvAchievementDic.Keys.Min();

    private static int RoundOf(Achievement achievement)
    {
        // Until the first round, the record holds what a new game writes: nothing finished.
        if (achievement.FinishTime == default)
            return 0;

        double seconds = (achievement.FinishTime - s_Epoch).TotalSeconds;
        // A time before the epoch or too large for an int becomes -1, which Say reports as
        // unreadable.
        return seconds is >= 0 and < int.MaxValue ? (int)seconds : -1;
    }

    /// <summary>
    /// The null test comes first because an absent file also arrives with round -1.
    /// </summary>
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
