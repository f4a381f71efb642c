/*
 * Chooses one measurement from the command line, runs it and prints its figures to the console.
 * Run reads its options first, opens one 1280 x 720 window unless headless, and then tests the
 * narrower modes in a fixed order: idle, workshop, one boss trial, both boss windows. The first
 * that applies returns, so a full run is what remains when none was asked for. A full run prints
 * each result as text while it goes and gathers the figures into a single JSON object at the end.
 * The start probe and the start-only mode return before a window is opened here.
 */
using System.Text.Json;

namespace Orvix.Tools;

/// <summary>Measures the thickest fight and the start.</summary>
internal sealed class BenchCommand : Command
{
    /// <summary>
    /// Used when --monsters is absent; a full run with a window then also simulates 600 and 1200.
    /// </summary>
    private const int Monsters = 150;

    public override string Name => "bench";

    public override string Usage =>
        "[--headless] [--start [--runs N]] [--workshop] [--idle [--seconds N]] [--boss [--trial N [--size WxH]] [--from-base]] [--monsters N] [--warm-up N] [--frames N] [--shot FILE]";

    public override string Summary =>
        "Times the stress fight, the start and the first boss's trial (or only the trial, or only the start); the last line is JSON. Needs a display, unless headless.";

    public override bool Run(Arguments arguments)
    {
        // Tested before the other modes: with this option the process does only the probe's work,
        // and takes the first remaining argument as its input.
        if (arguments.Option(StartProbe.Option) is string probe)
            return StartProbe.RunHere(probe, arguments.Rest()[0]);

        if (arguments.Flag("--start"))
        {
            int runs = arguments.Number("--runs") ?? 10;
            arguments.Rest();
            Console.WriteLine(JsonSerializer.Serialize(Round(StartProbe.MeasureShipped(runs))));
            return true;
        }

        (bool headless, int monsters) = (arguments.Flag("--headless"), arguments.Number("--monsters") ?? Monsters);
        (bool workshop, bool bossOnly) = (arguments.Flag("--workshop"), arguments.Flag("--boss"));
        (bool idle, float idleSeconds) = (arguments.Flag("--idle"), arguments.Number("--seconds") ?? IdleCpu.Seconds);
        (int frames, string? shot) = (arguments.Number("--frames") ?? 1800, arguments.Path("--shot"));
        int warmUp = arguments.Number("--warm-up") ?? StressFight.WarmUpFrames;
        int? trial = arguments.Number("--trial");
        // Static state that BossFight.Measure reads, so it must be set before any boss run; it
        // holds for the small and the large window alike.
        BossFight.FromBase = arguments.Flag("--from-base");
        // "800x600" becomes [800, 600]. A part that is no integer makes int.Parse throw, and a
        // count of parts other than two fails the pattern below, which leaves the main window in
        // use.
        int[]? size = arguments.Option("--size")?.Split('x').Select(int.Parse).ToArray();
        arguments.Rest();

        // Assigned here because the headless branch never calls TryOpen, which would otherwise set
        // it.
        string problem = "";
        using Window? window = headless ? null : Window.TryOpen("Orvix", 1280, 720, out problem);
        // A null window means either headless, which is fine, or a failed opening, which ends the
        // command with the reason.
        if (window == null && !headless)
            throw new UsageException(problem);
        if (window != null)
            Console.WriteLine($"drawing with {RendererName.Of(window)}");

        if (idle)
            return MeasureIdle(window ?? throw new UsageException("the idle figures need a window"), idleSeconds);

        if (workshop)
        {
            WorkshopTimings.Measure(window);
            return true;
        }

        if (bossOnly && trial is int other)
        {
            using Window? sized = size is [int width, int height]
                ? Window.TryOpen("Orvix", width, height, out problem) ?? throw new UsageException(problem)
                : null;
            // Prints the record's own text, not JSON, from the window of the asked size if there
            // is one.
            Console.WriteLine(BossFight.Measure(sized ?? window!, other));
            return true;
        }

        if (bossOnly)
        {
            Console.WriteLine(JsonSerializer.Serialize(Round(BossFigures(window!))));
            return true;
        }

        FightFigures fight = StressFight.Measure(window, monsters, warmUp, frames, shot);
        Console.WriteLine(fight);
        // Headless ends with the fight's text and no JSON, since the boss figures below need a
        // window.
        if (headless)
            return true;

        // Four and then eight times the monsters, with the same warm-up and frames, show how the
        // simulation's cost grows with the crowd. Only the first fight gets the screenshot path.
        FightFigures crowded = StressFight.Measure(window, 4 * monsters, warmUp, frames, null);
        Console.WriteLine(crowded);
        FightFigures crowdedMore = StressFight.Measure(window, 8 * monsters, warmUp, frames, null);
        Console.WriteLine(crowdedMore);
        StartFigures start = StartProbe.Measure();
        // Prints lines of its own, so it runs before the JSON is written, which keeps that the
        // last line.
        Dictionary<string, double> boss = BossFigures(window!);
        Console.WriteLine(JsonSerializer.Serialize(Round(new Dictionary<string, double>
        {
            ["monsters"] = fight.Monsters,
            ["bullets"] = fight.Bullets,
            ["sim_ms"] = fight.SimMs,
            ["sim_p99_ms"] = fight.SimP99Ms,
            ["sim_ms_x4"] = crowded.SimMs,
            ["sim_ms_x8"] = crowdedMore.SimMs,
            ["draw_ms"] = fight.DrawMs,
            ["draw_floor_ms"] = fight.DrawFloorMs,
            ["draw_calls"] = fight.DrawCalls,
            ["alloc_bytes_per_frame"] = fight.AllocatedBytes,
            ["alloc_bytes_per_frame_x4"] = crowded.AllocatedBytes,
            ["gen2"] = fight.FullCollections,
            ["rss_mb"] = fight.ResidentMb,
            ["title_ms"] = start.TitleMs,
            ["bare_window_ms"] = start.BareWindowMs,
            ["title_ms_jit"] = start.TitleJitMs,
            ["bare_window_ms_jit"] = start.BareWindowJitMs,
        }.Concat(boss))));
        return true;
    }

    private static bool MeasureIdle(Window window, float seconds)
    {
        IdleFigures idle = IdleCpu.Measure(window, seconds);
        Console.WriteLine(idle);
        // Rounded to three places, not the two of Round, because an idle share is small: 0.004 of
        // a core would become 0.
        Console.WriteLine(JsonSerializer.Serialize(new Dictionary<string, double>
        {
            ["idle_seconds"] = seconds,
            ["idle_cpu_visible"] = idle.Visible.Cores,
            ["idle_cpu_hidden"] = idle.Hidden.Cores,
            ["idle_cpu_title"] = idle.Title.Cores,
            ["idle_cpu_paused"] = idle.Paused.Cores,
        }.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 3))));
        return true;
    }

    /// <summary>
    /// ToDictionary throws on a repeated key, so the boss keys joined to the fight's must differ
    /// from them.
    /// </summary>
    private static Dictionary<string, double> Round(IEnumerable<KeyValuePair<string, double>> figures) =>
        figures.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 2));

    /// <summary>The boss trial in the window given, 1280 x 720, and then in one of 1920 x 1080, whose keys end in "_1080".</summary>
    private static Dictionary<string, double> BossFigures(Window window)
    {
        Dictionary<string, double> figures = [];
        BossFigures small = BossFight.Measure(window);
        Console.WriteLine(small);
        using Window large = Window.TryOpen("Orvix", 1920, 1080, out string problem) ?? throw new UsageException(problem);
        BossFigures big = BossFight.Measure(large);
        Console.WriteLine($"1920 x 1080: {big}");
        foreach ((string suffix, BossFigures one) in (ReadOnlySpan<(string, BossFigures)>)[("", small), ("_1080", big)])
        {
            // The suffix keeps the two windows apart: boss_median_ms is the small one's,
            // boss_median_ms_1080 the large one's.
            figures["boss_gen2" + suffix] = one.BossFullCollections;
            figures["boss_gen2_release" + suffix] = one.BossFullInRelease;
            figures["boss_median_ms" + suffix] = one.BossMedianMs;
            figures["boss_p999_ms" + suffix] = one.BossP999Ms;
            figures["atlas_growths" + suffix] = one.AtlasGrowths;
            figures["load_frame_ms" + suffix] = one.SlowestLoadMs;
        }

        return figures;
    }
}
