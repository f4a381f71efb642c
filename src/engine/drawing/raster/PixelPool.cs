using System.Numerics;

namespace Orvix.Engine;

/// <summary>
/// Pixel arrays that painters take and give back, so that painting a picture, cutting it and storing it in the atlas
/// does not leave arrays behind for the collector: a large array, or one that lived long enough to reach the old generation,
/// would only be freed by a full collection.
/// </summary>
internal static class PixelPool
{
    /// <summary>Smaller arrays are cheap for the collector while they die young, and are made new each time.</summary>
    public const int MinLength = 85_000 / sizeof(uint);

    /// <summary>
    /// Pixels that wait to be stored in the atlas may wait for many frames, and an array that lives that long reaches the old
    /// generation, however small: these come from the pool from this length up.
    /// </summary>
    public const int MinWaitingLength = 1024;

    private const long MaxIdleBytes = 24L << 20;

    // Lengths are rounded up to an eighth of their power of two, so that a picture a few rows taller finds an array too.
    private const int StepsPerDoubling = 8;

    // An array up to this many times as long as wanted serves too, the smallest first: most pictures differ in size, and an
    // array made for want of one that serves is garbage once the budget lets it go, in the old generation. A large array
    // mostly holds a picture painted whole, which is given back as soon as it is cut, so that its waste is brief.
    private const double MaxWaste = 2;
    private const double MaxLargeWaste = 3;

    private static readonly Lock s_Lock = new();

    // Oldest first: of two that serve alike the last given is taken, and the oldest is let go when the budget is full.
    private static readonly List<uint[]> s_Idle = [];
    private static long s_IdleBytes;

    /// <summary>How many arrays had to be made, and how many were taken from those given back.</summary>
    public static (int Made, int Reused) Counts { get; private set; }

    public static long IdleBytes
    {
        get
        {
            lock (s_Lock)
                return s_IdleBytes;
        }
    }

    /// <summary>An array of at least that many pixels, holding whatever was painted into it last.</summary>
    public static uint[] Take(int length)
    {
        int rounded = Rounded(length);
        long longest = (long)(rounded * (rounded >= MinLength ? MaxLargeWaste : MaxWaste));
        lock (s_Lock)
        {
            int best = -1;
            for (int i = s_Idle.Count - 1; i >= 0; i--)
            {
                int idle = s_Idle[i].Length;
                if (idle >= rounded && idle <= longest && (best < 0 || idle < s_Idle[best].Length))
                    best = i;
            }

            if (best >= 0)
            {
                uint[] pixels = s_Idle[best];
                s_Idle.RemoveAt(best);
                s_IdleBytes -= 4L * pixels.Length;
                Counts = Counts with { Reused = Counts.Reused + 1 };
                return pixels;
            }

            Counts = Counts with { Made = Counts.Made + 1 };
        }

        return GC.AllocateUninitializedArray<uint>(rounded);
    }

    /// <summary>Keeps an array that nothing reads any more for the next painter, letting the oldest go beyond a budget.</summary>
    public static void Give(uint[] pixels)
    {
        if (4L * pixels.Length > MaxIdleBytes)
            return;

        lock (s_Lock)
        {
            s_Idle.Add(pixels);
            s_IdleBytes += 4L * pixels.Length;
            while (s_IdleBytes > MaxIdleBytes)
            {
                s_IdleBytes -= 4L * s_Idle[0].Length;
                s_Idle.RemoveAt(0);
            }
        }
    }

    public static void Clear()
    {
        lock (s_Lock)
        {
            s_Idle.Clear();
            s_IdleBytes = 0;
        }
    }

    public static int Rounded(int length)
    {
        int step = Math.Max((1 << BitOperations.Log2((uint)length)) / StepsPerDoubling, 1);
        return (int)Math.Min((length + (long)step - 1) / step * step, Array.MaxLength);
    }
}
