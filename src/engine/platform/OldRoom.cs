using System.Reflection;

namespace Orvix.Engine;

/// <summary>
/// How much the old generation may still take before the collector goes through it whole. After each full collection the
/// runtime gives the old generation a budget, weighed by what lived through it; each younger collection spends it by what
/// it moves there, and the first younger collection to find it spent is made a full one. The boss benchmark names it at
/// each load.
/// </summary>
internal static class OldRoom
{
    // The runtime keeps the budget to itself; where it does not answer, nothing here is known.
    private static readonly Func<int, long>? s_Budget = typeof(GC)
        .GetMethod("GetGenerationBudget", BindingFlags.NonPublic | BindingFlags.Static, [typeof(int)])
        ?.CreateDelegate<Func<int, long>>();

    /// <returns>
    /// The old generation's budget less what it has spent since the last full collection; null where the runtime does not
    /// give its budget, or no full collection has run yet.
    /// </returns>
    public static long? Left() => s_Budget != null && Spent() is { } spent ? s_Budget(GC.MaxGeneration) - spent : null;

    /// <returns>
    /// What the old generation has grown by since the last full collection, blocking or beside the game, by the sizes that
    /// the last collection left; null where no full collection has run yet. What a collection beside the game left free
    /// in it and was taken again is not seen, so this is at most what was spent.
    /// </returns>
    public static long? Spent()
    {
        GCMemoryInfo blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking), beside = GC.GetGCMemoryInfo(GCKind.Background);
        GCMemoryInfo full = blocking.Index > beside.Index ? blocking : beside;
        if (full.Index == 0)
            return null;

        return Math.Max(0, OldSize(GC.GetGCMemoryInfo(GCKind.Any)) - OldSize(full));
    }

    private static long OldSize(GCMemoryInfo collection) => collection.GenerationInfo[GC.MaxGeneration].SizeAfterBytes;
}
