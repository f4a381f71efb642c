namespace Orvix;

/// <summary>
/// The handlers of an event that every monster's skills subscribe to, thousands in a crowd, kept as a
/// <see cref="Roster{THandler}"/> keeps them: a raise calls the handlers that were there when it began, in the order that
/// they joined, and a leaving handler takes its last place in the list. A leaver, at every death, is found without a
/// walk: each target's handlers are chained from the last one back, and a leaver leaves a hole that the raises step
/// over, closed once the holes are an eighth of the list.
/// </summary>
internal sealed class CrowdRoster<THandler> where THandler : Delegate
{
    private const int FewestHolesClosed = 16;
    private const int None = -1;

    // What stands for the target of a handler of a static method, which a dictionary cannot take as a key.
    private static readonly object s_NoTarget = new();

    // In the order they joined; null where one has left.
    private readonly List<THandler> m_Handlers = [];

    // One for each raise in progress, since raises nest.
    private readonly Stack<List<THandler>> m_SpareCopies = [];

    private readonly Chains m_Chains = new();

    private int m_Holes;

    // Raises in progress: the handlers that they called when they began may still be called.
    private int m_Raises;

    public int Count => m_Handlers.Count - m_Holes;

    /// <summary>Whether a raise is in progress, which may still call a handler that has left.</summary>
    public bool IsRaising => m_Raises > 0;

    // Like a plain event, a null handler is neither added nor looked for.
    public void Add(THandler handler)
    {
        if (handler == null)
            return;

        m_Chains.Link(handler.Target ?? s_NoTarget, m_Handlers.Count);
        m_Handlers.Add(handler);
    }

    public void Remove(THandler handler)
    {
        if (handler == null)
            return;

        int at = m_Chains.Unlink(handler.Target ?? s_NoTarget, handler, m_Handlers);
        if (at == None)
            return;

        m_Handlers[at] = null;
        m_Holes++;
        if (m_Holes >= FewestHolesClosed && m_Holes * 8 >= m_Handlers.Count)
            CloseHoles();
    }

    public Walk GetEnumerator()
    {
        List<THandler> copy = m_SpareCopies.TryPop(out List<THandler> spare) ? spare : [];
        copy.AddRange(m_Handlers);
        m_Raises++;
        return new Walk(this, copy);
    }

    private void CloseHoles()
    {
        m_Chains.BeginMoves();
        int kept = 0;
        for (int i = 0; i < m_Handlers.Count; i++)
        {
            if (m_Handlers[i] == null)
            {
                m_Chains.Dropped();
                continue;
            }

            m_Chains.Moved(i, kept);
            m_Handlers[kept] = m_Handlers[i];
            kept++;
        }

        int closed = m_Handlers.Count - kept;
        m_Handlers.RemoveRange(kept, closed);
        m_Chains.EndMoves(kept);
        m_Holes = 0;
    }

    /// <summary>For each target, the places of its handlers, from the last one back.</summary>
    private sealed class Chains
    {
        // For each place, the place before it of a handler of the same target, or None.
        private readonly List<int> m_Before = [];

        // For each place, the chain of its target, so that closing the holes moves the chains' ends without a hash.
        private readonly List<int> m_ChainOf = [];

        // The last place of each chain, and each target's chain.
        private readonly List<int> m_Ends = [];
        private readonly Dictionary<object, int> m_OfTarget = new(ReferenceEqualityComparer.Instance);
        private readonly Stack<int> m_Spare = [];

        // Where each place went while the holes are closed.
        private readonly List<int> m_Moved = [];

        public void Link(object target, int at)
        {
            if (!m_OfTarget.TryGetValue(target, out int chain))
            {
                chain = m_Spare.TryPop(out int spare) ? spare : m_Ends.Count;
                if (chain == m_Ends.Count)
                    m_Ends.Add(None);
                m_OfTarget.Add(target, chain);
            }

            m_Before.Add(m_Ends[chain]);
            m_ChainOf.Add(chain);
            m_Ends[chain] = at;
        }

        /// <summary>Takes the last handler equal to this one out of its target's chain.</summary>
        /// <returns>Its place, or None.</returns>
        public int Unlink(object target, THandler handler, List<THandler> handlers)
        {
            if (!m_OfTarget.TryGetValue(target, out int chain))
                return None;

            int after = None;
            int at = m_Ends[chain];
            while (at != None && !handlers[at].Equals(handler))
                (after, at) = (at, m_Before[at]);
            if (at == None)
                return None;

            if (after != None)
            {
                m_Before[after] = m_Before[at];
            }
            else if (m_Before[at] != None)
            {
                m_Ends[chain] = m_Before[at];
            }
            else
            {
                m_OfTarget.Remove(target);
                m_Ends[chain] = None;
                m_Spare.Push(chain);
            }

            return at;
        }

        public void BeginMoves() => m_Moved.Clear();

        public void Dropped() => m_Moved.Add(None);

        // The places only move forward, and each handler's earlier one moves before it, so one pass renumbers all.
        public void Moved(int from, int to)
        {
            int before = m_Before[from];
            int chain = m_ChainOf[from];
            m_Moved.Add(to);
            m_Before[to] = before == None ? None : m_Moved[before];
            m_ChainOf[to] = chain;
            m_Ends[chain] = to;
        }

        public void EndMoves(int kept)
        {
            m_Before.RemoveRange(kept, m_Before.Count - kept);
            m_ChainOf.RemoveRange(kept, m_ChainOf.Count - kept);
        }
    }

    public ref struct Walk(CrowdRoster<THandler> roster, List<THandler> copy)
    {
        private int m_Index = -1;

        public readonly THandler Current => copy[m_Index];

        public bool MoveNext()
        {
            while (++m_Index < copy.Count && copy[m_Index] == null)
            {
            }

            return m_Index < copy.Count;
        }

        public readonly void Dispose()
        {
            copy.Clear();
            roster.m_SpareCopies.Push(copy);
            roster.m_Raises--;
        }
    }
}
