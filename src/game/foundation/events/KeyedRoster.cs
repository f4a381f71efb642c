using System.Runtime.InteropServices;

namespace Orvix;

/// <summary>
/// The handlers of an event that concerns a few organs at a time, each filed under the organ it watches, so that a raise
/// calls the handlers of the organs it names and not every organ on the map. A raise calls the handlers filed under
/// its keys when it began, each once, in the order they were added, as a plain event over them all would.
/// </summary>
internal sealed class KeyedRoster<TKey, THandler> where TKey : class where THandler : Delegate
{
    private readonly Dictionary<TKey, List<Entry>> m_ByKey = new(ReferenceEqualityComparer.Instance);

    // Filed under no organ: a raise reaches them only when it names none.
    private readonly List<Entry> m_Unkeyed = [];

    private readonly Stack<List<Entry>> m_SpareLists = [];

    // One for each raise in progress, since raises nest.
    private readonly Stack<List<Entry>> m_SpareCalls = [];

    private long m_Added;

    public int Count { get; private set; }

    // Like a plain event, a null handler is neither added nor looked for.
    public void Add(TKey key, THandler handler)
    {
        if (handler == null)
            return;

        List<Entry> filed = m_Unkeyed;
        if (key != null && !m_ByKey.TryGetValue(key, out filed))
            m_ByKey.Add(key, filed = m_SpareLists.TryPop(out List<Entry> spare) ? spare : []);
        filed.Add(new Entry(m_Added++, handler));
        Count++;
    }

    /// <summary>Takes out the last of the handler's entries under the key it was added with.</summary>
    public void Remove(TKey key, THandler handler)
    {
        if (handler == null)
            return;

        List<Entry> filed = m_Unkeyed;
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
    public Walk For(IReadOnlyList<TKey> keys)
    {
        List<Entry> calls = m_SpareCalls.TryPop(out List<Entry> spare) ? spare : [];
        for (int i = 0; i < keys.Count; i++)
        {
            if (keys[i] == null)
                calls.AddRange(m_Unkeyed);
            else if (m_ByKey.TryGetValue(keys[i], out List<Entry> filed))
                calls.AddRange(filed);
        }

        if (keys.Count > 1)
        {
            // A key named twice calls its handlers once.
            calls.Sort(static (a, b) => a.Order.CompareTo(b.Order));
            Span<Entry> sorted = CollectionsMarshal.AsSpan(calls);
            int kept = 0;
            for (int i = 0; i < sorted.Length; i++)
            {
                if (kept == 0 || sorted[kept - 1].Order != sorted[i].Order)
                    sorted[kept++] = sorted[i];
            }

            calls.RemoveRange(kept, calls.Count - kept);
        }

        return new Walk(this, calls);
    }

    internal readonly record struct Entry(long Order, THandler Handler);

    public ref struct Walk
    {
        private readonly KeyedRoster<TKey, THandler> m_Roster;
        private readonly List<Entry> m_Calls;
        private int m_Index;

        internal Walk(KeyedRoster<TKey, THandler> roster, List<Entry> calls) => (m_Roster, m_Calls, m_Index) = (roster, calls, -1);

        public readonly THandler Current => m_Calls[m_Index].Handler;

        public readonly Walk GetEnumerator() => this;

        public bool MoveNext() => ++m_Index < m_Calls.Count;

        public readonly void Dispose()
        {
            m_Calls.Clear();
            m_Roster.m_SpareCalls.Push(m_Calls);
        }
    }
}
