using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>
/// Gives back to the system what loading has left free. A map is read, its objects made and its art begun in one go, and
/// much of what that took dies at once: the managed heap then keeps its holes and its empty regions, and the C heap (where
/// the drawing driver, the rasteriser and the decoders allocate) its freed pages, until they are wanted again, which in a
/// fight they seldom are.
/// </summary>
public static partial class MemoryRelease
{
    // What the release after loading does after the next frame shown.
    private static ReleaseStep s_Next;

    // Whether a map was left behind since the old generation was last given back.
    private static bool s_OldMapLeft;

    /// <summary>
    /// Lets the atlas's textures go with the art of the map left behind, so that the new map's page holds only what it draws
    /// and grows no taller than that needs; it begins as tall as it last grew on that map. The rest is done after the frames
    /// that follow it, behind the fade, a step a frame (see <see cref="AfterFrame"/>): the young objects are collected, which
    /// frees most of what the loading let go and moves the new map's objects among the old; then the C heap's free pages
    /// are given back, on Linux. The old objects, the old map's among them, wait for a moment when nobody sees or plays
    /// (see <see cref="WhileNobodyPlays"/>), or for the collector's own full collections, which it runs beside the game as
    /// its room runs out: one asked for here would hold up its frame for as long as it takes to go through the whole heap.
    /// </summary>
    public static void AfterLoading(string map)
    {
        long start = Stopwatch.GetTimestamp();
        Graphics.List.Atlas.EnterMap(map);
        (s_Next, s_OldMapLeft) = (ReleaseStep.ShowFrame, true);
        LastReleaseTime = Stopwatch.GetElapsedTime(start);
    }

    /// <summary>
    /// Called on a frame of the way to a map, before it is loaded: the first page of the atlas that its load would make (see
    /// <see cref="AfterLoading"/>) is made now, so that the frame that loads it finds it made. Without a window nothing is
    /// made, as nothing is at the load.
    /// </summary>
    public static void BeforeArriving(string map)
    {
        if (Screen.HasWindow)
            Graphics.List.Atlas.MakePageAhead(map);
    }

    /// <summary>
    /// Called as a map is left, before what the frame goes on to do, which is most often to load the next: the collector is
    /// held off until the young collection of the release after loading (see <see cref="AfterFrame"/>), for up to
    /// <see cref="LoadingBudget"/> of new objects, small and large each. Without the hold, the young generation fills again
    /// and again as the new map's objects are made, and each time the collector goes through them in the frame that loads;
    /// with it, the young collection goes through them once, after the next frame, behind the fade. Where the runtime has not
    /// the room at hand, it is not asked to make it by a full collection, and the load collects as it would; where the load
    /// takes more, the runtime collects and lets go by itself. A map left with no load after it is let go at the end of
    /// its frame.
    /// </summary>
    /// <returns>Whether the collector is held off.</returns>
    public static bool BeforeLoading()
    {
        // Asked again while held, the runtime would refuse and spoil the hold it has.
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            return false;

        try
        {
            return s_HeldOff = GC.TryStartNoGCRegion(LoadingBudget, disallowFullBlockingGC: true);
        }
        catch (ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>More than a level's load and the frame after it make, the first of a session included (about 50 MB).</summary>
    internal const long LoadingBudget = 128L << 20;

    // Whether the collector was held off here, and not by the start.
    private static bool s_HeldOff;

    /// <returns>Whether the collector was still held off.</returns>
    private static bool LetCollectorGo()
    {
        if (!s_HeldOff)
            return false;

        s_HeldOff = false;
        return QuietStart.End();
    }

    /// <summary>How long the last release after loading held up the frame that loaded.</summary>
    internal static TimeSpan LastReleaseTime { get; private set; }

    /// <summary>Whether the release after loading still has a step to take after a frame.</summary>
    internal static bool IsReleasing => s_Next != ReleaseStep.None;

    /// <summary>
    /// Called after each frame shown: takes the next step of the release after loading, if one is left. The C heap's free
    /// pages are given back at the end of that release, and otherwise every so many frames, which the drawing driver and SDL
    /// leave there as they free what a frame took. Trimming takes well under a millisecond once the heap is held small from
    /// the start (see <see cref="TuneNativeHeap"/>), a few at the first time after a start.
    /// </summary>
    /// <returns>Whether the C heap was trimmed.</returns>
    internal static bool AfterFrame(long frame)
    {
        switch (s_Next)
        {
            // The frame that loaded is shown first, and this is called at its end too.
            case ReleaseStep.ShowFrame:
                s_Next = ReleaseStep.CollectYoung;
                return false;
            case ReleaseStep.CollectYoung:
                LetCollectorGo();
                GC.Collect(1, GCCollectionMode.Forced, blocking: true);
                s_Next = ReleaseStep.Trim;
                return false;
            case ReleaseStep.Trim:
                s_Next = ReleaseStep.None;
                return TrimNativeHeap();
            default:
                LetCollectorGo();
                return frame % FramesBetweenTrims == 0 && TrimNativeHeap();
        }
    }

    /// <summary>
    /// Called each frame while the window cannot be seen, or shows a screen that holds the game still and nobody has touched
    /// anything for a while: once for each map left behind, after the release after loading has ended, the atlas lets go
    /// the texture that it kept from a full page, the painters' idle pixel blocks are freed, the whole heap is collected
    /// and compacted, large objects too, its empty regions are given back, and then the C heap's free pages. That holds up
    /// its frame for as long as a full collection takes, which nobody feels there.
    /// </summary>
    /// <returns>Whether the heap was collected.</returns>
    internal static bool WhileNobodyPlays()
    {
        if (!s_OldMapLeft || IsReleasing)
            return false;

        s_OldMapLeft = false;
        long start = Stopwatch.GetTimestamp();
        long beside = GC.GetGCMemoryInfo(GCKind.Background).Index;
        Graphics.List.Atlas.DropSpare();
        PixelPool.Clear();
        long collecting = Stopwatch.GetTimestamp();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        long trimming = Stopwatch.GetTimestamp();
        TrimNativeHeap();
        GCMemoryInfo whole = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        (long before, long after) = HeapSizes(whole);
        LastWhole = new WholeCollection(
            Stopwatch.GetElapsedTime(start, collecting), Stopwatch.GetElapsedTime(collecting, trimming), whole.PauseDurations[0],
            Stopwatch.GetElapsedTime(trimming), before, after, whole.PromotedBytes, GC.GetGCMemoryInfo(GCKind.Background).Index != beside);
        WholeCollections++;
        return true;
    }

    // The sizes of all the generations before and after the collection.
    private static (long Before, long After) HeapSizes(GCMemoryInfo collection)
    {
        (long before, long after) = (0, 0);
        foreach (GCGenerationInfo generation in collection.GenerationInfo)
            (before, after) = (before + generation.SizeBeforeBytes, after + generation.SizeAfterBytes);
        return (before, after);
    }

    /// <summary>What the last whole collection while nobody played took, step by step, for the benchmark to name.</summary>
    internal static WholeCollection LastWhole { get; private set; }

    /// <summary>How many times the whole heap was collected while nobody played.</summary>
    internal static int WholeCollections { get; private set; }

    /// <summary>
    /// Called after each step of a game that has no window (the bot's, a test's): the C heap's free pages are given back
    /// every so many frames, as a game in a window gives them back after its frames shown (see <see cref="AfterFrame"/>),
    /// so that a long session without a window holds what it would with one. Nothing else of the release runs there.
    /// </summary>
    /// <returns>Whether the C heap was trimmed.</returns>
    internal static bool AfterUnshownFrame(long frame) => frame % FramesBetweenTrims == 0 && TrimNativeHeap();

    /// <summary>How many times the C heap's free pages were given back since the start.</summary>
    internal static int Trims { get; private set; }

    /// <summary>About ten seconds at the usual refresh rate.</summary>
    internal const int FramesBetweenTrims = 600;

    /// <returns>Whether the C library could be asked; only the GNU one can.</returns>
    internal static bool TrimNativeHeap()
    {
        if (!OperatingSystem.IsLinux())
            return false;

        try
        {
            MallocTrim(0);
            Trims++;
            return true;
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Sets, on Linux, when the C heap gives freed memory back by itself. Left to its default, the GNU library raises the size
    /// from which it maps a block apart each time such a block is freed, up to 32 MB, so that after the drawing driver has
    /// freed a few large buffers all of its later ones come from the heap and stay there once freed, and the heap keeps up to
    /// twice that at its top. Fixed sizes keep the large blocks apart, returned as soon as they are freed, and the top small.
    /// Called before the window opens, so that it holds for every block that the drawing driver and SDL take.
    /// </summary>
    /// <returns>Whether the C library took both sizes; only the GNU one can.</returns>
    public static bool TuneNativeHeap()
    {
        if (!OperatingSystem.IsLinux())
            return false;

        try
        {
            return Mallopt(MmapThreshold, SeparateBlockBytes) == 1 && Mallopt(TrimThreshold, KeptTopBytes) == 1;
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    // The library's own numbers for these two settings.
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    /// <summary>The library's first size, kept: a block of 128 KB or more is mapped apart.</summary>
    internal const int SeparateBlockBytes = 128 << 10;

    /// <summary>The heap gives back its top once that much of it is free.</summary>
    internal const int KeptTopBytes = 1 << 20;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>What a whole collection while nobody played took, as its frame felt it and as the collector counted it.</summary>
    /// <param name="Freeing">Letting go the kept texture and the idle pixel blocks.</param>
    /// <param name="Collecting">The frame's wait for the collection; <paramref name="Pause"/> the collector's own pause.</param>
    /// <param name="Trimming">Giving back the C heap's free pages after it.</param>
    /// <param name="HeapBefore">The managed heap before the collection, and <paramref name="HeapAfter"/> after it.</param>
    /// <param name="Lived">What lived through the collection, all of it moved or gone through in place.</param>
    /// <param name="BesideEnded">Whether a collection that the runtime ran beside the game ended while this one was asked for.</param>
    internal readonly record struct WholeCollection(
        TimeSpan Freeing, TimeSpan Collecting, TimeSpan Pause, TimeSpan Trimming, long HeapBefore, long HeapAfter, long Lived,
        bool BesideEnded)
    {
        public override string ToString() => FormattableString.Invariant(
            $"freeing {Freeing.TotalMilliseconds:F0} ms, collecting {Collecting.TotalMilliseconds:F0} (paused {Pause.TotalMilliseconds:F0}{(BesideEnded ? ", after one beside the game ended" : "")}), trimming {Trimming.TotalMilliseconds:F0}; managed heap {HeapBefore >> 20} MB before, {HeapAfter >> 20} after, {Lived >> 20} lived");
    }

    private enum ReleaseStep
    {
        None,
        ShowFrame,
        CollectYoung,
        Trim,
    }
}
