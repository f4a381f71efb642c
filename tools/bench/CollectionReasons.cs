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

    // The runtime's numbers for what it weighed in choosing how deep to collect: the generations it was asked for, settled on,
    // found over budget and tuned to, two bits each, and the conditions that it found, a bit each.
    private static readonly string[] s_Generations = ["asked", "settled", "over budget", "tuned"];

    private static readonly string[] s_Conditions =
    [
        "induced", "heap to expand", "high memory", "very high memory", "little ephemeral room", "cards inefficient",
        "ephemeral fragmented", "fragmented at the limit", "fragmented, ephemeral", "fragmented, memory", "fragmented, virtual memory",
        "middle generation at its limit", "before running out", "old generation too small", "induced, not forced", "before a background one",
        "almost at the allocation limit", "avoiding an unproductive one", "induced in provisional mode", "large allocation in provisional mode",
        "at the hard limit", "large heap fragmented at the limit", "large heap reclaimed at the limit", "tuning's first", "tuning postponed",
        "stress mix", "stress",
    ];

    private readonly Dictionary<string, int> m_Full = [];
    private readonly Dictionary<long, FullCollection> m_Details = [];
    private long m_Running = -1;
    private DateTime m_Suspending;
    private DateTime m_Suspended;
    private long m_LargeAllocated;
    private long m_OldSize;
    private long m_LargeSize;
    private readonly Dictionary<long, string> m_FullByNumber = [];
    private readonly Dictionary<string, long> m_Large = [];
    private readonly Dictionary<string, long> m_Small = [];
    private readonly int[] m_Collections = new int[3];
    private int m_Depth;
    private long m_PromotedToOld;
    private readonly long m_MainThread = AllocationSampler.ThreadId();

    public bool IsOn { get; set; }

    /// <summary>What the younger collections have moved into the old generation since it began to listen.</summary>
    public long MovedToOld
    {
        get
        {
            lock (m_Full)
                return m_PromotedToOld;
        }
    }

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

    /// <summary>
    /// Tells, for each full collection numbered as <see cref="NameFull"/> takes them, what the runtime weighed in going to the
    /// old generation, and how long it held the program's threads, in how many pauses, from its beginning to its end.
    /// </summary>
    public IEnumerable<string> Explain(long after, long last)
    {
        List<string> told = [];
        lock (m_Full)
        {
            for (long number = after + 1; number <= last; number++)
            {
                if (m_Details.TryGetValue(number, out FullCollection? full))
                    told.Add($"#{number} {full}");
            }
        }

        return told;
    }

    /// <summary>The generations and conditions that the runtime gives as its reasons for how deep it collects.</summary>
    public static string Weighed(uint generations, uint conditions)
    {
        List<string> parts = [];
        for (int i = 0; i < s_Generations.Length; i++)
            parts.Add($"{s_Generations[i]} {(generations >> (2 * i)) & 3}");
        for (int bit = 0; bit < 32; bit++)
        {
            if ((conditions & (1u << bit)) != 0)
                parts.Add(bit < s_Conditions.Length ? s_Conditions[bit] : $"condition {bit}");
        }

        return string.Join(", ", parts);
    }

    private sealed class FullCollection(DateTime start)
    {
        public string Weighed = "";
        public double PauseMs;
        public double SuspendingMs;
        public long MovedBefore;
        public long LargeBefore;
        public long OldSize;
        public long LargeSize;
        public double LongestPauseMs;
        public int Pauses;
        public int Younger;
        public double RunMs = -1;
        public DateTime End;
        public readonly DateTime Start = start;

        public override string ToString() => FormattableString.Invariant(
            $"({Weighed}): paused {PauseMs:F0} ms in {Pauses} (of it {SuspendingMs:F0} stopping the threads), the longest {LongestPauseMs:F0}, with {Younger} younger ones, over {(RunMs < 0 ? "an unfinished run" : $"{RunMs:F0} ms")}; {MovedBefore >> 20} MB moved into the old generation and {LargeBefore >> 20} MB of large objects sampled before it in the trial, the old generation {OldSize >> 20} MB and the large objects {LargeSize >> 20} MB after the collection before it");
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
                {
                    if (m_Details.TryGetValue(m_Running, out FullCollection? running) && running.RunMs < 0)
                        running.Younger++;
                    return;
                }

                int reason = Convert.ToInt32(e.Payload[names.IndexOf("Reason")]);
                string key = reason < s_Reasons.Length ? s_Reasons[reason] : $"reason {reason}";
                if (names.IndexOf("Type") is >= 0 and int type && Convert.ToInt32(e.Payload[type]) == BackgroundType)
                    key += " (in the background)";
                m_Full[key] = m_Full.GetValueOrDefault(key) + 1;
                m_Running = Convert.ToInt64(e.Payload[names.IndexOf("Count")]);
                m_FullByNumber[m_Running] = key;
                m_Details[m_Running] = new FullCollection(e.TimeStamp)
                {
                    MovedBefore = m_PromotedToOld,
                    LargeBefore = m_LargeAllocated,
                    OldSize = m_OldSize,
                    LargeSize = m_LargeSize,
                };
            }
            else if (name.StartsWith("GCEnd", StringComparison.Ordinal))
            {
                long number = Convert.ToInt64(e.Payload![names.IndexOf("Count")]);
                if (m_Details.TryGetValue(number, out FullCollection? ended) && ended.RunMs < 0)
                    (ended.RunMs, ended.End) = ((e.TimeStamp - ended.Start).TotalMilliseconds, e.TimeStamp);
            }
            else if (name.StartsWith("GCSuspendEEBegin", StringComparison.Ordinal))
                m_Suspending = e.TimeStamp;
            else if (name.StartsWith("GCSuspendEEEnd", StringComparison.Ordinal))
                m_Suspended = e.TimeStamp;
            else if (name.StartsWith("GCRestartEEEnd", StringComparison.Ordinal))
            {
                // A blocking one ends before the threads go on, within the pause that it began in.
                if (m_Details.TryGetValue(m_Running, out FullCollection? running) && (running.RunMs < 0 || running.End >= m_Suspending))
                {
                    double ms = (e.TimeStamp - m_Suspending).TotalMilliseconds;
                    (running.PauseMs, running.Pauses) = (running.PauseMs + ms, running.Pauses + 1);
                    running.SuspendingMs += (m_Suspended - m_Suspending).TotalMilliseconds;
                    running.LongestPauseMs = Math.Max(running.LongestPauseMs, ms);
                }
            }
            else if (name.StartsWith("GCPerHeapHistory", StringComparison.Ordinal) && names.IndexOf("CondemnReasons0") is >= 0 and int first
                && m_Details.TryGetValue(m_Running, out FullCollection? weighing) && weighing.Weighed == "")
            {
                // Sent as a collection ends its choice; a younger one during a background one sends its own, which shows
                // itself by not settling on the old generation.
                uint generations = Convert.ToUInt32(e.Payload![first]);
                if (((generations >> 2) & 3) == 2)
                    weighing.Weighed = Weighed(generations, Convert.ToUInt32(e.Payload[names.IndexOf("CondemnReasons1")]));
            }
            else if (name.StartsWith("GCHeapStats", StringComparison.Ordinal))
            {
                // What outlives a collection of the middle generation moves into the old one.
                if (m_Depth == 1)
                    m_PromotedToOld += Convert.ToInt64(e.Payload![names.IndexOf("TotalPromotedSize1")]);
                (m_OldSize, m_LargeSize) = (Convert.ToInt64(e.Payload![names.IndexOf("GenerationSize2")]), Convert.ToInt64(e.Payload[names.IndexOf("GenerationSize3")]));
            }
            else if (name.StartsWith("GCAllocationTick", StringComparison.Ordinal) && names.IndexOf("AllocationKind") is >= 0 and int kind)
            {
                string key = $"{e.Payload![names.IndexOf("TypeName")]} ({(e.OSThreadId == m_MainThread ? "main thread" : "workers")})";
                Dictionary<string, long> sizes = Convert.ToInt32(e.Payload[kind]) == 1 ? m_Large : m_Small;
                long amount = Convert.ToInt64(e.Payload[names.IndexOf("AllocationAmount64")]);
                sizes[key] = sizes.GetValueOrDefault(key) + amount;
                if (sizes == m_Large)
                    m_LargeAllocated += amount;
            }
        }
    }
}
