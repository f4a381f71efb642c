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
    public void After_loading_no_holes_are_left_among_the_large_objects()
    {
        // Pixel buffers of which one in four dies, as painting leaves them: too few holes for a plain collection to compact.
        // All of them live until the last is made, so that no collection among them lets a later one fill a hole.
        var buffers = new uint[64][];
        for (int i = 0; i < buffers.Length; i++)
            buffers[i] = new uint[64 * 1024];
        List<uint[]> kept = buffers.Where((_, i) => i % 4 != 0).ToList();
        Array.Clear(buffers);

        GC.Collect();
        long holes = GC.GetGCMemoryInfo(GCKind.FullBlocking).GenerationInfo[3].FragmentationAfterBytes;
        MemoryRelease.AfterLoading("Base");
        long left = GC.GetGCMemoryInfo(GCKind.FullBlocking).GenerationInfo[3].FragmentationAfterBytes;

        Assert.True(holes >= 2 << 20, $"{holes} bytes of holes before");
        Assert.True(left < 256 << 10, $"{left} bytes of holes after");
        Assert.Equal(48, kept.Count(buffer => buffer.Length == 64 * 1024));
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
    public void In_play_the_c_heap_is_trimmed_every_so_many_frames(long frame, bool trimmed)
    {
        Assert.Equal(trimmed && OperatingSystem.IsLinux(), MemoryRelease.AfterFrame(frame));
    }
}
