/*
 * Plays a crowded battle, with or without a window, and reports what its frames cost in time,
 * memory and loading. Measure and Listen each make a game from SetupFor, bring it into the battle
 * with Begin and then call Play, which tops up the monsters, steps the game and sums up each
 * frame. Measure plays twice and returns only the second figures, so that the loading of the first
 * stays out of them; Listen drops its figures. Begin must come before Play, because the map that
 * Play fills is the one Begin enters.
 */
using System.Diagnostics;

namespace Orvix.Tools;

/// <summary>A late build in the first battle room, among monsters that are replaced as they die.</summary>
internal sealed class StressFight
{
    /// <summary>Long enough for all that the fight loads, not for its pools: a dead monster's objects return to them 600 frames after.</summary>
    public const int WarmUpFrames = 1200;
    private const int MostBirthsInAFrame = 10;
    private const int LastingHitPoints = 100_000_000;
    private const int MonsterHitPoints = 600;

    public const string Build = """
        brains:
          - bought: 6
            slots: [{ organ: 4002, slots: [{ organ: 16004, slots: [{ organ: 2001, slots: [17001] }] }] }]
          - bought: 6
            slots: [{ organ: 4001, slots: [16006, 18001] }, { organ: 4002, slots: [16007] }, { organ: 4002, slots: [16006] }]
          - bought: 6
            slots: [{ organ: 4001, slots: [{ organ: 16002, slots: [{ organ: 9002, slots: [21001] }] }, 24001] }]
          - bought: 6
            slots: [{ organ: 7001, slots: [20001] }, { organ: 4002, slots: [16007] }, { organ: 4002, slots: [{ organ: 16003, slots: [{ organ: 6001, slots: [16004] }] }] }]
        """;

    // Chasers, and enough shooters to keep the bullets near their cap.
    private static readonly int[] s_Kinds = [20101, 20107, 20102, 20105, 20107, 20103, 20107];

    private readonly HeadlessGame m_Game;
    private readonly Window? m_Window;
    private readonly int m_Monsters;
    /// <summary>
    /// Runs on from the warm-up into the measured frames, so the cycle through s_Kinds is not begun
    /// again between them.
    /// </summary>
    private int m_Born;

    private StressFight(HeadlessGame game, Window? window, int monsters) => (m_Game, m_Window, m_Monsters) = (game, window, monsters);

    /// <summary>
    /// The cast throws while another kind of scene, such as the base, is current, so this is for
    /// use once Begin has entered the trial.
    /// </summary>
    private static BattleScene Map => (BattleScene)MapSceneManager.CurMap;

    public static FightFigures Measure(Window? window, int monsters, int warmUp, int frames, string? shot)
    {
        using var game = new HeadlessGame(SetupFor(window, audio: null));
        var fight = new StressFight(game, window, monsters);
        fight.Begin();
        // Taken after Begin, so that the list below leaves out what was loaded on the way to the
        // fight. Skipping by it relies on LoadedKeys being in the order of loading.
        int known = Assets.LoadCount;
        Console.WriteLine($"warm-up: {fight.Play(warmUp)}");
        Console.WriteLine("loaded in the warm-up: " + string.Join(", ", Assets.LoadedKeys.Skip(known)));
        // Comes before Play reads the collection count, so this forced collection is not among the
        // fight's full ones.
        GC.Collect();
        using var sampler = new AllocationSampler();
        sampler.Start();
        FightFigures figures = fight.Play(frames);
        Console.WriteLine("allocated by the main thread: " + sampler.Stop(12));
        Console.WriteLine(MemoryBreakdown.Describe());
        // The picture is taken after the figures and the memory report, so its cost is in neither.
        if (shot != null)
            game.Picture(shot);
        return figures;
    }

    /// <summary>Plays the fight at the pace of the clock, through the device, with the shipped content so changed.</summary>
    /// <param name="begun">Run once the fight has begun.</param>
    /// <param name="ending">Run at its end, before the game closes.</param>
    public static void Listen(AudioOutput audio, Action<ContentSet> change, int monsters, float seconds, Action begun, Action ending)
    {
        GameSetup setup = SetupFor(window: null, audio);
        // The content has to be changed before the game is made from the setup.
        change(setup.Content);
        using var game = new HeadlessGame(setup) { KeepsRealTime = true };
        var fight = new StressFight(game, null, monsters);
        fight.Begin();
        begun();
        // Turns seconds into steps: with frames of a sixtieth of a second, 10 s make 600.
        fight.Play(Maths.RoundToInt(seconds / game.FrameSeconds));
        ending();
    }

    /// <summary>
    /// Kind 20107 stands three times in s_Kinds; Distinct keeps it to one row, so there are five
    /// monster rows beside that of 10001.
    /// </summary>
    private static GameSetup SetupFor(Window? window, AudioOutput? audio) =>
        new GameSetup { Window = window, AudioOutput = audio, ScreenSize = (1280, 720), Performance = Performance.High }
            .Rows("Actor.csv", "id,max_hp", [$"10001,{LastingHitPoints}", .. s_Kinds.Distinct().Select(id => $"{id},{MonsterHitPoints}")]);

    private static int LiveMonsters()
    {
        // Monsters still waiting to be born count too; otherwise Replenish would order them again
        // in each frame until they appeared, and overshoot the number wanted.
        int count = Map.PreBornActors.Count + Map.BorningActorObjs.Count;
        foreach (ActorObj body in Map.ActorObjs)
            count += body.Actor.IsMonster() ? 1 : 0;
        return count;
    }

    private static int FilesRead() => Assets.Content.Paths.Count(Assets.Content.WasRead);

    private void Begin()
    {
        m_Game.EnterBase();

        // A player is some seconds in the base before the first fight; by then what a fight needs has been loaded.
        m_Game.RunUntil(() => ArtPreloader.IsDone, seconds: 120);
        BuildFile.Parse(Build).Install();
        UIManager.Instance.CloseUI<UIBase>();
        m_Game.Get<PlayerManager>().RemovePlayerAtLeaveScene();
        MapSceneManager.I.ExitCurScene();
        m_Game.Get<TrialManager>().EnterTutorialTrial(BaseScene.FirstTutorialLevel);
        // The steps after this use the battle's map and player, so the combat screen is waited for
        // first.
        m_Game.RunUntil(() => m_Game.TopScreen is UICombat);
        // The player is put on the level's trigger, and the game then runs until the level reports
        // its start.
        MapScene.CurPlayerObj.SetPos(Map.SceneObject.GetInChildren<LevelBeginTrigger>()!.SceneObject.Position);
        m_Game.RunUntil(() => Map.Level.Start);

        // A level makes the objects of the monsters that its formations name; these stand in for them.
        Array.ForEach(s_Kinds, ActorObj.Pool.Prepare);
    }

    private FightFigures Play(int frames)
    {
        // There must be at least one frame, since Average throws on an empty array.
        var sim = new double[frames];
        (double monsters, double bullets, double draw, double floor, double calls) = (0, 0, 0, 0, 0);
        (int collections, int reads, int loads, int waits) = (GC.CollectionCount(2), FilesRead(), Assets.LoadCount, Graphics.List.Atlas.Misses);
        // Counts this thread alone; what worker threads allocate is not in the figure.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < frames; frame++)
        {
            // The clock starts before Replenish, so making new monsters counts as simulation.
            // Drawing time is taken out below: a 12 ms step with 4 ms of drawing gives 8 ms.
            long start = Stopwatch.GetTimestamp();
            monsters += Replenish();
            m_Game.Step();
            sim[frame] = (Stopwatch.GetElapsedTime(start) - Graphics.DrawTime).TotalMilliseconds;
            bullets += BulletEffectComponent.CurBulletCount;
            // Without a window the drawing time, floor and calls all stay zero.
            if (m_Window == null)
                continue;

            draw += Graphics.DrawTime.TotalMilliseconds + BareDrawing.TimePresent(m_Window);
            floor += BareDrawing.Time(m_Window, Graphics.List);
            calls += Graphics.List.Batches.Length;
        }

        // Read before the figures are put together, so that the sorting and file counting below
        // are not charged to the frames.
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // The 99% time is the sorted entry at frames * 99 / 100: of 600 frames index 594, the
        // sixth slowest. Collections, reads, loads and misses are differences over the whole run,
        // not means.
        return new FightFigures(
            monsters / frames, bullets / frames, sim.Average(), sim.Order().ElementAt(frames * 99 / 100), draw / frames, floor / frames, calls / frames,
            (double)allocated / frames, GC.CollectionCount(2) - collections, Environment.WorkingSet / (double)(1 << 20),
            FilesRead() - reads, Assets.LoadCount - loads, Graphics.List.Atlas.Misses - waits);
    }

    /// <returns>How many monsters there were.</returns>
    private int Replenish()
    {
        int live = LiveMonsters();
        // The count is not taken again within the loop, so the bound holds still as monsters are
        // added. With 100 wanted and 87 alive, 10 are born now and the other 3 in the next frame;
        // with too many alive the bound is negative and none is born.
        for (int i = 0; i < Math.Min(m_Monsters - live, MostBirthsInAFrame); i++)
        {
            Rect floor = Map.MapCanMove.Grown(-1f);
            Vector2 place = floor.Min + floor.Size * new Vector2(Scatter.Value, Scatter.Value);
            ActorFactory.I.CreateAndAddToMap(s_Kinds[m_Born++ % s_Kinds.Length], place, static actor => actor.DropEnable = false);
        }

        // This is the number before the births above, so the mean shows how far the crowd falls
        // short as monsters die.
        return live;
    }
}
