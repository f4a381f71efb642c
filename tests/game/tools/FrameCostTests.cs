using System.Diagnostics;
using Orvix.Tools;

namespace Orvix.Tests;

public class FrameCostTests
{
    private static FrameCost Frame(double ms, double pauseMs = 0, double compileMs = 0, double showMs = 0, double threadCpuMs = 0, int gen2 = 0) =>
        new(ms, "", 0, 0, gen2, pauseMs, 0, compileMs, 0, 0, 0, 0, 1, 0, 0, 0, showMs, new ThreadTimes(threadCpuMs, threadCpuMs, 0, 0, 0));

    // The main thread's processor time holds the compiling done on it; the collector's pause may fall in it, in the showing
    // or in the time off its core while another thread collects; what else the thread was off its core outside the showing
    // is the system's.
    [Theory]
    [InlineData(100, 80, 0, 5, 90, "the collector's pause", 80)]
    [InlineData(95, 56, 0, 95, 1, "the collector's pause", 56)]
    [InlineData(89, 23, 0, 39, 17, "the collector's pause", 23)]
    [InlineData(100, 0, 60, 5, 90, "compiling", 60)]
    [InlineData(100, 5, 0, 70, 25, "showing the frame", 65)]
    [InlineData(100, 10, 10, 10, 85, "the main thread's work", 65)]
    [InlineData(100, 0, 0, 20, 15, "off its core", 65)]
    public void A_slow_frame_is_held_by_the_largest_of_its_parts(
        double ms, double pauseMs, double compileMs, double showMs, double threadCpuMs, string held, double heldMs)
    {
        (string name, double partMs) = Frame(ms, pauseMs, compileMs, showMs, threadCpuMs).HeldBy();

        Assert.Equal((held, heldMs), (name, Math.Round(partMs)));
    }

    [Fact]
    public void The_slow_frames_on_the_way_are_counted_by_what_held_them_and_with_what_happened_in_them()
    {
        FrameCost[] frames =
        [
            Frame(500), // the first frame, whose counts begin with the bench
            Frame(20, threadCpuMs: 18), Frame(20, threadCpuMs: 18), Frame(20, threadCpuMs: 18),
            Frame(100, showMs: 10, threadCpuMs: 20), Frame(90, showMs: 5, threadCpuMs: 10, gen2: 1),
            Frame(61, pauseMs: 55, threadCpuMs: 58, gen2: 1), Frame(60, showMs: 50, threadCpuMs: 10),
            Frame(300, threadCpuMs: 290) with { Kind = "boss" }, Frame(300) with { Kind = "load" },
        ];

        Assert.Equal(
            "off its core 2, 1 with a full collection; the collector's pause 1, 1 with a full collection",
            Orvix.Tools.BossFight.SlowFramesHeldBy(frames, median: 20));
        Assert.Equal("none", Orvix.Tools.BossFight.SlowFramesHeldBy(frames[..4], median: 20));
        Assert.Equal((3, 0), (Orvix.Tools.BossFight.SlowFramesOnTheWay(frames, median: 20), Orvix.Tools.BossFight.SlowFramesOnTheWay(frames[..4], median: 20)));
    }

    [Fact]
    public void The_slow_frames_on_the_way_are_told_apart_before_the_first_load_and_after_the_boss()
    {
        FrameCost load = Frame(300) with { Kind = "load" }, boss = Frame(20) with { Kind = "boss" };
        FrameCost[] frames =
        [
            Frame(500), Frame(20), Frame(100), Frame(20), load, // the ride's slow frame, the bench's own first frame left out
            boss, Frame(100), boss, // a slow frame between two with the boss, as when it is out of sight
            Frame(20), Frame(100), Frame(90), load, Frame(100), // the way back: the result's screens, and the base after its load
        ];

        Assert.Equal((1, 3), Orvix.Tools.BossFight.SlowFramesThereAndBack(frames, median: 20));
        Assert.Equal((1, 0), Orvix.Tools.BossFight.SlowFramesThereAndBack(frames[..5], median: 20));
        Assert.Equal((2, 0), Orvix.Tools.BossFight.SlowFramesThereAndBack([.. frames[..4], Frame(100)], median: 20));
    }

    [Fact]
    public void The_rides_count_the_collections_of_the_frames_before_each_load_back_to_the_load_before()
    {
        const int ride = Orvix.Tools.BossFight.RideFrames;
        FrameCost young = Frame(40, pauseMs: 25) with { Gen0 = 1 };
        FrameCost load = Frame(150, pauseMs: 1) with { Kind = "load", Gen0 = 1 };
        FrameCost[] frames =
        [
            young, // further back than a ride
            .. Enumerable.Repeat(Frame(20), ride - 2), young with { Gen1 = 1, Ms = 60 }, young, load,
            young, Frame(20), load,
        ];

        Assert.Equal(
            "frame 91: collections 2/1/0 paused 50 ms, the longest frame 60 ms; frame 94: collections 1/0/0 paused 25 ms, the longest frame 40 ms",
            Orvix.Tools.BossFight.RidesBeforeLoads(frames));
        Assert.Equal("no load", Orvix.Tools.BossFight.RidesBeforeLoads(frames[..ride]));
    }

    [Fact]
    public void The_younger_collections_with_the_boss_are_told_apart_by_depth_with_their_longest_pause()
    {
        static FrameCost Boss(int gen0, int gen1, int gen2, double pauseMs) =>
            Frame(20, pauseMs) with { Kind = "boss", Gen0 = gen0, Gen1 = gen1, Gen2 = gen2 };

        FrameCost[] frames =
        [
            Boss(1, 1, 1, 90), // the first frame, whose counts begin with the bench
            Boss(1, 0, 0, 4), Boss(2, 0, 0, 9), Boss(0, 0, 0, 0), Boss(1, 1, 0, 12), Boss(1, 1, 1, 70),
            Frame(20, 30) with { Gen0 = 1 }, Frame(20, 40) with { Kind = "load", Gen0 = 1, Gen1 = 1 },
        ];

        Assert.Equal(
            "young alone in 2 frames, the longest pause 9.0 ms (frame 2); the middle one in 1 frames, the longest pause 12.0 ms (frame 4)",
            Orvix.Tools.BossFight.YoungPauses(frames));
        Assert.Equal("young alone in none; the middle one in none", Orvix.Tools.BossFight.YoungPauses(frames[..1]));
    }

    [Fact]
    public void The_thread_is_counted_on_its_core_while_it_works_and_waiting_while_it_sleeps()
    {
        ThreadTimes start = ThreadTimes.Now();
        var clock = Stopwatch.StartNew();
        while ((ThreadTimes.Now() - start).ThreadCpuMs < 30 && clock.ElapsedMilliseconds < 10_000)
        {
        }

        ThreadTimes worked = ThreadTimes.Now() - start;
        Thread.Sleep(50);
        ThreadTimes slept = ThreadTimes.Now() - start - worked;

        Assert.InRange(worked.ThreadCpuMs, 30, clock.ElapsedMilliseconds + 1);
        Assert.True(slept.Waits >= 1, $"{slept}");
        Assert.InRange(slept.ThreadCpuMs, 0, 20);
    }

    // The frame after a load is one with the boss, behind the fade, and so are those of the release after loading; a full
    // collection that the load's frame counts, or one in the fight, is not the release's.
    [Theory]
    [InlineData("boss", true, 1, 1)]
    [InlineData("boss", true, 2, 2)]
    [InlineData("boss", false, 1, 0)]
    [InlineData("load", true, 1, 0)]
    [InlineData("", true, 1, 0)]
    public void Full_collections_with_the_boss_are_counted_apart_where_the_release_after_loading_made_them(
        string kind, bool releasing, int counted, int inRelease)
    {
        (string, bool, int)[] frames = [("boss", false, 1), (kind, releasing, counted), ("load", false, 1)];

        Assert.Equal(inRelease, Orvix.Tools.BossFight.FullInRelease(frames));
    }

    // The first two numbers of a thread's scheduling record are the nanoseconds on its core and those ready in the queue.
    [Theory]
    [InlineData("2500000 750000 12\n", true, 2.5, 0.75)]
    [InlineData("2500000 750000", true, 2.5, 0.75)]
    [InlineData("2500000", false, 0, 0)]
    [InlineData("", false, 0, 0)]
    [InlineData("x 750000 12", false, 0, 0)]
    public void A_threads_scheduling_record_gives_its_time_on_its_core_and_ready_in_the_queue(string line, bool read, double runMs, double readyMs)
    {
        Assert.Equal((read, runMs, readyMs), (ThreadGroups.TryParse(System.Text.Encoding.ASCII.GetBytes(line), out double run, out double ready), run, ready));
    }

    [Theory]
    [InlineData("Orvix worker", "painter")]
    [InlineData("llvmpipe-0", "renderer")]
    [InlineData("llvmpipe-11", "renderer")]
    [InlineData(".NET Tiered Com", "compiler")]
    [InlineData("dotnet", null)]
    [InlineData(".NET BGC", null)]
    public void The_busy_threads_are_grouped_by_their_names(string name, string? group)
    {
        Assert.Equal(group, ThreadGroups.GroupOf(name));
    }
}
