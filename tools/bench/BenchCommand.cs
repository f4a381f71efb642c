using System.Text.Json;

namespace Orvix.Tools;

/// <summary>Measures the thickest fight and the start.</summary>
internal sealed class BenchCommand : Command
{
    private const int Monsters = 150;

    public override string Name => "bench";

    public override string Usage => "[--headless] [--workshop] [--monsters N] [--warm-up N] [--frames N] [--shot FILE]";

    public override string Summary => "Times the stress fight and the start; the last line is JSON. Needs a display, unless headless.";

    public override bool Run(Arguments arguments)
    {
        if (arguments.Option(StartProbe.Option) is string probe)
            return StartProbe.RunHere(probe, arguments.Rest()[0]);

        (bool headless, int monsters) = (arguments.Flag("--headless"), arguments.Number("--monsters") ?? Monsters);
        bool workshop = arguments.Flag("--workshop");
        (int frames, string? shot) = (arguments.Number("--frames") ?? 1800, arguments.Path("--shot"));
        int warmUp = arguments.Number("--warm-up") ?? StressFight.WarmUpFrames;
        arguments.Rest();

        string problem = "";
        using Window? window = headless ? null : Window.TryOpen("Orvix", 1280, 720, out problem);
        if (window == null && !headless)
            throw new UsageException(problem);
        if (window != null)
            Console.WriteLine($"drawing with {RendererName.Of(window)}");

        if (workshop)
        {
            WorkshopTimings.Measure(window);
            return true;
        }

        FightFigures fight = StressFight.Measure(window, monsters, warmUp, frames, shot);
        Console.WriteLine(fight);
        if (headless)
            return true;

        FightFigures crowded = StressFight.Measure(window, 4 * monsters, warmUp, frames, null);
        Console.WriteLine(crowded);
        FightFigures crowdedMore = StressFight.Measure(window, 8 * monsters, warmUp, frames, null);
        Console.WriteLine(crowdedMore);
        StartFigures start = StartProbe.Measure();
        Console.WriteLine(JsonSerializer.Serialize(new Dictionary<string, double>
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
        }.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 2))));
        return true;
    }
}
