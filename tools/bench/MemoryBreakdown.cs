using System.Diagnostics;

namespace Orvix.Tools;

/// <summary>Where the resident memory of a fight lies, to tell what to cut when there is too much of it.</summary>
internal static class MemoryBreakdown
{
    public static string Describe()
    {
        GCMemoryInfo heap = GC.GetGCMemoryInfo();
        Atlas atlas = Graphics.List.Atlas;
        using var process = Process.GetCurrentProcess();
        return FormattableString.Invariant(
            $"{Megabytes(Environment.WorkingSet):F0} MB resident: managed heap {Megabytes(heap.HeapSizeBytes):F0} (committed {Megabytes(heap.TotalCommittedBytes):F0}), ")
            + FormattableString.Invariant(
                $"painted art {Megabytes(atlas.PaintedBytes):F0} ({atlas.Repaints} painted again), pixel blocks {Megabytes(PixelPool.BlockBytes):F0} (idle {Megabytes(PixelPool.IdleBytes):F0}), textures {Megabytes(atlas.TextureBytes):F0} in {atlas.PageCount} (filled {Megabytes(atlas.FilledTextureBytes):F0}), private {Megabytes(process.PrivateMemorySize64):F0}");
    }

    private static double Megabytes(long bytes) => bytes / (double)(1 << 20);
}
