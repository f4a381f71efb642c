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
    /// <summary>
    /// Lets the atlas's textures go with the art of the map left behind, so that the new map's page holds only what it draws
    /// and grows no taller than that needs. Then compacts the whole managed heap, large objects too, and returns its empty
    /// regions; then the C heap's free pages, on Linux. It takes a pause of a full collection, so it belongs in a frame that
    /// loads anyway.
    /// </summary>
    public static void AfterLoading()
    {
        Graphics.List.Atlas.Clear();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
    }

    /// <returns>Whether the C library could be asked; only the GNU one can.</returns>
    internal static bool TrimNativeHeap()
    {
        if (!OperatingSystem.IsLinux())
            return false;

        try
        {
            MallocTrim(0);
            return true;
        }
        catch (Exception error) when (error is EntryPointNotFoundException or DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
