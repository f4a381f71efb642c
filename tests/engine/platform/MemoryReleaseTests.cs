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

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_old_generations_room_is_spent_by_what_younger_collections_move_there_since_the_last_full_collection(bool blocking)
    {
        FinishRelease();

        // Where the runtime makes one of the younger collections a full one of its own, the room is whole again: tried again.
        for (int attempt = 0; ; attempt++)
        {
            var kept = new List<byte[]>();
            MoveAmongTheOld(kept);
            if (blocking)
                GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            else
                CollectBesideTheGame();
            (long spentAfterFull, long? left) = (OldRoom.Spent()!.Value, OldRoom.Left());

            int full = GC.CollectionCount(2);
            MoveAmongTheOld(kept);
            if (GC.CollectionCount(2) != full && attempt < 3)
                continue;

            Assert.InRange(spentAfterFull, 0, 1L << 20);
            Assert.True(left > 0);
            Assert.InRange(OldRoom.Spent()!.Value, 7L << 20, 12L << 20);
            Assert.InRange(left.Value - OldRoom.Left()!.Value, 7L << 20, 12L << 20);
            GC.KeepAlive(kept);
            return;
        }
    }

    // Some 8 MB that lives on, moved among the old by younger collections.
    private static void MoveAmongTheOld(List<byte[]> kept)
    {
        for (int i = 0; i < 2048; i++)
            kept.Add(new byte[4000]);
        for (int i = 0; i < 4 && GC.GetGeneration(kept[^1]) < GC.MaxGeneration; i++)
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        Assert.Equal(GC.MaxGeneration, GC.GetGeneration(kept[^1]));
    }

    private static void CollectBesideTheGame()
    {
        long beside = GC.GetGCMemoryInfo(GCKind.Background).Index;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        for (int waited = 0; GC.GetGCMemoryInfo(GCKind.Background).Index == beside && waited < 500; waited++)
            Thread.Sleep(10);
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
