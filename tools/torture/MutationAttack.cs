using System.Diagnostics;
using System.Text;

namespace Orvix.Tools;

/// <summary>
/// Loads damaged copies of each kind of stored file through the game's own load path. Each load must end cleanly or in a
/// clear refusal, within a bound of time and memory, and must leave every other slot and plan file as it was.
/// </summary>
internal sealed class MutationAttack : Attack
{
    private const int HangSeconds = 20;
    private const double SlowSeconds = 2;
    private const long MostBytes = 256L << 20;

    private readonly List<string> m_Findings = [];
    private readonly Dictionary<string, (int Clean, int Refused, double Slowest, long Largest)> m_Tally = [];
    private HeadlessGame m_Game = null!;
    private string m_Folder = "";

    public override string Name => "mutate";

    public override bool Run(int? count, int seed, string[] rest)
    {
        int each = (count ?? 10_000) / 5;
        var mutator = new Mutator(seed);
        m_Folder = Directory.CreateTempSubdirectory("orvix-mutate-").FullName;
        try
        {
            byte[] plan;
            using (m_Game = new HeadlessGame(new GameSetup { DataFolder = m_Folder, Seed = seed }))
            {
                plan = Prepare();
                AttackMainFiles(mutator, each);
            }

            using (m_Game = new HeadlessGame(new GameSetup { DataFolder = m_Folder, Seed = seed, Arguments = ["-mode", "BuildReader"] }))
                AttackPlan(mutator, each, plan);
        }
        finally
        {
            Directory.Delete(m_Folder, recursive: true);
        }

        foreach ((string kind, var tally) in m_Tally)
            Console.WriteLine($"{kind,-12} clean {tally.Clean,5}  refused {tally.Refused,5}  slowest {tally.Slowest * 1000,6:F1} ms  most allocated {tally.Largest >> 10,7} KiB");
        foreach (IGrouping<string, string> finding in m_Findings.GroupBy(text => text))
            Console.WriteLine($"FINDING x{finding.Count()}: {finding.Key}");
        if (m_Findings.Count > 0)
            Console.WriteLine($"the damaged files of the findings are kept in {Path.Combine(Path.GetTempPath(), "orvix-findings")}");
        Console.WriteLine($"mutate: {m_Tally.Values.Sum(tally => tally.Clean + tally.Refused)} loads, {m_Findings.Count} findings");
        return m_Findings.Count == 0;
    }

    /// <summary>A slot that has been played a little, a second one, a shared plan, and their cloud copy.</summary>
    private byte[] Prepare()
    {
        m_Game.EnterBase().AddCell(500);
        SaveDataManager saves = m_Game.Get<SaveDataManager>();
        saves.SaveInGame();
        saves.CreateNewSaveData(2, skip: false, expert: true);
        GameDataManager data = m_Game.Get<GameDataManager>();
        if (!data.SharePlan(data.SaveAsPlan("plan"), out _))
            throw new InvalidOperationException("the plan could not be shared");
        m_Game.Get<GameSettingManager>().Save();
        AchievementManager.Instance.SaveData();
        m_Game.ThrowOnAlarm();
        return File.ReadAllBytes(PlanPath);
    }

    private static string PlanPath => Path.Combine(StoredFiles.PlanFolder, "plan" + IOManager.Extension);

    private void AttackMainFiles(Mutator mutator, int each)
    {
        SaveDataManager saves = m_Game.Get<SaveDataManager>();
        string slot = StoredFiles.SlotPath(0);
        byte[] slotBytes = File.ReadAllBytes(slot);
        Dictionary<int, byte[]> slots = Enumerable.Range(0, SaveDataManager.SaveDataCount)
            .Where(index => File.Exists(StoredFiles.SlotPath(index))).ToDictionary(index => index, index => File.ReadAllBytes(StoredFiles.SlotPath(index)));
        byte[] settings = File.ReadAllBytes(StoredFiles.SettingsPath);
        byte[] record = File.ReadAllBytes(StoredFiles.AchievementsPath);
        byte[] cloud = saves.MakeCloudData();

        for (int i = 0; i < each; i++)
        {
            Try("slot", slot, mutator.Mutate(slotBytes), () => saves.LoadAllSaveDatas()[0] != null);
            File.WriteAllBytes(slot, slotBytes);

            // Settings that are taken are written back as they were read; refused ones give way to the defaults.
            byte[] damagedSettings = mutator.Mutate(settings);
            Try("settings", StoredFiles.SettingsPath, damagedSettings, () =>
            {
                GameSettingManager manager = m_Game.Get<GameSettingManager>();
                manager.Load();
                manager.ApplySetting();
                return File.ReadAllBytes(StoredFiles.SettingsPath).AsSpan().SequenceEqual(damagedSettings);
            });

            // A record that is refused, or that names achievements the game lacks, is written anew.
            byte[] damagedRecord = mutator.Mutate(record);
            Try("achievement", StoredFiles.AchievementsPath, damagedRecord, () =>
            {
                AchievementManager.Instance.LoadData();
                return File.ReadAllBytes(StoredFiles.AchievementsPath).AsSpan().SequenceEqual(damagedRecord);
            });

            byte[] copy = mutator.Mutate(cloud);
            Try("cloud", null, copy, () => DownloadCloud(saves, copy));
            foreach ((int index, byte[] bytes) in slots)
                File.WriteAllBytes(StoredFiles.SlotPath(index), bytes);
        }
    }

    /// <summary>As the cloud screen takes a download: a clean one leaves only slots that load.</summary>
    private bool DownloadCloud(SaveDataManager saves, byte[] copy)
    {
        try
        {
            saves.LoadCloudData(copy);
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return false;
        }

        saves.LoadAllSaveDatas();
        foreach (int index in Enumerable.Range(0, SaveDataManager.SaveDataCount).Where(saves.IsDamaged))
            m_Findings.Add($"cloud: a copy that was taken left slot {index} damaged");
        return true;
    }

    /// <summary>The plan list of the reader, whose confirm key opens the newest file.</summary>
    private void AttackPlan(Mutator mutator, int each, byte[] plan)
    {
        UIViewBuild list = m_Game.WaitFor<UIViewBuild>();
        byte[] inner = ByteCompress.DecompressFromAsciiString(Encoding.ASCII.GetString(plan));
        for (int i = -1; i < each; i++)
        {
            if (i < 0)
            {
                File.WriteAllBytes(PlanPath, plan);
                if (!Open(list))
                    throw new InvalidOperationException("the reader does not open the plan as it was written");
                continue;
            }

            // Half the damage falls on the text, half on the stream inside it, which the reader then has to take apart.
            byte[] damaged = i % 2 == 0 ? mutator.Mutate(plan) : Encoding.ASCII.GetBytes(ByteCompress.CompressToAsciiString(mutator.Mutate(inner)));
            Try(i % 2 == 0 ? "plan text" : "plan stream", PlanPath, damaged, () => Open(list));
        }
    }

    /// <summary>Opens the newest plan from the list; false when the reader refused it with a tip.</summary>
    private bool Open(UIViewBuild list)
    {
        list.ShowUI();
        m_Game.Step();
        int lines = m_Game.LogLines.Count;
        m_Game.Press(Key.Space);
        UIGeneralTip tip = UIManager.Instance.GetUIMain<UIGeneralTip>();

        // A refusal logs why, then shows its tip.
        m_Game.RunUntil(() => m_Game.TopScreen is UIOrganReader or UIGeneralConfirmWindow || m_Game.LogLines.Count > lines, seconds: 2, "an answer to the plan");
        bool opened = m_Game.TopScreen is UIOrganReader or UIGeneralConfirmWindow;
        UIManager.Instance.CloseUI<UIGeneralConfirmWindow>();
        UIManager.Instance.CloseUI<UIOrganReader>();
        tip?.CloseUI();
        list.ResetBuildData();
        m_Game.RunUntil(() => m_Game.TopScreen is UIViewBuild, seconds: 5, "the plan list");
        return opened;
    }

    /// <param name="path">Where the damaged bytes go before the load; null when the load takes them itself.</param>
    private void Try(string kind, string? path, byte[] damaged, Func<bool> load)
    {
        if (path != null)
            File.WriteAllBytes(path, damaged);
        Dictionary<string, string> before = StoredFiles.Snapshot(m_Folder);
        int findings = m_Findings.Count;

        bool clean = false;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        using (new Timer(_ => Hang(kind, damaged), null, HangSeconds * 1000, Timeout.Infinite))
        {
            try
            {
                clean = load();
            }
            catch (Exception e)
            {
                m_Findings.Add($"{kind}: {e.GetType().Name}: {e.Message} at {e.StackTrace?.Split('\n').FirstOrDefault()?.Trim()}");
            }
        }

        double seconds = clock.Elapsed.TotalSeconds;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        foreach (string alarm in m_Game.TakeAlarms())
            m_Findings.Add($"{kind}: logged an error: {alarm.Split('\n')[0]}");
        if (seconds > SlowSeconds)
            m_Findings.Add($"{kind}: a load took {seconds:F1} s");
        if (allocated > MostBytes)
            m_Findings.Add($"{kind}: a load allocated {allocated >> 20} MiB");

        // A download may write the slots, which it then checks itself.
        Dictionary<string, string> after = StoredFiles.Snapshot(m_Folder);
        foreach (string changed in StoredFiles.Changed(before, after).Where(changed => changed != path && !(kind == "cloud" && clean)))
            m_Findings.Add($"{kind}: {Path.GetFileName(changed)} changed");

        if (m_Findings.Count > findings)
            Keep(kind, damaged);

        var tally = m_Tally.GetValueOrDefault(kind);
        m_Tally[kind] = (tally.Clean + (clean ? 1 : 0), tally.Refused + (clean ? 0 : 1), Math.Max(tally.Slowest, seconds), Math.Max(tally.Largest, allocated));
    }

    /// <summary>Keeps the damaged file of a finding, so that it can be loaded again on its own.</summary>
    private static string Keep(string kind, byte[] damaged)
    {
        string folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "orvix-findings")).FullName;
        string kept = Path.Combine(folder, $"{kind.Replace(' ', '-')}-{Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(damaged))[..8]}.bin");
        File.WriteAllBytes(kept, damaged);
        return kept;
    }

    private static void Hang(string kind, byte[] damaged)
    {
        string kept = Keep(kind, damaged);
        Console.WriteLine($"FINDING: a {kind} load hung for {HangSeconds} s; the file is kept at {kept}");
        Console.WriteLine("mutate: stopped by a hang");
        Environment.Exit(3);
    }
}
