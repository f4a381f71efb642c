using System.Runtime;
using System.Runtime.CompilerServices;

namespace Orvix.Engine.Tests;

public class MemoryReleaseTests
{
    [Fact]
    public void The_collector_runs_with_the_settings_of_the_project_files()
    {
        IReadOnlyDictionary<string, object> settings = GC.GetConfigurationVariables();

        Assert.Equal(1L << 20, Convert.ToInt64(settings["GCRegionSize"]));
        Assert.Equal(5L, Convert.ToInt64(settings["GCConserveMem"]));
        Assert.Equal(true, settings["ConcurrentGC"]);
    }

    [Fact]
    public void After_loading_the_young_objects_are_collected_after_the_next_frame_and_the_c_heap_trimmed_after_the_one_after_that()
    {
        FinishRelease();

        // What other tests left, their large arrays among it, is compacted first: a heap full of holes may have the
        // collector take a young collection on through the whole heap.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        WeakReference oldMap = LongLivedGarbage();
        (int young, int full) = (GC.CollectionCount(1), GC.CollectionCount(2));

        // The frame that loads ends, and is shown, before the next one.
        MemoryRelease.AfterLoading("Base");
        Assert.False(MemoryRelease.AfterFrame(1));
        Assert.Equal((young, full), (GC.CollectionCount(1), GC.CollectionCount(2)));
        Assert.False(MemoryRelease.AfterFrame(2));
        Assert.Equal((young + 1, full), (GC.CollectionCount(1), GC.CollectionCount(2)));
        Assert.Equal(OperatingSystem.IsLinux(), MemoryRelease.AfterFrame(3));

        Assert.False(MemoryRelease.IsReleasing);
        Assert.False(MemoryRelease.AfterFrame(4));
        Assert.True(oldMap.IsAlive);
        Assert.Equal(full, GC.CollectionCount(2));
    }

    [Fact]
    public void A_map_left_behind_is_collected_whole_once_when_nobody_plays_after_the_release_after_loading()
    {
        // A map that another test left behind is let go first.
        FinishRelease();
        MemoryRelease.WhileNobodyPlays();
        Assert.False(MemoryRelease.WhileNobodyPlays());
        WeakReference oldMap = LongLivedGarbage();
        PixelPool.Give(new PixelBlock(1 << 16));

        MemoryRelease.AfterLoading("Base");
        for (long frame = 1; MemoryRelease.IsReleasing; frame++)
        {
            Assert.False(MemoryRelease.WhileNobodyPlays());
            MemoryRelease.AfterFrame(frame);
        }

        Assert.True(MemoryRelease.WhileNobodyPlays());
        Assert.Equal((false, 0L), (oldMap.IsAlive, PixelPool.IdleBytes));

        // What it took is kept, as the frame waited and as the collector paused.
        MemoryRelease.WholeCollection whole = MemoryRelease.LastWhole;
        Assert.True(whole.Pause > TimeSpan.Zero && whole.Collecting >= whole.Pause, whole.ToString());
        Assert.True(whole.Lived > 0 && whole.HeapAfter <= whole.HeapBefore, whole.ToString());
        Assert.False(MemoryRelease.WhileNobodyPlays());
    }

    [Fact]
    public void A_load_collects_nothing_until_the_young_collection_after_the_frame_after_it()
    {
        FinishRelease();
        Assert.True(MemoryRelease.BeforeLoading());
        Assert.False(MemoryRelease.BeforeLoading());
        int young = GC.CollectionCount(0);

        // A map's worth of small objects, many times the young generation, as the load makes them.
        var made = new List<byte[]>();
        for (int i = 0; i < 12 * 1024; i++)
            made.Add(new byte[4000]);
        MemoryRelease.AfterLoading("Base");
        MemoryRelease.AfterFrame(1);
        Assert.Equal((young, GCLatencyMode.NoGCRegion), (GC.CollectionCount(0), GCSettings.LatencyMode));

        MemoryRelease.AfterFrame(2);
        Assert.Equal(young + 1, GC.CollectionCount(0));
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        Assert.Equal(12 * 1024, made.Count);
    }

    [Fact]
    public void A_map_left_with_no_load_after_it_lets_the_collector_go_at_the_end_of_its_frame()
    {
        FinishRelease();
        Assert.True(MemoryRelease.BeforeLoading());

        MemoryRelease.AfterFrame(1);
        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        Assert.True(MemoryRelease.BeforeLoading());
        MemoryRelease.AfterFrame(2);
    }

    [Fact]
    public void A_load_that_outgrows_the_hold_collects_as_it_would_and_is_let_go_without_fault()
    {
        FinishRelease();
        Assert.True(MemoryRelease.BeforeLoading());
        for (int i = 0; i < 2 * MemoryRelease.LoadingBudget / (256 << 10); i++)
            GC.KeepAlive(new byte[256 << 10]);

        Assert.NotEqual(GCLatencyMode.NoGCRegion, GCSettings.LatencyMode);
        MemoryRelease.AfterLoading("Base");
        FinishRelease();
        Assert.True(MemoryRelease.BeforeLoading());
        MemoryRelease.AfterFrame(1);
    }

    // Every way of leaving a boss's map comes to one of these: to the base, the workshop or the result after a death, the
    // map is left and the next loaded in one frame, the hold of that load first; a map may be left before its own hold is
    // over; and the game may start again, or quit, from the map.
    [Theory]
    [InlineData("for the next map")]
    [InlineData("with no load after it")]
    [InlineData("by a new start")]
    [InlineData("by the quit")]
    public void A_boss_map_is_played_quiet_from_the_end_of_the_hold_after_its_load_and_the_mode_put_back_as_it_is_left(string leaving)
    {
        FinishRelease();
        MemoryRelease.LeaveQuiet();
        GCLatencyMode before = GCSettings.LatencyMode;
        HostDriver running = leaving == "by the quit" ? Headless() : null;
        Assert.True(MemoryRelease.BeforeLoading());
        MemoryRelease.AfterLoading("Boss", quiet: true);
        MemoryRelease.AfterFrame(1);
        Assert.Equal((GCLatencyMode.NoGCRegion, false), (GCSettings.LatencyMode, MemoryRelease.IsQuiet));

        // Once the hold is over, the young collection is the collector's own, brought on by allocating what is never
        // written: asked for, it would go on through the old generation whenever the way had spent its room.
        (int young, int full, long allocated) = (GC.CollectionCount(0), GC.CollectionCount(2), GC.GetTotalAllocatedBytes());
        MemoryRelease.AfterFrame(2);
        Assert.True(GC.GetTotalAllocatedBytes() - allocated > 1 << 20);
        FinishRelease();
        Assert.Equal((GCLatencyMode.LowLatency, true, young + 1, full),
            (GCSettings.LatencyMode, MemoryRelease.IsQuiet, GC.CollectionCount(0), GC.CollectionCount(2)));

        switch (leaving)
        {
            case "for the next map":
                Assert.True(MemoryRelease.BeforeLoading());
                Assert.Equal((GCLatencyMode.NoGCRegion, false), (GCSettings.LatencyMode, MemoryRelease.IsQuiet));
                MemoryRelease.AfterLoading("Base");
                MemoryRelease.AfterFrame(1);
                int middle = GC.CollectionCount(1);
                MemoryRelease.AfterFrame(2);
                Assert.True(GC.CollectionCount(1) > middle);
                break;
            case "with no load after it":
                Assert.True(MemoryRelease.BeforeLoading());
                MemoryRelease.AfterFrame(1);
                break;
            case "by a new start":
                using (Headless())
                    Assert.Equal((before, false), (GCSettings.LatencyMode, MemoryRelease.IsQuiet));
                break;
            case "by the quit":
                running.Dispose();
                break;
        }

        FinishRelease();
        Assert.Equal((before, false), (GCSettings.LatencyMode, MemoryRelease.IsQuiet));
        Assert.False(MemoryRelease.LeaveQuiet());
    }

    [Fact]
    public void A_boss_map_left_before_the_hold_after_its_load_is_over_is_not_played_quiet()
    {
        FinishRelease();
        MemoryRelease.LeaveQuiet();
        GCLatencyMode before = GCSettings.LatencyMode;
        Assert.True(MemoryRelease.BeforeLoading());
        MemoryRelease.AfterLoading("Boss", quiet: true);
        MemoryRelease.AfterFrame(1);

        // Left at once, in the frame after its load, for a screen that loads nothing.
        Assert.False(MemoryRelease.BeforeLoading());
        int middle = GC.CollectionCount(1);
        MemoryRelease.AfterFrame(2);
        FinishRelease();
        Assert.Equal((before, false), (GCSettings.LatencyMode, MemoryRelease.IsQuiet));
        Assert.True(GC.CollectionCount(1) > middle);
    }

    [Fact]
    public void The_quiet_is_left_once_the_heap_has_grown_past_its_limit_in_it()
    {
        FinishRelease();
        MemoryRelease.LeaveQuiet();
        GCLatencyMode before = GCSettings.LatencyMode;
        MemoryRelease.AfterLoading("Boss", quiet: true);
        FinishRelease();
        Assert.True(MemoryRelease.IsQuiet);

        var kept = new List<byte[]>();
        for (int i = 0; i < 12; i++)
        {
            MemoryRelease.AfterFrame(i + 1, quietGrowth: 8 << 20);
            Assert.True(MemoryRelease.IsQuiet || i > 4);
            kept.Add(new byte[1 << 20]);
        }

        MemoryRelease.AfterFrame(13, quietGrowth: 8 << 20);
        Assert.Equal((before, false), (GCSettings.LatencyMode, MemoryRelease.IsQuiet));
        Assert.False(MemoryRelease.LeaveQuietPast(limit: 0));
        GC.KeepAlive(kept);
    }

    // A host with nothing to play, as a new start of the game makes one.
    private static HostDriver Headless() => new(new ContentSet().Put("Assets/Settings/Physics.yaml", "layers: { Default: [] }\nwalls: []\n"),
        typeof(MemoryReleaseTests).Assembly);

    [Fact]
    public void The_c_heap_is_trimmed_and_tuned_where_the_gnu_library_runs()
    {
        Assert.Equal(OperatingSystem.IsLinux(), MemoryRelease.TrimNativeHeap());
        Assert.Equal(OperatingSystem.IsLinux(), MemoryRelease.TuneNativeHeap());
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(MemoryRelease.FramesBetweenTrims - 1, false)]
    [InlineData(MemoryRelease.FramesBetweenTrims, true)]
    [InlineData(MemoryRelease.FramesBetweenTrims + 1, false)]
    [InlineData(3 * MemoryRelease.FramesBetweenTrims, true)]
    public void In_play_the_c_heap_is_trimmed_every_so_many_frames_with_a_window_or_without(long frame, bool trimmed)
    {
        FinishRelease();
        Assert.Equal(trimmed && OperatingSystem.IsLinux(), MemoryRelease.AfterFrame(frame));
        Assert.Equal(trimmed && OperatingSystem.IsLinux(), MemoryRelease.AfterUnshownFrame(frame));
    }

    // Objects that lived long enough to be among the oldest, and then died, as a map's do when it is left.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LongLivedGarbage()
    {
        int[] map = new int[1024];
        GC.Collect();
        GC.Collect();
        Assert.Equal(GC.MaxGeneration, GC.GetGeneration(map));
        return new WeakReference(map);
    }

    // A release that another test began is let end, so that frames trim only on their own count.
    private static void FinishRelease()
    {
        while (MemoryRelease.IsReleasing)
            MemoryRelease.AfterFrame(1);
    }
}
