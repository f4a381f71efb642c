/*
 * Adds up the bytes in the runtime's allocation events by type while it is switched on. It has to
 * be created on the thread to be measured, because it keeps the id of that thread. OnEventWritten
 * fills the totals between Start and Stop, and Stop returns the largest shares; the totals carry
 * over to a later Start.
 */
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Orvix.Tools;

/// <summary>
/// Samples what the main thread allocates, by type: the runtime reports about one allocation in every 100 KB.
/// </summary>
internal sealed partial class AllocationSampler : EventListener
{
    private const EventKeywords GarbageCollection = (EventKeywords)0x1;

    private readonly Dictionary<string, long> m_Bytes = [];
    private readonly long m_MainThread = ThreadId();
    private bool m_On;

    public void Start() => m_On = true;

    /// <summary>The types that most of the sampled bytes went to.</summary>
    public string Stop(int count)
    {
        m_On = false;
        lock (m_Bytes)
        {
            long total = Math.Max(1, m_Bytes.Values.Sum());
            return string.Join(", ", m_Bytes.OrderByDescending(type => type.Value).Take(count)
                .Select(type => FormattableString.Invariant($"{type.Key} {100.0 * type.Value / total:F0}%")));
        }
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, EventLevel.Verbose, GarbageCollection);
    }

    protected override void OnEventWritten(EventWrittenEventArgs sample)
    {
        // The callback can run on another thread, so the id comes from the event itself. The event
        // name can carry a version suffix, hence the test of its beginning only.
        if (!m_On || sample.OSThreadId != m_MainThread || !sample.EventName!.StartsWith("GCAllocationTick", StringComparison.Ordinal))
            return;

        int name = sample.PayloadNames!.IndexOf("TypeName");
        int amount = sample.PayloadNames.IndexOf("AllocationAmount64");
        if (name < 0 || amount < 0)
            return;

        lock (m_Bytes)
            m_Bytes[(string)sample.Payload![name]!] = m_Bytes.GetValueOrDefault((string)sample.Payload[name]!) + Convert.ToInt64(sample.Payload[amount]);
    }

    /// <summary>
    /// The kernel's thread id on Linux, which is what OSThreadId holds there; a managed thread id
    /// would not match.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "gettid")]
    internal static partial int ThreadId();
}
