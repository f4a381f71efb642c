namespace Orvix;

/// <summary>
/// The handlers of a death. The services, the level and the screens hear every death; each actor's pooled object acts
/// only on a death that its own actor caused, so its handler is filed under the actor that the object shows, and a death
/// calls the handler of the killer's object, not those of every pooled object of the fight.
/// </summary>
/// <remarks>
/// A raise calls them all in the order they joined, as one list would: the others that were there when it began, and
/// the objects' that had joined by then and, when their turn comes, show the killer. An object's handler still asks
/// whether the killer is its own, as it would in one list.
/// </remarks>
internal sealed class DeathRoster<TKey, THandler> where TKey : class where THandler : Delegate
{
    private readonly List<Entry> m_Everyone = [];

    // Each list in the order of joining.
    private readonly Dictionary<TKey, List<Watch>> m_ByKey = new(ReferenceEqualityComparer.Instance);

    private readonly Stack<List<Watch>> m_SpareLists = [];

    // One for each raise in progress, since raises nest.
    private readonly Stack<List<Entry>> m_SpareCalls = [];

    private long m_Joined;

    public int Count => m_Everyone.Count;

    /// <summary>A handler that hears only the raises that name what it is filed under.</summary>
    public sealed class Watch
    {
        internal DeathRoster<TKey, THandler> Roster;
        internal long Order;
        internal THandler Handler;
        internal TKey Key;

        /// <summary>Files the handler under the key, or under none; it keeps its place in the order.</summary>
        public void Follow(TKey key)
        {
            if (key == Key)
                return;

            Roster.Unfile(this);
            Key = key;
            Roster.File(this);
        }
    }

    // Like a plain event, a null handler is neither added nor looked for.
    public void Add(THandler handler)
    {
        if (handler != null)
            m_Everyone.Add(new Entry(m_Joined++, handler));
    }

    /// <summary>Takes out the handler's last place.</summary>
    public void Remove(THandler handler)
    {
        if (handler == null)
            return;

        for (int i = m_Everyone.Count - 1; i >= 0; i--)
        {
            if (m_Everyone[i].Handler.Equals(handler))
            {
                m_Everyone.RemoveAt(i);
                return;
            }
        }
    }

    /// <summary>Joins a handler that is filed under no key until it follows one.</summary>
    public Watch Join(THandler handler) => new() { Roster = this, Order = m_Joined++, Handler = handler };

    /// <summary>
    /// The handlers of everyone and those filed under the key, merged in their order; a watch's is taken at its turn.
    /// </summary>
    public Walk For(TKey key)
    {
        List<Entry> calls = m_SpareCalls.TryPop(out List<Entry> spare) ? spare : [];
        calls.AddRange(m_Everyone);
        return new Walk(this, calls, key, m_Joined);
    }

    private void File(Watch watch)
    {
        if (watch.Key == null)
            return;

        if (!m_ByKey.TryGetValue(watch.Key, out List<Watch> filed))
            m_ByKey.Add(watch.Key, filed = m_SpareLists.TryPop(out List<Watch> spare) ? spare : []);

        int at = filed.Count;
        while (at > 0 && filed[at - 1].Order > watch.Order)
            at--;
        filed.Insert(at, watch);
    }

    private void Unfile(Watch watch)
    {
        if (watch.Key == null || !m_ByKey.TryGetValue(watch.Key, out List<Watch> filed))
            return;

        filed.Remove(watch);
        if (filed.Count == 0)
        {
            m_ByKey.Remove(watch.Key);
            m_SpareLists.Push(filed);
        }
    }

    // The first handler filed under the key now that joined after one order and before another.
    private Watch Next(TKey key, long after, long before)
    {
        if (key == null || !m_ByKey.TryGetValue(key, out List<Watch> filed))
            return null;

        foreach (Watch watch in filed)
        {
            if (watch.Order > after)
                return watch.Order < before ? watch : null;
        }

        return null;
    }

    internal readonly record struct Entry(long Order, THandler Handler);

    public ref struct Walk
    {
        private readonly DeathRoster<TKey, THandler> m_Roster;
        private readonly List<Entry> m_Calls;
        private readonly TKey m_Key;
        private readonly long m_Begun;
        private int m_Index;
        private long m_Last;

        internal Walk(DeathRoster<TKey, THandler> roster, List<Entry> calls, TKey key, long begun) =>
            (m_Roster, m_Calls, m_Key, m_Begun, m_Index, m_Last) = (roster, calls, key, begun, 0, -1);

        public THandler Current { get; private set; }

        public readonly Walk GetEnumerator() => this;

        public bool MoveNext()
        {
            Watch watch = m_Roster.Next(m_Key, m_Last, m_Begun);
            if (watch != null && (m_Index == m_Calls.Count || watch.Order < m_Calls[m_Index].Order))
            {
                (Current, m_Last) = (watch.Handler, watch.Order);
                return true;
            }

            if (m_Index == m_Calls.Count)
                return false;

            (Current, m_Last) = (m_Calls[m_Index].Handler, m_Calls[m_Index].Order);
            m_Index++;
            return true;
        }

        public readonly void Dispose()
        {
            m_Calls.Clear();
            m_Roster.m_SpareCalls.Push(m_Calls);
        }
    }
}
