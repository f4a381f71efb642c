namespace Orvix;

/// <summary>
/// The handlers of news of an organ that each act only when it is the parent of their own organ. Each handler is filed
/// with its listener (its target), and each listener by its organ's parent, so that news of an organ calls the listeners
/// whose organs hang from it, in the order their handlers joined, where a walk of every handler would have found that
/// all the others do nothing. Otherwise it is a <see cref="Roster{THandler}"/>: a raise calls the handlers filed when it
/// began, and a handler leaves by its last entry.
/// </summary>
/// <remarks>
/// A handler reads its organ's parent when it is called; so news of an organ must call at least every handler whose
/// organ has that parent as the raise begins. A listener's organ is the one given with its latest handler. An organ's
/// parent changes in its setter, which tells the roster (<see cref="Reparented"/>), and is cleared without a word when
/// the organ is released: that leaves its listeners filed under the old parent, where news of it calls them and they do
/// nothing, as they would have in a walk.
/// </remarks>
internal sealed class ParentRoster<THandler> where THandler : Delegate
{
    private readonly Dictionary<object, Listener> m_Listeners = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SkillNode, List<Listener>> m_ByOrgan = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<SkillNode, List<Listener>> m_ByParent = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<Listener> m_SpareListeners = [];
    private readonly Stack<List<Listener>> m_SpareLists = [];

    // One for each raise in progress, since raises nest.
    private readonly Stack<List<RosterEntry<THandler>>> m_SpareCalls = [];

    private long m_Added;

    public int Count { get; private set; }

    // Like a plain event, a null handler is neither added nor looked for.
    public void Add(SkillNode organ, THandler handler)
    {
        if (handler == null)
            return;

        object key = handler.Target ?? handler;
        if (!m_Listeners.TryGetValue(key, out Listener listener))
        {
            listener = m_SpareListeners.TryPop(out Listener spare) ? spare : new Listener();
            m_Listeners.Add(key, listener);
        }

        if (listener.Organ != organ)
        {
            Unfile(listener);
            listener.Organ = organ;
            File(listener);
        }

        listener.Entries.Add(new RosterEntry<THandler>(m_Added++, handler));
        Count++;
    }

    public void Remove(THandler handler)
    {
        if (handler == null)
            return;

        object key = handler.Target ?? handler;
        if (!m_Listeners.TryGetValue(key, out Listener listener))
            return;

        List<RosterEntry<THandler>> entries = listener.Entries;
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            if (entries[i].Handler.Equals(handler))
            {
                entries.RemoveAt(i);
                Count--;
                break;
            }
        }

        if (entries.Count > 0)
            return;

        Unfile(listener);
        listener.Organ = null;
        m_Listeners.Remove(key);
        m_SpareListeners.Push(listener);
    }

    /// <summary>Files the listeners of the organ under its parent as it is now.</summary>
    public void Reparented(SkillNode organ)
    {
        if (!m_ByOrgan.TryGetValue(organ, out List<Listener> listeners))
            return;

        foreach (Listener listener in listeners)
        {
            Leave(m_ByParent, listener.Parent, listener);
            listener.Parent = organ.ParentNode;
            Join(m_ByParent, listener.Parent, listener);
        }
    }

    /// <summary>The handlers filed under the parent, in the order they joined.</summary>
    public RosterCalls<THandler> For(SkillNode parent)
    {
        List<RosterEntry<THandler>> calls = m_SpareCalls.TryPop(out List<RosterEntry<THandler>> spare) ? spare : [];
        if (parent != null && m_ByParent.TryGetValue(parent, out List<Listener> listeners))
        {
            foreach (Listener listener in listeners)
                calls.AddRange(listener.Entries);
            if (listeners.Count > 1)
                calls.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        }

        return new RosterCalls<THandler>(calls, m_SpareCalls);
    }

    private void File(Listener listener)
    {
        listener.Parent = listener.Organ?.ParentNode;
        Join(m_ByOrgan, listener.Organ, listener);
        Join(m_ByParent, listener.Parent, listener);
    }

    private void Unfile(Listener listener)
    {
        Leave(m_ByOrgan, listener.Organ, listener);
        Leave(m_ByParent, listener.Parent, listener);
        listener.Parent = null;
    }

    private void Join(Dictionary<SkillNode, List<Listener>> filing, SkillNode node, Listener listener)
    {
        if (node == null)
            return;

        if (!filing.TryGetValue(node, out List<Listener> filed))
            filing.Add(node, filed = m_SpareLists.TryPop(out List<Listener> spare) ? spare : []);
        filed.Add(listener);
    }

    private void Leave(Dictionary<SkillNode, List<Listener>> filing, SkillNode node, Listener listener)
    {
        if (node == null || !filing.TryGetValue(node, out List<Listener> filed))
            return;

        filed.RemoveSame(listener);
        if (filed.Count == 0)
        {
            filing.Remove(node);
            m_SpareLists.Push(filed);
        }
    }

    private sealed class Listener
    {
        public readonly List<RosterEntry<THandler>> Entries = [];
        public SkillNode Organ;

        // The parent it is filed under, which a release may have cleared since.
        public SkillNode Parent;
    }
}
