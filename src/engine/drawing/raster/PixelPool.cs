using System.Numerics;
using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>
/// Pixel blocks that painters take and give back, so that painting a picture, cutting it and storing it in the atlas
/// leaves nothing behind for the collector. The blocks lie outside the managed heap and are freed as soon as the pool lets
/// them go: as arrays, those large enough, or those that lived long enough to reach the old generation, would only be freed
/// by a full collection, and until then the heap would hold them and a full collection would go through them.
/// </summary>
internal static class PixelPool
{
    /// <summary>Smaller pictures are cheap for the collector while they die young, and are made new each time.</summary>
    public const int MinLength = 85_000 / sizeof(uint);

    /// <summary>
    /// Pixels that wait to be stored in the atlas may wait for many frames, and an array that lives that long reaches the old
    /// generation, however small: these come from the pool from this length up.
    /// </summary>
    public const int MinWaitingLength = 1024;

    private const long MaxIdleBytes = 24L << 20;

    // Lengths are rounded up to an eighth of their power of two, so that a picture a few rows taller finds a block too.
    private const int StepsPerDoubling = 8;

    // A block up to this many times as long as wanted serves too, the smallest first: most pictures differ in size, and a
    // block made for want of one that serves costs a call to the C heap. A large block mostly holds a picture painted
    // whole, which is given back as soon as it is cut, so that its waste is brief.
    private const double MaxWaste = 2;
    private const double MaxLargeWaste = 3;

    private static readonly Lock s_Lock = new();

    // Oldest first: of two that serve alike the last given is taken, and the oldest is freed when the budget is full.
    private static readonly List<PixelBlock> s_Idle = [];
    private static long s_IdleBytes;

    /// <summary>How many blocks had to be made, and how many were taken from those given back.</summary>
    public static (int Made, int Reused) Counts { get; private set; }

    public static long IdleBytes
    {
        get
        {
            lock (s_Lock)
                return s_IdleBytes;
        }
    }

    /// <summary>The bytes of every block not yet freed, idle or in use.</summary>
    public static long BlockBytes => Interlocked.Read(ref PixelBlock.s_Bytes);

    /// <summary>A block of at least that many pixels, holding whatever was painted into it last.</summary>
    public static PixelBlock Take(int length)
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
                PixelBlock block = s_Idle[best];
                s_Idle.RemoveAt(best);
                s_IdleBytes -= block.Bytes;
                Counts = Counts with { Reused = Counts.Reused + 1 };
                return block;
            }

            Counts = Counts with { Made = Counts.Made + 1 };
        }

        return new PixelBlock(rounded);
    }

    /// <summary>Keeps a block that nothing reads any more for the next painter, freeing the oldest beyond a budget.</summary>
    public static void Give(PixelBlock block)
    {
        if (block.Bytes > MaxIdleBytes)
        {
            block.Free();
            return;
        }

        lock (s_Lock)
        {
            s_Idle.Add(block);
            s_IdleBytes += block.Bytes;
            while (s_IdleBytes > MaxIdleBytes)
            {
                s_IdleBytes -= s_Idle[0].Bytes;
                s_Idle[0].Free();
                s_Idle.RemoveAt(0);
            }
        }
    }

    /// <summary>Frees the idle blocks.</summary>
    public static void Clear()
    {
        lock (s_Lock)
        {
            s_Idle.ForEach(static block => block.Free());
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

/// <summary>
/// Pixels in the C heap. Freed by the pool, or, should the raster that holds it be dropped without being given back, once
/// the collector finds it unreachable.
/// </summary>
internal sealed unsafe class PixelBlock
{
    internal static long s_Bytes;

    private uint* m_Start;

    public PixelBlock(int length)
    {
        m_Start = (uint*)NativeMemory.Alloc((nuint)length, sizeof(uint));
        Length = length;
        Interlocked.Add(ref s_Bytes, Bytes);
    }

    ~PixelBlock() => Release();

    public int Length { get; }

    public long Bytes => 4L * Length;

    /// <summary>Empty once freed.</summary>
    public Span<uint> Span => m_Start is null ? [] : new(m_Start, Length);

    public void Free()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    private void Release()
    {
        if (m_Start is null)
            return;

        NativeMemory.Free(m_Start);
        m_Start = null;
        Interlocked.Add(ref s_Bytes, -Bytes);
    }
}
