namespace Orvix;

/// <summary>
/// The handlers of one object's event, which many links may join and leave. A plain event copies its whole list
/// whenever one of them leaves; this one does not, and is otherwise the same: a raise calls the handlers that were
/// there when it began. A leaver is searched for from the end; the events of the whole crowd keep theirs in a
/// <see cref="CrowdRoster{THandler}"/>.
/// </summary>
internal sealed class Roster<THandler> where THandler : Delegate
{
    private readonly List<THandler> m_Handlers = [];

    // The target of each handler, read once: a leaving organ's handler is sought among thousands.
    private readonly List<object> m_Targets = [];

    // One for each raise in progress, since raises nest.
    private readonly Stack<List<THandler>> m_SpareCopies = [];

    // Raises in progress: the handlers that they called when they began may still be called.
    private int m_Raises;

    public int Count => m_Handlers.Count;

    /// <summary>Whether a raise is in progress, which may still call a handler that has left.</summary>
    public bool IsRaising => m_Raises > 0;

    // Like a plain event, a null handler is neither added nor looked for.
    public void Add(THandler handler)
    {
        if (handler == null)
            return;

        m_Handlers.Add(handler);
        m_Targets.Add(handler.Target);
    }

    public void Remove(THandler handler)
    {
        if (handler == null)
            return;

        object target = handler.Target;
        for (int i = m_Handlers.Count - 1; i >= 0; i--)
        {
            if (m_Targets[i] == target && m_Handlers[i].Equals(handler))
            {
                m_Handlers.RemoveAt(i);
                m_Targets.RemoveAt(i);
                return;
            }
        }
    }

    public Walk GetEnumerator()
    {
        List<THandler> copy = m_SpareCopies.TryPop(out List<THandler> spare) ? spare : [];
        copy.AddRange(m_Handlers);
        m_Raises++;
        return new Walk(this, copy);
    }

    public ref struct Walk(Roster<THandler> roster, List<THandler> copy)
    {
        private int m_Index = -1;

        public readonly THandler Current => copy[m_Index];

        public bool MoveNext() => ++m_Index < copy.Count;

        public readonly void Dispose()
        {
            copy.Clear();
            roster.m_SpareCopies.Push(copy);
            roster.m_Raises--;
        }
    }
}
