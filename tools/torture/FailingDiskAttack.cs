using Orvix.AchievementManagement;

namespace Orvix.Tools;

/// <summary>
/// Fails, one at a time, every numbered file call of a start, a save, a quit and a cloud download: with a full disk, with
/// an error of the device, or by stopping the game at that call as a power cut would, so that no later call reaches the
/// disk. Then a damaged record that cannot be copied, and hard links to files outside at every name that the game writes.
/// After each case the next start must find the slot, the settings and the achievements as they were or as the step left
/// them, the other slot byte for byte, and nothing outside the data folder changed.
/// </summary>
internal sealed class FailingDiskAttack : Attack
{
    private const int Before = 1;
    private const int After = 2;
    private const int CellBase = 1000;

    private static readonly DateTime s_Epoch = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static readonly (string Name, int Error)[] s_Faults =
    [
        ("power cut", 0),
        ("no space", FileCalls.NoSpace),
        ("device error", FileCalls.InputOutput),
    ];

    private readonly List<string> m_Findings = [];
    private int m_Cases;

    private enum Step
    {
        Start,
        Save,
        Quit,
        Download,
    }

    public override string Name => "disk";

    public override bool Run(int? count, int seed, string[] rest)
    {
        var started = System.Diagnostics.Stopwatch.StartNew();
        using var canary = new Canary();
        string origin = Directory.CreateTempSubdirectory("orvix-disk-").FullName;
        try
        {
            byte[] other = Prepare(origin, seed);
            foreach (Step step in Enum.GetValues<Step>())
            {
                int calls = Count(origin, step, seed, other, canary);
                Console.WriteLine($"{step}: {calls} file calls");
                for (int call = 1; call <= Math.Min(calls, count ?? int.MaxValue); call++)
                {
                    foreach ((string fault, int error) in s_Faults)
                        Case(origin, step, seed, other, canary, $"{step}, {fault} at call {call}", Fault(call, error), error != 0);
                }
            }

            Uncopyable(origin, seed, other, canary);
            HardLinks(origin, seed, other, canary);
        }
        finally
        {
            Directory.Delete(origin, recursive: true);
        }

        foreach (string finding in m_Findings)
            Console.WriteLine("FINDING: " + finding);
        Console.WriteLine($"disk: {m_Cases} cases in {started.Elapsed.TotalSeconds:F0} s, {m_Findings.Count} findings");
        return m_Findings.Count == 0;
    }

    /// <summary>A played folder: slot 0 and the records at the first mark, slot 1 another game, and a cloud copy at the second.</summary>
    /// <returns>The other slot's bytes.</returns>
    private static byte[] Prepare(string folder, int seed)
    {
        using var game = new HeadlessGame(new GameSetup { DataFolder = folder, Seed = seed });
        game.EnterNewSlot();
        SaveDataManager saves = game.Get<SaveDataManager>();
        saves.CreateNewSaveData(1, skip: false, expert: true);
        Mark(game, After);
        byte[] copy = saves.MakeCloudData();
        Mark(game, Before);
        Directory.CreateDirectory(LocalGamesService.Folder);
        File.WriteAllBytes(Path.Combine(LocalGamesService.Folder, "cloud_data.bin"), copy);
        return File.ReadAllBytes(saves.GetSaveDataPath(1));
    }

    /// <summary>Sets the slot, the settings and the achievements to that mark, and saves them.</summary>
    private static void Mark(HeadlessGame game, int mark)
    {
        GameData.instance.m_Cell = CellBase + mark;
        GameSetting.instance.EffectAlpha = mark / 10_000f;
        AchievementManager.Instance.GetAchievement(MarkedAchievement).FinishTime = s_Epoch.AddSeconds(mark);
        game.Get<SaveDataManager>().SaveInGame();
        game.Get<GameSettingManager>().Save();
    }

    private static int MarkedAchievement => CsvManager.Instance.CsvAchievementDic.Keys.Min();

    /// <summary>How many file calls the step makes when nothing fails.</summary>
    private int Count(string origin, Step step, int seed, byte[] other, Canary canary)
    {
        int calls = 0;
        Case(origin, step, seed, other, canary, $"{step} with nothing failing", _ =>
        {
            calls++;
            return 0;
        }, judgeFailure: false);
        return calls;
    }

    /// <summary>Fails the call of that number in the step, counting from its first; a power cut fails every call after it too.</summary>
    private static Func<FileCall, int> Fault(int number, int error)
    {
        bool cut = false;
        return call =>
        {
            if (cut)
                return FileCalls.InputOutput;
            if (call.Number != number)
                return 0;
            if (error != 0)
                return error;

            cut = true;
            throw new PowerCut();
        };
    }

    /// <summary>A slot whose write failed at one of its calls must hold its old bytes: the disk did not confirm the new ones.</summary>
    private void JudgeFailedWrite(string origin, string folder, FileCall failed, string what)
    {
        if (failed.Name is not ("write" or "fsync" or "close" or "rename") || !failed.Path.EndsWith(".orvd", StringComparison.Ordinal)
            || Path.GetFileName(Path.GetDirectoryName(failed.Path)) != "savedata")
        {
            return;
        }

        string before = Path.Combine(origin, Path.GetRelativePath(folder, failed.Path));
        if (!File.ReadAllBytes(failed.Path).AsSpan().SequenceEqual(File.ReadAllBytes(before)))
            m_Findings.Add($"{what}: {Path.GetFileName(failed.Path)} changed although its {failed.Name} failed");
    }

    private void Case(string origin, Step step, int seed, byte[] other, Canary canary, string what, Func<FileCall, int> fault, bool judgeFailure)
    {
        m_Cases++;
        string folder = Directory.CreateTempSubdirectory("orvix-disk-case-").FullName;
        try
        {
            Copy(origin, folder);
            FileCall? failed = null;
            Play(folder, step, seed, call =>
            {
                int error = fault(call);
                if (error != 0 && failed == null)
                    failed = call;
                return error;
            });
            if (judgeFailure && failed is { } call)
                JudgeFailedWrite(origin, folder, call, what);
            Judge(folder, step, seed, other, canary, what);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Takes the step, with the fault asked before each file call of it.</summary>
    private static void Play(string folder, Step step, int seed, Func<FileCall, int> fault)
    {
        HeadlessGame? game = null;
        int first = 0;
        IDisposable? disk = null;
        void Arm()
        {
            first = FileCalls.Count;
            disk = FileCalls.Inject(call => fault(call with { Number = call.Number - first }));
        }

        try
        {
            if (step == Step.Start)
                Arm();
            game = new HeadlessGame(new GameSetup { DataFolder = folder, Seed = seed }, strict: false);
            FirstScreen(game);
            if (step != Step.Start)
            {
                game.Continue();
                UICloudData? screen = step == Step.Download ? OpenCloud(game) : null;
                Arm();
                if (step == Step.Save)
                {
                    Mark(game, After);
                }
                else if (screen != null)
                {
                    screen.Remote.OnButtonClick();
                    game.Step(3);
                }
                else
                {
                    GameSetting.instance.EffectAlpha = After / 10_000f;
                }
            }
        }
        catch (Exception e) when (e is PowerCut || (e.InnerException is PowerCut))
        {
            // The game stops where the power went; what it had written is what the next start finds.
        }
        catch (DataFolderRefusedException) when (disk != null)
        {
            // A data folder that cannot be held is refused before anything is written.
        }
        catch (Exception e) when (disk != null)
        {
            // A fault that the game let through is as good as a crash there, and is judged by what it left.
            if (!e.Message.Contains(nameof(PowerCut), StringComparison.Ordinal))
                Console.WriteLine($"  the game stopped: {e.GetType().Name}: {e.Message.Split('\n')[0]}");
        }
        finally
        {
            try
            {
                if (game != null && step == Step.Quit && disk == null)
                    Arm();
                game?.Dispose();
            }
            catch (Exception e) when (e is PowerCut || disk != null)
            {
                // As above: a quit cut short.
            }

            disk?.Dispose();
        }
    }

    /// <summary>The title, once the sentence that names what cannot be written, if any, has been read and closed.</summary>
    private static void FirstScreen(HeadlessGame game)
    {
        game.RunUntil(() => game.TopScreen is UIStart or UIGeneralConfirmWindow);
        if (game.TopScreen is UIGeneralConfirmWindow said)
            said.OnClickConfirmBtn();
        game.WaitForFirstScreen();
    }

    private static UICloudData OpenCloud(HeadlessGame game)
    {
        UICloudData screen = game.Open<UICloudData>(cloud => cloud.ShowUI());
        game.Run(0.3f);
        return screen;
    }

    /// <summary>The next start, with a disk that works: nothing may be lost, and nothing outside changed.</summary>
    private void Judge(string folder, Step step, int seed, byte[] other, Canary canary, string what)
    {
        int[] slotMarks = step is Step.Save or Step.Download ? [Before, After] : [Before];
        int[] recordMarks = step is Step.Save or Step.Quit ? [Before, After] : [Before];
        try
        {
            using var game = new HeadlessGame(new GameSetup { DataFolder = folder, Seed = seed }, strict: false);
            FirstScreen(game);
            SaveDataManager saves = game.Get<SaveDataManager>();
            SaveData?[] slots = saves.LoadAllSaveDatas();
            int slot = (slots[0]?.GameData?.m_Cell ?? 0) - CellBase;
            int settings = (int)MathF.Round(GameSetting.instance.EffectAlpha * 10_000);
            int record = (int)(AchievementManager.Instance.GetAchievement(MarkedAchievement).FinishTime - s_Epoch).TotalSeconds;
            Expect(what, "slot 0", slot, slotMarks);
            Expect(what, "the settings", settings, recordMarks);
            Expect(what, "the achievements", record, recordMarks);
            if (!File.ReadAllBytes(saves.GetSaveDataPath(1)).AsSpan().SequenceEqual(other))
                m_Findings.Add($"{what}: slot 1 changed");
            game.TakeAlarms();
        }
        catch (Exception e)
        {
            m_Findings.Add($"{what}: the next start failed: {e.Message.Split('\n')[0]}");
        }

        foreach (string change in canary.Changes())
            m_Findings.Add($"{what}: {change} outside the data folder changed");
    }

    private void Expect(string what, string name, int found, int[] allowed)
    {
        if (!allowed.Contains(found))
            m_Findings.Add($"{what}: {name} holds mark {found}, where {string.Join(" or ", allowed)} was expected");
    }

    /// <summary>A damaged achievement record whose copy fails, and then whose rename fails too: it must never be written over.</summary>
    private void Uncopyable(string origin, int seed, byte[] other, Canary canary)
    {
        foreach (bool renameFails in new[] { false, true })
        {
            m_Cases++;
            string what = renameFails ? "a damaged record that can be neither copied nor renamed" : "a damaged record that cannot be copied";
            string folder = Directory.CreateTempSubdirectory("orvix-disk-case-").FullName;
            try
            {
                Copy(origin, folder);
                string record = Path.Combine(folder, "achievement");
                byte[] damaged = File.ReadAllBytes(record)[..^3];
                File.WriteAllBytes(record, damaged);
                using (FileCalls.Inject(call => call.Path.Contains(KeptRecord.DamagedSuffix, StringComparison.Ordinal) ? FileCalls.NoSpace
                    : renameFails && call.Name == "rename" && call.Path == record ? FileCalls.Denied : 0))
                {
                    Play(folder, Step.Save, seed, _ => 0);
                }

                bool kept = Directory.GetFiles(folder, "achievement.damaged-*").Any(file => File.ReadAllBytes(file).AsSpan().SequenceEqual(damaged));
                bool standing = File.ReadAllBytes(record).AsSpan().SequenceEqual(damaged);
                if (!(kept || standing))
                    m_Findings.Add($"{what}: the damaged record was lost");
                if (!renameFails)
                    Judge(folder, Step.Save, seed, other, canary, what);
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    /// <summary>
    /// Every file that the game keeps made a hard link of a file outside, and the cloud's reports too; then a save, an
    /// error report, an upload, a download and a quit. The files outside must be as they were.
    /// </summary>
    private void HardLinks(string origin, int seed, byte[] other, Canary canary)
    {
        m_Cases++;
        string folder = Directory.CreateTempSubdirectory("orvix-disk-case-").FullName;
        string outside = Directory.CreateTempSubdirectory("orvix-disk-outside-").FullName;
        try
        {
            Copy(origin, folder);
            File.WriteAllText(Path.Combine(folder, "cloud", LocalGamesService.AchievementsFile), "");
            File.WriteAllText(Path.Combine(folder, "preferences.json"), "{}");
            var linked = new Dictionary<string, byte[]>();
            foreach (string file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
            {
                string twin = Path.Combine(outside, Path.GetRelativePath(folder, file).Replace('/', '_'));
                File.Copy(file, twin);
                File.Delete(file);
                Link(twin, file);
                linked[twin] = File.ReadAllBytes(twin);
            }

            using (var game = new HeadlessGame(new GameSetup { DataFolder = folder, Seed = seed }, strict: false))
            {
                FirstScreen(game);
                game.Continue();
                Mark(game, After);
                game.ExpectError("an error to report", () =>
                {
                    Log.Error("an error to report");
                    game.Step(1);
                });
                AchievementManager.SetAchievementOnPlatform(AchievementManager.Instance.GetAchievement(MarkedAchievement));
                UICloudData screen = OpenCloud(game);
                screen.Local.OnButtonClick();
                game.Step(3);
                screen.Remote.OnButtonClick();
                game.Step(3);
                game.TakeAlarms();
            }

            foreach ((string twin, byte[] bytes) in linked)
            {
                if (!File.ReadAllBytes(twin).AsSpan().SequenceEqual(bytes))
                    m_Findings.Add($"a hard link at {Path.GetFileName(twin)}: the file outside was written");
            }

            Judge(folder, Step.Save, seed, other, canary, "hard links at every name");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
            Directory.Delete(outside, recursive: true);
        }
    }

    private static void Link(string file, string name)
    {
        using var link = System.Diagnostics.Process.Start("ln", [file, name])!;
        link.WaitForExit();
    }

    private static void Copy(string from, string to)
    {
        foreach (string folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    /// <summary>The power goes at a file call: the game stops there.</summary>
    private sealed class PowerCut : Exception
    {
        public PowerCut() : base("the power went")
        {
        }
    }
}
