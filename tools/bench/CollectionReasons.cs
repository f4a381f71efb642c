using System.Diagnostics.Tracing;

namespace Orvix.Tools;

/// <summary>
/// Why the runtime made each full collection, what went to the large-object heap, how much the younger collections moved into
/// the old generation, and what the small allocations were, while it listens.
/// </summary>
internal sealed class CollectionReasons : EventListener
{
    private const EventKeywords GarbageCollection = (EventKeywords)0x1;

    // The runtime's number for a full collection that marks beside the program's threads.
    private const int BackgroundType = 1;

    // The runtime's numbers for why a collection began.
    private static readonly string[] s_Reasons =
    [
        "small allocations", "induced", "low memory", "empty", "large allocations", "small heap full", "large heap full",
        "induced, not forced", "internal", "induced for low memory", "induced compacting", "low memory on the host",
        "provisional full", "blocking low memory on the host",
    ];

    private readonly Dictionary<string, int> m_Full = [];
    private readonly Dictionary<long, string> m_FullByNumber = [];
    private readonly Dictionary<string, long> m_Large = [];
    private readonly Dictionary<string, long> m_Small = [];
    private readonly int[] m_Collections = new int[3];
    private int m_Depth;
    private long m_PromotedToOld;
    private readonly long m_MainThread = AllocationSampler.ThreadId();

    public bool IsOn { get; set; }

    public override string ToString()
    {
        lock (m_Full)
        {
            long total = Math.Max(1, m_Large.Values.Sum());
            return "full collections in the trial by reason: " + string.Join(", ", m_Full.OrderByDescending(pair => pair.Value).Select(pair => $"{pair.Key} {pair.Value}"))
                + FormattableString.Invariant($"; large objects sampled, {total >> 20} MB: ")
                + string.Join(", ", m_Large.OrderByDescending(pair => pair.Value).Take(6)
                    .Select(pair => FormattableString.Invariant($"{pair.Key} {100.0 * pair.Value / total:F0}%")))
                + FormattableString.Invariant($"; collections of each generation {m_Collections[0]}/{m_Collections[1]}/{m_Collections[2]}, ")
                + FormattableString.Invariant($"{m_PromotedToOld >> 20} MB moved by the younger into the old one; small objects sampled, {m_Small.Values.Sum() >> 20} MB: ")
                + string.Join(", ", m_Small.OrderByDescending(pair => pair.Value).Take(6)
                    .Select(pair => FormattableString.Invariant($"{pair.Key} {pair.Value >> 20} MB")));
        }
    }

    /// <summary>
    /// Names the full collections numbered after <paramref name="after"/> up to <paramref name="last"/>, the collections of the
    /// youngest generation counted before and after a frame, since every collection counts one there as it begins. A full one
    /// that the runtime counts but does not run, as when a hold on the collector begins with the room at hand, has no event,
    /// and is named so.
    /// </summary>
    public IEnumerable<string> NameFull(long after, long last, int counted)
    {
        List<string> names = [];
        lock (m_Full)
        {
            for (long number = after + 1; number <= last; number++)
            {
                if (m_FullByNumber.TryGetValue(number, out string? name))
                    names.Add(name);
            }
        }

        for (int i = names.Count; i < counted; i++)
            names.Add("counted, not run");
        return names;
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, GarbageCollection);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!IsOn || e.EventName is not { } name || e.PayloadNames is not { } names)
            return;

        lock (m_Full)
        {
            if (name.StartsWith("GCStart", StringComparison.Ordinal))
            {
                m_Depth = Math.Clamp(Convert.ToInt32(e.Payload![names.IndexOf("Depth")]), 0, 2);
                m_Collections[m_Depth]++;
                if (m_Depth < 2)
                    return;

                int reason = Convert.ToInt32(e.Payload[names.IndexOf("Reason")]);
                string key = reason < s_Reasons.Length ? s_Reasons[reason] : $"reason {reason}";
                if (names.IndexOf("Type") is >= 0 and int type && Convert.ToInt32(e.Payload[type]) == BackgroundType)
                    key += " (in the background)";
                m_Full[key] = m_Full.GetValueOrDefault(key) + 1;
                m_FullByNumber[Convert.ToInt64(e.Payload[names.IndexOf("Count")])] = key;
            }
            else if (name.StartsWith("GCHeapStats", StringComparison.Ordinal) && m_Depth == 1)
            {
                // What outlives a collection of the middle generation moves into the old one.
                m_PromotedToOld += Convert.ToInt64(e.Payload![names.IndexOf("TotalPromotedSize1")]);
            }
            else if (name.StartsWith("GCAllocationTick", StringComparison.Ordinal) && names.IndexOf("AllocationKind") is >= 0 and int kind)
            {
                string key = $"{e.Payload![names.IndexOf("TypeName")]} ({(e.OSThreadId == m_MainThread ? "main thread" : "workers")})";
                Dictionary<string, long> sizes = Convert.ToInt32(e.Payload[kind]) == 1 ? m_Large : m_Small;
                sizes[key] = sizes.GetValueOrDefault(key) + Convert.ToInt64(e.Payload[names.IndexOf("AllocationAmount64")]);
            }
        }
    }
}
