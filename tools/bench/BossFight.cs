using System.Diagnostics;

namespace Orvix.Tools;

/// <summary>
/// The first boss's trial, or another, played from the base to its result by the bot in a window, at the pace of the clock,
/// as a player would meet it: its maps are loaded on the way, and its art enters the atlas as it is first drawn.
/// </summary>
internal sealed class BossFight
{
    public const int Trial = 106;

    // Room for a long trial's frames from the start, so that the lists' own growth puts no large arrays on the heap in it.
    private const int FramesKept = 16_384;

    private readonly List<double> m_BossMs = new(FramesKept);
    private readonly List<FrameCosts> m_BossCosts = new(FramesKept);
    private readonly List<double> m_OtherMs = new(FramesKept);
    private readonly List<double> m_LoadMs = [];
    private readonly List<double> m_ReleaseMs = [];
    private int m_BossCollections;
    private int m_Collections = GC.CollectionCount(2);
    private FrameCosts m_Totals = FrameCosts.Now(0);
    private MapScene? m_Map = MapSceneManager.CurMap;
    private readonly List<FrameCost> m_Frames = new(FramesKept);
    private FrameCost m_Before = FrameCost.Now(0, "");

    // The frames that collected the whole heap while nobody played, with what it took and the resident memory after.
    private readonly Dictionary<int, string> m_Wholes = [];
    private int m_WholeCollections = MemoryRelease.WholeCollections;

    private readonly HostDriver m_Driver;

    private BossFight(HostDriver driver) => m_Driver = driver;

    /// <summary>Whether the player walks to the trial at once, while the art asked for ahead at the start is still being painted.</summary>
    public static bool FromBase { get; set; }

    // The device of the window measured, whose textures made ahead each frame lists.
    private static SdlDevice? s_Device;

    /// <summary>How many textures made ahead, away from the frames, pages or growths took since the start.</summary>
    public static int AheadTaken => s_Device?.TakenAhead ?? 0;

    public static BossFigures Measure(Window window, int trial = Trial)
    {
        s_Device = window.Device;
        var setup = new GameSetup { Window = window, ScreenSize = window.PixelSize, Performance = Performance.High };
        using var game = new HeadlessGame(setup) { ShowsFrames = true, KeepsRealTime = true };
        var bot = new Bot(game, new BotOptions(Output: Console.Out));

        // The stress fight's late build keeps the boss up for about two minutes.
        bot.EnterPreparedSlot(trial, BuildFile.Parse(StressFight.Build));
        Atlas atlas = Graphics.List.Atlas;

        // A player comes to this trial after some five others, long after the art asked for ahead at the start was painted,
        // unless it is the first. The game waits on the clock for the painters, not frame by frame, so that it plays the same
        // however long they take.
        if (!FromBase)
        {
            game.RunUntil(() => ArtPreloader.IsDone, seconds: 600);
            while (atlas.IsPainting)
                Thread.Sleep(100);
        }

        var fight = new BossFight(game);
        (int growths, int paints, int repaints, int misses) = (atlas.Growths, atlas.Paints, atlas.Repaints, atlas.Misses);
        (int made, int reused) = PixelPool.Counts;
        using var reasons = new CollectionReasons { IsOn = true };
        fight.m_Reasons = reasons;
        game.Stepped += fight.Note;
        bot.Play(trial);
        game.Stepped -= fight.Note;
        Console.WriteLine(reasons);
        Console.WriteLine("frames that counted a full collection: " + string.Join("; ", fight.m_FullFrames.Select(full =>
            $"{full.Frame} ({(full.Kind == "" ? "on the way" : full.Kind)}{(full.Releasing ? ", the release after loading" : "")}): {string.Join(", ", reasons.NameFull(full.After, full.Last, full.Counted))}")));
        Console.WriteLine("what the runtime weighed in each: " + string.Join("; ", fight.m_FullFrames.SelectMany(full => reasons.Explain(full.After, full.Last)
            .Select(told => $"frame {full.Frame} {told}"))));
        Console.WriteLine("moved into the old generation, MB: " + string.Join(", ", fight.m_MovedByKind.Select(pair => FormattableString.Invariant($"{pair.Key} {pair.Value / 1048576.0:F1}"))));
        Console.WriteLine($"pictures painted in the trial: {atlas.Paints - paints} ({atlas.Repaints - repaints} again), drawn before they were painted: {atlas.Misses - misses}");
        Console.WriteLine($"atlas textures made ahead, away from the frames: {window.Device.MadeAhead}, of which taken {window.Device.TakenAhead}; the largest {window.Device.LargestAheadBytes >> 20} MB");
        Console.WriteLine($"pooled pixel arrays in the trial: {PixelPool.Counts.Made - made} made, {PixelPool.Counts.Reused - reused} used again; {PixelPool.IdleBytes >> 20} MB idle at the end");
        Console.WriteLine(MemoryBreakdown.Describe());
        PauseAtTheBase(game);
        Console.WriteLine("the slowest frames with the boss: " + string.Join("; ", fight.m_BossCosts.OrderByDescending(costs => costs.Ms).Take(fight.m_BossCosts.Count / 1000 + 1)));
        Console.WriteLine($"the old generation's room at each load (frame: left): {string.Join("; ", fight.m_RoomAtLoads)}");
        Console.WriteLine("maps loaded in (ms): " + string.Join(", ", fight.m_LoadMs.Zip(fight.m_ReleaseMs, (load, release) => $"{load:F0} (release {release:F0})")));
        fight.DescribeSlowFrames();
        Console.WriteLine("the younger collections with the boss: " + YoungPauses(fight.m_Frames));
        return fight.Figures(atlas.Growths - growths);
    }

    /// <summary>A player back at the base opens the pause menu and touches nothing for a while, as one who takes a break does.</summary>
    private static void PauseAtTheBase(HeadlessGame game)
    {
        if (game.TopScreen is not UIBase home)
        {
            Console.WriteLine($"not at the base after the trial, but at {game.TopScreen?.GetType().Name ?? "no screen"}");
            return;
        }

        home.OnClickMenuBtn();
        game.Run(PausedSeconds);
        Console.WriteLine($"after {PausedSeconds} s in the pause menu at the base: {MemoryBreakdown.Describe()}");
    }

    private const float PausedSeconds = 5;

    private static bool BossOnMap()
    {
        foreach (Actor actor in MapSceneManager.CurMap?.ActorAll ?? [])
        {
            if (actor is Boss)
                return true;
        }

        return false;
    }

    // The frames that counted a full collection, with the collections numbered in them.
    private readonly List<(int Frame, string Kind, bool Releasing, long After, long Last, int Counted)> m_FullFrames = [];
    private bool m_WasReleasing;

    // What moved into the old generation on the way, in the frames that loaded and in those with the boss; the first of
    // those with the boss apart, since the young collection after the load falls in it.
    private CollectionReasons? m_Reasons;
    private long m_Moved;
    private readonly Dictionary<string, long> m_MovedByKind = [];

    private void NoteMoved(string kind)
    {
        long moved = m_Reasons?.MovedToOld ?? 0;
        m_MovedByKind[kind] = m_MovedByKind.GetValueOrDefault(kind) + moved - m_Moved;
        m_Moved = moved;
    }

    // The old generation's room left at each load, after the frame that loaded, and after the release's young collection.
    private readonly List<string> m_RoomAtLoads = [];

    private static string Room() => OldRoom.Left() is { } left ? $"{left >> 20} MB" : "not known";

    private void Note(TimeSpan frame)
    {
        int collections = GC.CollectionCount(2);
        bool loaded = MapSceneManager.CurMap != m_Map;
        FrameCost now = FrameCost.Now(frame.TotalMilliseconds, loaded ? "load" : BossOnMap() ? "boss" : "", m_Driver.LastShowing.TotalMilliseconds);
        NoteMoved(now.Kind == "boss" && m_Before.Kind == "load" ? "the frame after a load" : now.Kind == "boss" && m_BossMs.Count < 60 ? "the boss's first second" : now.Kind == "" ? "on the way" : now.Kind);
        bool releasing = m_WasReleasing || MemoryRelease.IsReleasing;
        if (m_WasReleasing && !MemoryRelease.IsReleasing)
            m_RoomAtLoads.Add($"{m_Frames.Count}, the release ended: {Room()}");
        if (collections != m_Collections)
            m_FullFrames.Add((m_Frames.Count, now.Kind, releasing, m_Before.Gen0, now.Gen0, collections - m_Collections));
        m_WasReleasing = MemoryRelease.IsReleasing;
        m_Frames.Add(now.Since(m_Before));
        m_Before = now;
        if (MemoryRelease.WholeCollections != m_WholeCollections)
        {
            m_WholeCollections = MemoryRelease.WholeCollections;
            m_Wholes[m_Frames.Count - 1] = $"whole collection: {MemoryRelease.LastWhole}; {Environment.WorkingSet >> 20} MB resident after";
        }

        if (loaded)
        {
            m_RoomAtLoads.Add($"{m_Frames.Count - 1}: {Room()}");
            m_LoadMs.Add(frame.TotalMilliseconds);
            m_ReleaseMs.Add(MemoryRelease.LastReleaseTime.TotalMilliseconds);
        }
        else if (BossOnMap())
        {
            m_BossMs.Add(frame.TotalMilliseconds);
            m_BossCosts.Add(FrameCosts.Now(frame.TotalMilliseconds) - m_Totals);
            m_BossCollections += collections - m_Collections;
        }
        else
            m_OtherMs.Add(frame.TotalMilliseconds);

        (m_Map, m_Collections, m_Totals) = (MapSceneManager.CurMap, collections, FrameCosts.Now(0));
    }

    /// <summary>
    /// Prints, with what happened in it, every frame on the way over three times the median or over 100 ms, and every frame
    /// that loaded a map and the one after it, every frame with the boss over two and a half times the boss's median, every
    /// frame whose atlas made a texture or took a kept one, every frame that counted a full collection, and every frame that
    /// collected the whole heap while nobody played, with what that took.
    /// </summary>
    private void DescribeSlowFrames()
    {
        double median = Median(m_Frames.Where(static cost => cost.Kind == ""));
        double bossMedian = Median(m_Frames.Where(static cost => cost.Kind == "boss"));
        int over100 = m_Frames.Count(static cost => cost.Kind != "load" && cost.Ms > 100);
        (int there, int back) = SlowFramesThereAndBack(m_Frames, median);
        Console.WriteLine(FormattableString.Invariant(
            $"frames: {m_Frames.Count}, median on the way {median:F1} ms; over 3 x that on the way: {SlowFramesOnTheWay(m_Frames, median)} ({there} before the first load, {back} after the boss); over 100 ms but the loads: {over100}"));
        Console.WriteLine(FormattableString.Invariant(
            $"median with the boss {bossMedian:F1} ms; over 2.5 x that: {m_Frames.Count(cost => cost.Kind == "boss" && cost.Ms > 2.5 * bossMedian)}"));
        Console.WriteLine("on the way over 3 x, held by: " + SlowFramesHeldBy(m_Frames, median));
        Console.WriteLine($"the {RideFrames} frames before each load: " + RidesBeforeLoads(m_Frames));
        if (m_Frames.Count > 0)
            Console.WriteLine($"  the first frame, after the bench's own setting up: {m_Frames[0]}");
        for (int i = 1; i < m_Frames.Count; i++)
        {
            FrameCost cost = m_Frames[i];
            bool slow = cost.Kind == "boss" ? cost.Ms > 2.5 * bossMedian : cost.Ms > 3 * median;
            slow |= cost.Ms > 100 || cost.Gen2 > 0;
            if (slow || cost.Kind == "load" || m_Frames[i - 1].Kind == "load" || cost.TexturesMade > 0 || cost.SparesTaken > 0 || cost.AheadTaken > 0
                || m_Wholes.ContainsKey(i))
                Console.WriteLine($"  frame {i}: {cost}");
            if (m_Wholes.TryGetValue(i, out string? whole))
                Console.WriteLine($"  frame {i}: {whole}");
        }
    }

    /// <summary>
    /// How many frames on the way took over three times the median. The first is left out: it follows the bench's own
    /// setting up (the slot made and the build put in by code), which no frame of a player's follows.
    /// </summary>
    public static int SlowFramesOnTheWay(IEnumerable<FrameCost> frames, double median) =>
        frames.Skip(1).Count(cost => cost.Kind == "" && cost.Ms > 3 * median);

    /// <summary>
    /// Of the frames on the way over three times the median, those on the way to the trial, before its first map loaded, and
    /// those on the way back, after the last frame with the boss; the bench's own first frame is left out.
    /// </summary>
    public static (int There, int Back) SlowFramesThereAndBack(IReadOnlyList<FrameCost> frames, double median)
    {
        int firstLoad = frames.Select(static cost => cost.Kind).ToList().IndexOf("load");
        int lastBoss = frames.Select(static cost => cost.Kind).ToList().LastIndexOf("boss");
        bool Slow(int i) => frames[i].Kind == "" && frames[i].Ms > 3 * median;
        int there = Enumerable.Range(1, Math.Max(0, (firstLoad < 0 ? frames.Count : firstLoad) - 1)).Count(Slow);
        int back = lastBoss < 0 ? 0 : Enumerable.Range(lastBoss + 1, frames.Count - lastBoss - 1).Count(Slow);
        return (there, back);
    }

    /// <summary>The frames on the way over three times the median, by what most of each went to, with what happened in them.</summary>
    public static string SlowFramesHeldBy(IEnumerable<FrameCost> frames, double median)
    {
        var slow = frames.Skip(1).Where(cost => cost.Kind == "" && cost.Ms > 3 * median).ToList();
        if (slow.Count == 0)
            return "none";
        return string.Join("; ", slow.GroupBy(static cost => cost.HeldBy().Name).OrderByDescending(static held => held.Count())
            .Select(static held => $"{held.Key} {held.Count()}" + string.Concat(held.Select(static cost => cost.Events()).Where(static events => events != "")
                .GroupBy(static events => events).Select(static events => $", {events.Count()} with {events.Key}"))));
    }

    /// <summary>About the ride from a departure to the map's load, at the usual refresh rate.</summary>
    public const int RideFrames = 90;

    /// <summary>
    /// For each load, the collections in the <see cref="RideFrames"/> frames before it (or since the load before, if nearer),
    /// the pauses they took all told, and the longest of those frames.
    /// </summary>
    public static string RidesBeforeLoads(IReadOnlyList<FrameCost> frames)
    {
        var rides = new List<string>();
        int after = 0;
        for (int load = 0; load < frames.Count; load++)
        {
            if (frames[load].Kind != "load")
                continue;

            (int young, int middle, int full, double paused, double longest) = (0, 0, 0, 0, 0);
            for (int i = Math.Max(after, load - RideFrames); i < load; i++)
            {
                FrameCost cost = frames[i];
                (young, middle, full) = (young + cost.Gen0, middle + cost.Gen1, full + cost.Gen2);
                (paused, longest) = (paused + cost.PauseMs, Math.Max(longest, cost.Ms));
            }

            rides.Add(FormattableString.Invariant($"frame {load}: collections {young}/{middle}/{full} paused {paused:F0} ms, the longest frame {longest:F0} ms"));
            after = load + 1;
        }

        return rides.Count == 0 ? "no load" : string.Join("; ", rides);
    }

    /// <summary>
    /// The frames with the boss that collected the young generation alone, and those that went on to the middle one, none of
    /// them the old one: how many, and the longest collector's pause that one of them held, with its frame's number.
    /// </summary>
    public static string YoungPauses(IReadOnlyList<FrameCost> frames)
    {
        List<string> parts = [];
        foreach ((string name, Func<FrameCost, bool> depth) in new (string, Func<FrameCost, bool>)[]
        {
            ("young alone", static cost => cost.Gen0 > 0 && cost.Gen1 == 0), ("the middle one", static cost => cost.Gen1 > 0),
        })
        {
            var found = frames.Select(static (cost, frame) => (cost, frame))
                .Where(pair => pair.frame > 0 && pair.cost.Kind == "boss" && pair.cost.Gen2 == 0 && depth(pair.cost)).ToList();
            parts.Add(found.Count == 0
                ? $"{name} in none"
                : found.MaxBy(static pair => pair.cost.PauseMs) is var (cost, frame)
                    ? FormattableString.Invariant($"{name} in {found.Count} frames, the longest pause {cost.PauseMs:F1} ms (frame {frame})")
                    : "");
        }

        return string.Join("; ", parts);
    }

    /// <summary>
    /// Of the full collections counted with the boss, those of frames in which the release after loading went on, behind the
    /// fade before the fight is played.
    /// </summary>
    public static int FullInRelease(IEnumerable<(string Kind, bool Releasing, int Counted)> frames) =>
        frames.Where(static full => full.Kind == "boss" && full.Releasing).Sum(static full => full.Counted);

    private static double Median(IEnumerable<FrameCost> frames)
    {
        double[] ms = [.. frames.Select(static cost => cost.Ms).Order()];
        return ms.Length > 0 ? ms[ms.Length / 2] : 0;
    }

    private BossFigures Figures(int growths)
    {
        double[] boss = [.. m_BossMs.Order()];
        double[] others = [.. m_OtherMs.Order()];
        double median = others.Length > 0 ? others[others.Length / 2] : 0;
        return new BossFigures(
            boss.Length,
            m_BossCollections,
            FullInRelease(m_FullFrames.Select(static full => (full.Kind, full.Releasing, full.Counted))),
            boss.Length > 0 ? boss[boss.Length / 2] : 0,
            boss.Length > 0 ? boss[Math.Min(boss.Length - 1, boss.Length * 999 / 1000)] : 0,
            boss.Length > 0 ? boss[^1] : 0,
            growths,
            m_LoadMs.Count > 0 ? m_LoadMs.Max() : 0,
            m_LoadMs.Count,
            median,
            SlowFramesOnTheWay(m_Frames, median));
    }
}

/// <summary>What went on in a frame, as counts since the start or, subtracted, in the frame.</summary>
internal readonly record struct FrameCosts(
    double Ms, int Gen0, int Gen1, int Gen2, long StoredBytes, int Paints, int Misses, int Growths, int TexturesMade)
{
    public static FrameCosts Now(double ms)
    {
        Atlas atlas = Graphics.List.Atlas;
        return new(ms, GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2), atlas.StoredBytes, atlas.Paints, atlas.Misses,
            atlas.Growths, atlas.TexturesMade);
    }

    public static FrameCosts operator -(FrameCosts a, FrameCosts b) =>
        new(a.Ms, a.Gen0 - b.Gen0, a.Gen1 - b.Gen1, a.Gen2 - b.Gen2, a.StoredBytes - b.StoredBytes, a.Paints - b.Paints, a.Misses - b.Misses,
            a.Growths - b.Growths, a.TexturesMade - b.TexturesMade);

    public override string ToString() => FormattableString.Invariant(
        $"{Ms:F0} ms (collections {Gen0}/{Gen1}/{Gen2}, {StoredBytes / 1024} KB stored, {Paints} painted, {Misses} not yet, {Growths} growths, {TexturesMade} textures made)");
}

/// <summary>What a boss trial in the window cost, frame by frame; the frames that loaded a map are apart.</summary>
/// <param name="BossFullInRelease">Of the full collections with the boss, those in the release after the load, behind the fade.</param>
/// <param name="SlowFrames">Frames on the way to the boss over three times their median, the map loads left out.</param>
internal sealed record BossFigures(
    int BossFrames,
    int BossFullCollections,
    int BossFullInRelease,
    double BossMedianMs,
    double BossP999Ms,
    double BossSlowestMs,
    int AtlasGrowths,
    double SlowestLoadMs,
    int Loads,
    double OtherMedianMs,
    int SlowFrames)
{
    public override string ToString() => FormattableString.Invariant(
        $"boss: {BossFrames} frames, median {BossMedianMs:F1} ms, 99.9%: {BossP999Ms:F1}, slowest {BossSlowestMs:F1}, {BossFullCollections} full collections ({BossFullInRelease} in the release after loading); {AtlasGrowths} atlas growths in the trial; {Loads} maps loaded, the slowest in {SlowestLoadMs:F0} ms; on the way, median {OtherMedianMs:F1} ms, {SlowFrames} frames over 3 x");
}

/// <summary>What one frame took, and what of it went to collections, compiling, the atlas, the painters, showing it and the system.</summary>
internal readonly record struct FrameCost(
    double Ms, string Kind, int Gen0, int Gen1, int Gen2, double PauseMs, int Compiled, double CompileMs, int Growths, int Paints,
    int Misses, long TextureBytes, int Pages, int TexturesMade, int SparesTaken, int AheadTaken, double ShowMs = 0, ThreadTimes Times = default,
    ThreadGroups Others = default)
{
    public static FrameCost Now(double ms, string kind, double showMs = 0)
    {
        Atlas atlas = Graphics.List.Atlas;
        return new(ms, kind, GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2),
            GC.GetTotalPauseDuration().TotalMilliseconds, (int)System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true),
            System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds, atlas.Growths, atlas.Paints, atlas.Misses,
            atlas.TextureBytes, atlas.PageCount, atlas.TexturesMade, atlas.SparesTaken, BossFight.AheadTaken, showMs, ThreadTimes.Now(), ThreadGroups.Now());
    }

    /// <summary>The counts of this frame alone, the texture bytes and pages as they are after it.</summary>
    public FrameCost Since(FrameCost before) => this with
    {
        Gen0 = Gen0 - before.Gen0,
        Gen1 = Gen1 - before.Gen1,
        Gen2 = Gen2 - before.Gen2,
        PauseMs = PauseMs - before.PauseMs,
        Compiled = Compiled - before.Compiled,
        CompileMs = CompileMs - before.CompileMs,
        Growths = Growths - before.Growths,
        Paints = Paints - before.Paints,
        Misses = Misses - before.Misses,
        TexturesMade = TexturesMade - before.TexturesMade,
        SparesTaken = SparesTaken - before.SparesTaken,
        AheadTaken = AheadTaken - before.AheadTaken,
        Times = Times - before.Times,
        Others = Others - before.Others,
    };

    /// <summary>
    /// What most of the frame went to: the collector's pause, compiling, showing the frame (the renderer finishing its
    /// picture), the main thread's own work beside those, or the main thread kept off its core in the step, waiting or
    /// given to others by the system. A collection stops the main thread wherever it is: in its work, off its core while
    /// another thread collects, or as it comes back from showing the frame, so its pause is taken out of all three. The
    /// main thread's processor time is counted from the end of the frame before, so it holds a little of the measuring too.
    /// </summary>
    public (string Name, double Ms) HeldBy()
    {
        double own = Math.Max(0, Times.ThreadCpuMs - PauseMs - CompileMs);
        double shown = Math.Max(0, ShowMs - PauseMs);
        double off = Math.Max(0, Ms - ShowMs - Times.ThreadCpuMs - PauseMs);
        (string, double)[] parts =
        [
            ("the collector's pause", PauseMs), ("compiling", CompileMs), ("showing the frame", shown), ("the main thread's work", own),
            ("off its core", off),
        ];
        return parts.MaxBy(static part => part.Item2);
    }

    /// <summary>What happened in the frame that can hold one up: a load, a full collection, the atlas's page made or grown.</summary>
    public string Events()
    {
        (string Name, bool Happened)[] events =
        [
            ("a map loaded", Kind == "load"), ("a full collection", Gen2 > 0), ("an atlas growth", Growths > 0), ("a texture made", TexturesMade > 0),
            ("a kept texture taken", SparesTaken > 0), ("a texture made ahead taken", AheadTaken > 0),
        ];
        return string.Join(", ", events.Where(static one => one.Happened).Select(static one => one.Name));
    }

    public override string ToString()
    {
        (string held, double heldMs) = HeldBy();
        string events = Events();
        return FormattableString.Invariant(
            $"{Ms:F0} ms {Kind}; held by {held} ({heldMs:F0} ms){(events == "" ? "" : "; " + events)}; collections {Gen0}/{Gen1}/{Gen2} paused {PauseMs:F0} ms; compiled {Compiled} in {CompileMs:F0} ms; shown in {ShowMs:F0} ms; main thread on its core {Times.ThreadCpuMs:F0} ms, waited {Times.Waits} times, taken off {Times.Preempted}, {Times.Faults} page faults; all threads {Times.ProcessCpuMs:F0} ms; atlas growths {Growths}, textures made {TexturesMade}, kept ones taken {SparesTaken}, made ahead taken {AheadTaken}, paints {Paints}, misses {Misses}, pages {Pages} of {TextureBytes >> 20} MB; {Others}");
    }
}
