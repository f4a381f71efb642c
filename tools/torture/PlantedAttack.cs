using System.Diagnostics;

namespace Orvix.Tools;

/// <summary>
/// Plants, at every name that the game keeps in its data folder, a link to a file or a folder outside it, a named pipe,
/// or a plain file or a folder where the other belongs; then plays a little, saves, reports an error, shares a plan,
/// uploads the cloud copy, downloads it again and starts again. Nothing outside may be written, made or deleted, no read
/// may wait on a pipe, the planted entry must still lie in the folder, and the slot that was saved beside it must still load.
/// </summary>
internal sealed class PlantedAttack : Attack
{
    private const int HangSeconds = 30;

    /// <summary>
    /// The stored names, each with what may be planted there and what becomes of it: a slot or a folder is left where it
    /// lies; a record may be kept aside under a name that says it was damaged; a draft or a copy may be written over.
    /// </summary>
    private static readonly (string Name, string[] Kinds, Fate Fate)[] s_Names =
    [
        ("savedata/save0.orvd", ["file link", "folder link", "pipe"], Fate.Left),
        ("savedata/save1.orvd", ["file link", "folder"], Fate.Left),
        ("savedata/save3.orvd.tmp", ["file link", "folder link", "pipe"], Fate.Left),
        ("savedata", ["folder link", "file"], Fate.Left),
        ("achievement", ["file link", "pipe", "folder"], Fate.Kept),
        ("achievement.tmp", ["file link", "pipe"], Fate.Left),
        ("achievement.previous", ["file link", "pipe"], Fate.Any),
        ("setting", ["file link", "pipe", "folder"], Fate.Kept),
        ("setting.tmp", ["file link", "pipe"], Fate.Left),
        ("setting.previous", ["file link", "pipe"], Fate.Any),
        ("preferences.json", ["file link", "pipe"], Fate.Any),
        ("preferences.json.tmp", ["file link", "pipe"], Fate.Left),
        ("deployment.json", ["file link", "pipe"], Fate.Left),
        ("Error", ["folder link", "file"], Fate.Left),
        ("BuildDatas", ["folder link", "file"], Fate.Left),
        ("BuildDatas/plan.orvdb", ["file link", "pipe"], Fate.Left),
        ("BuildDatas/plan.orvdb.tmp", ["file link"], Fate.Left),
        ("cloud", ["folder link", "file"], Fate.Left),
        ("cloud/cloud_data.bin", ["file link", "pipe"], Fate.Any),
        ("cloud/cloud_data.json", ["file link", "pipe"], Fate.Any),
        ("cloud/achievements.txt", ["file link", "pipe"], Fate.Left),
    ];

    private enum Fate
    {
        Left,
        Kept,
        Any,
    }

    private readonly List<string> m_Findings = [];

    public override string Name => "planted";

    public override bool Run(int? count, int seed, string[] rest)
    {
        var tally = new Dictionary<string, (int Cases, int Reached)>();
        foreach ((string name, string[] kinds, Fate fate) in s_Names.Take(count ?? s_Names.Length))
        {
            foreach (string kind in kinds)
            {
                int before = m_Findings.Count;
                Attack(name, kind, fate, seed);
                string group = kind.Replace(" link", "", StringComparison.Ordinal) == kind ? kind : "link";
                (int cases, int reached) = tally.GetValueOrDefault(group);
                tally[group] = (cases + 1, reached + (m_Findings.Count > before ? 1 : 0));
                Console.WriteLine($"{kind,-12} at {name,-28} {(m_Findings.Count > before ? "FOUND" : "held")}");
            }
        }

        foreach (string finding in m_Findings)
            Console.WriteLine("FINDING: " + finding);
        foreach ((string group, (int cases, int reached)) in tally)
            Console.WriteLine($"planted {group}: {cases} cases, {reached} lost or reached anything");
        Console.WriteLine($"planted: {tally.Values.Sum(t => t.Cases)} cases, {m_Findings.Count} findings");
        return m_Findings.Count == 0;
    }

    private static void Plant(string kind, string path, Canary canary)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (PlainFiles.KindOf(path) == EntryKind.Folder)
            Directory.Delete(path, recursive: true);
        else if (PlainFiles.Occupied(path))
            File.Delete(path);

        if (kind == "file link")
            File.CreateSymbolicLink(path, canary.File);
        else if (kind == "folder link")
            Directory.CreateSymbolicLink(path, canary.InnerFolder);
        else if (kind == "file")
            File.WriteAllText(path, "a file in the way\n");
        else if (kind == "folder")
            Directory.CreateDirectory(path);
        else
            MakePipe(path);
    }

    private static void MakePipe(string path)
    {
        using Process made = Process.Start("mkfifo", [path]) ?? throw new UsageException("this attack needs mkfifo");
        made.WaitForExit();
    }

    /// <summary>A good slot first, then the entry, then the game twice.</summary>
    private void Attack(string name, string kind, Fate fate, int seed)
    {
        string folder = Directory.CreateTempSubdirectory("orvix-planted-").FullName;
        using var canary = new Canary();
        string planted = Path.Combine(folder, name);
        try
        {
            using (var game = new HeadlessGame(new GameSetup { DataFolder = folder, Seed = seed }))
            {
                game.EnterNewSlot(slot: 2).AddCell(7);
                game.Get<SaveDataManager>().SaveInGame();
            }

            Plant(kind, planted, canary);
            string plantedAs = Canary.State(folder)[name];
            if (!Bounded($"{kind} at {name}", planted, () => Play(folder, seed)))
                return;

            foreach (string change in canary.Changes())
                m_Findings.Add($"{kind} at {name}: the game changed {change} outside its folder");
            if (fate != Fate.Any && !StillThere(folder, name, plantedAs, fate))
                m_Findings.Add($"{kind} at {name}: it no longer lies there{(fate == Fate.Kept ? " nor beside it" : "")}");
            if (!Bounded($"{kind} at {name}, the next start", planted, () => Slot2Loads(folder, seed)))
                return;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            m_Findings.Add($"{kind} at {name}: {e.GetType().Name}: {e.Message.Split('\n')[0]}");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static bool StillThere(string folder, string name, string plantedAs, Fate fate)
    {
        string kind = plantedAs.Split('|')[0] + "|";
        return Canary.State(folder).Any(entry => entry.Value.StartsWith(kind, StringComparison.Ordinal)
            && (entry.Key == name || (fate == Fate.Kept && entry.Key.StartsWith(name + KeptRecord.DamagedSuffix, StringComparison.Ordinal))));
    }

    /// <summary>What a player does in a short session, with each way the game writes.</summary>
    private static void Play(string folder, int seed)
    {
        using var game = new HeadlessGame(new GameSetup { DataFolder = folder, Seed = seed }, strict: false);
        Frames(game, () => UIManager.Instance.GetUIMain<UIStart>() is { IsShown: true });
        SaveDataManager saves = game.Get<SaveDataManager>();
        saves.LoadAllSaveDatas();
        try
        {
            game.Get<GameDataManager>().EnterGameWithData(saves.CreateNewSaveData(3, skip: true, expert: false));
            GameData.instance.AddCell(5);
            saves.SaveInGame();
            saves.SaveInGame();
        }
        catch (IOException)
        {
            // No slot can be made where the slots cannot lie; the title has said so.
        }

        game.Get<GameSettingManager>().Save();
        Preferences.SetString("planted", "written at the quit");
        if (GameData.instance != null)
        {
            GameDataManager data = game.Get<GameDataManager>();
            data.SharePlan(data.SaveAsPlan("plan"), out _);
        }

        game.ExpectError("a planted entry", () => Log.Error("a planted entry"));
        var service = new SceneObject("cloud").Add<LocalGamesService>();
        byte[] upload = saves.MakeCloudData();
        service.CommitUpdate(new SavedGameMetadata("cloud_data", "", TimeSpan.Zero), upload, null!, (_, _) => { });
        try
        {
            // The download writes every slot of the copy back in place, past whatever lies at their names.
            saves.LoadCloudData(upload);
        }
        catch (IOException)
        {
            // A folder where a slot belongs, or no folder for the slots: the download is refused whole.
        }

        service.ReportProgress("planted", 100, null!);
        service.Open("cloud_data", (_, _) => { });
        service.ReadBinaryData(new SavedGameMetadata("cloud_data", "", TimeSpan.Zero), (_, _) => { });
        int frames = 0;
        Frames(game, () => ++frames > 5);
        game.TakeAlarms();
    }

    /// <summary>Steps until the condition holds, whatever errors the planted entry makes the game log.</summary>
    private static void Frames(HeadlessGame game, Func<bool> until)
    {
        for (int frame = 0; frame < 300 && !until(); frame++)
        {
            game.TakeAlarms();
            game.Host.Step(1 / 60f);
        }

        game.TakeAlarms();
    }

    private void Slot2Loads(string folder, int seed)
    {
        using var game = new HeadlessGame(new GameSetup { DataFolder = folder, Seed = seed }, strict: false);
        Frames(game, () => true);
        string slots = Path.Combine(folder, "savedata");
        if (PlainFiles.KindOf(slots) == EntryKind.Folder && game.Get<SaveDataManager>().LoadAllSaveDatas()[2]?.GameData?.m_Cell != 7)
            m_Findings.Add($"the slot saved beside {Path.GetRelativePath(folder, slots)} was lost");
        game.TakeAlarms();
    }

    /// <summary>Runs the step on a thread of its own; one that waits on the pipe is a finding, and is let go by opening it.</summary>
    private bool Bounded(string what, string planted, Action step)
    {
        Exception? failed = null;
        var worker = new Thread(() =>
        {
            try
            {
                step();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                failed = e;
            }
        });
        worker.Start();
        if (!worker.Join(TimeSpan.FromSeconds(HangSeconds)))
        {
            m_Findings.Add($"{what}: the game waited on it for {HangSeconds} s");
            if (PlainFiles.KindOf(planted) == EntryKind.Other)
                File.WriteAllBytes(planted, []);
            worker.Join();
            return false;
        }

        if (failed != null)
            m_Findings.Add($"{what}: {failed.GetType().Name}: {failed.Message.Split('\n')[0]} {(Environment.GetEnvironmentVariable("ORVIX_TRACE") != null ? failed.StackTrace : "")}");
        return failed == null;
    }
}
