using System.Runtime;

namespace Orvix.Engine;

/// <summary>
/// Holds the collector off while the game starts. On the way to the title the heap grows from nothing to the tables, the
/// templates, the scenes and the first art, and nearly everything made there lives on: each collection in it copies the
/// survivors of the one before, and a start made seven of them, two full. Held off, the start collects nothing before the
/// title is shown; the first collection after it finds what the start left, once.
/// </summary>
public static class QuietStart
{
    /// <summary>
    /// What the start may allocate before the collector runs after all, small and large objects each: a start to the title
    /// takes about 110 MB, 180 with the art cache empty.
    /// </summary>
    internal const long Budget = 256L << 20;

    /// <summary>Called first of all, before the window opens.</summary>
    /// <returns>Whether the collector is held off; it is not where the runtime cannot set so much aside.</returns>
    public static bool Begin() => Begin(Budget);

    internal static bool Begin(long budget)
    {
        // Asked again while held, the runtime would refuse and spoil the hold it has.
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            return false;

        try
        {
            return GC.TryStartNoGCRegion(budget);
        }
        catch (ArgumentOutOfRangeException)
        {
            // More than the runtime can set aside: the start collects as it would.
            return false;
        }
    }

    /// <summary>
    /// Lets the collector go, once the title is shown. Where the start took more than its budget, the collector has run
    /// already, and then it is let go already.
    /// </summary>
    /// <returns>Whether the collector was still held off.</returns>
    public static bool End()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return false;

        try
        {
            GC.EndNoGCRegion();
            return true;
        }
        catch (InvalidOperationException)
        {
            // A collection ended the hold between the check and here.
            return false;
        }
    }
}
