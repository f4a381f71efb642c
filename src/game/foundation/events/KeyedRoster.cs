using System.Runtime.InteropServices;

namespace Orvix;

/// <summary>
/// The handlers of an event that concerns a few organs at a time, each filed under the organ it watches, so that a raise
/// calls the handlers of the organs it names and not every organ on the map. A raise calls the handlers filed under
/// its keys when it began, each once, in the order they were added, as a plain event over them all would.
/// </summary>
internal sealed class KeyedRoster<TKey, THandler> where TKey : class where THandler : Delegate
{
    private readonly Dictionary<TKey, List<RosterEntry<THandler>>> m_ByKey = new(ReferenceEqualityComparer.Instance);

    // Filed under no organ: a raise reaches them only when it names none.
    private readonly List<RosterEntry<THandler>> m_Unkeyed = [];

    private readonly Stack<List<RosterEntry<THandler>>> m_SpareLists = [];

    // One for each raise in progress, since raises nest.
    private readonly Stack<List<RosterEntry<THandler>>> m_SpareCalls = [];

    private long m_Added;

    public int Count { get; private set; }

    // Like a plain event, a null handler is neither added nor looked for.
    public void Add(TKey key, THandler handler)
    {
        if (handler == null)
            return;

        List<RosterEntry<THandler>> filed = m_Unkeyed;
        if (key != null && !m_ByKey.TryGetValue(key, out filed))
            m_ByKey.Add(key, filed = m_SpareLists.TryPop(out List<RosterEntry<THandler>> spare) ? spare : []);
        filed.Add(new RosterEntry<THandler>(m_Added++, handler));
        Count++;
    }

    /// <summary>Takes out the last of the handler's entries under the key it was added with.</summary>
    public void Remove(TKey key, THandler handler)
    {
        if (handler == null)
            return;

        List<RosterEntry<THandler>> filed = m_Unkeyed;
        if (key != null && !m_ByKey.TryGetValue(key, out filed))
            return;

        for (int i = filed.Count - 1; i >= 0; i--)
        {
            if (filed[i].Handler.Equals(handler))
            {
                filed.RemoveAt(i);
                Count--;
                break;
            }
        }

        if (key != null && filed.Count == 0)
        {
            m_ByKey.Remove(key);
            m_SpareLists.Push(filed);
        }
    }

    /// <summary>The handlers filed under any of the keys.</summary>
    public RosterCalls<THandler> For(IReadOnlyList<TKey> keys)
    {
        List<RosterEntry<THandler>> calls = m_SpareCalls.TryPop(out List<RosterEntry<THandler>> spare) ? spare : [];
        for (int i = 0; i < keys.Count; i++)
        {
            if (keys[i] == null)
                calls.AddRange(m_Unkeyed);
            else if (m_ByKey.TryGetValue(keys[i], out List<RosterEntry<THandler>> filed))
                calls.AddRange(filed);
        }

        if (keys.Count > 1)
        {
            // A key named twice calls its handlers once.
            calls.Sort(static (a, b) => a.Order.CompareTo(b.Order));
            Span<RosterEntry<THandler>> sorted = CollectionsMarshal.AsSpan(calls);
            int kept = 0;
            for (int i = 0; i < sorted.Length; i++)
            {
                if (kept == 0 || sorted[kept - 1].Order != sorted[i].Order)
                    sorted[kept++] = sorted[i];
            }

            calls.RemoveRange(kept, calls.Count - kept);
        }

        return new RosterCalls<THandler>(calls, m_SpareCalls);
    }
}
