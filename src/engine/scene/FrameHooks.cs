namespace Orvix.Engine;

/// <summary>The running behaviours that have a per-frame hook, in run order and then in order of activation.</summary>
internal static class FrameHooks
{
    private static readonly List<Behaviour> s_AwaitingFirstFrame = [];
    private static HookList[] s_Lists = CreateLists();

    public static void Reset()
    {
        s_AwaitingFirstFrame.Clear();
        s_Lists = CreateLists();
    }

    public static void Add(Behaviour behaviour, bool needsFirstFrame)
    {
        if (needsFirstFrame && behaviour.Traits.HasFirstFrame)
            s_AwaitingFirstFrame.Add(behaviour);
        foreach (HookList list in s_Lists)
            list.Add(behaviour);
    }

    public static void Remove(Behaviour behaviour)
    {
        foreach (HookList list in s_Lists)
            list.Remove(behaviour);
    }

    public static void Run(Hook hook)
    {
        RunFirstFrames();
        s_Lists[(int)hook].Run();
    }

    public static void RunFirstFrames()
    {
        // These hooks may activate more behaviours, which join the end of the list.
        for (int i = 0; i < s_AwaitingFirstFrame.Count; i++)
            s_AwaitingFirstFrame[i].RunFirstFrame();
        s_AwaitingFirstFrame.Clear();
    }

    /// <summary>The slots of a hook's list, holes included, those that run last apart.</summary>
    internal static int Slots(Hook hook) => s_Lists[(int)hook].Slots;

    private static HookList[] CreateLists() => [new(Hook.FixedStep), new(Hook.Frame), new(Hook.LateFrame), new(Hook.Animate)];

    /// <summary>
    /// A list that may change while it runs: a leaver leaves a hole, a newcomer waits for the next pass. Holes are closed
    /// only once they are an eighth of the list, or when a newcomer runs before the last entry; the entries keep their
    /// order, and the pass steps over a hole.
    /// </summary>
    private sealed class HookList(Hook hook)
    {
        private const int HolesShare = 8;

        private readonly List<Behaviour?> m_Entries = [];
        private readonly List<Behaviour?> m_Last = [];

        private int m_Holes;
        private int m_FirstHole = int.MaxValue;
        private int m_LastOrder = int.MinValue;
        private bool m_Unsorted;
        private bool m_LastHoles;

        public int Slots => m_Entries.Count;

        public void Add(Behaviour behaviour)
        {
            if (!behaviour.Traits.Has(hook))
                return;

            int order = behaviour.Traits.Order;
            if (order == RunOrderAttribute.Last)
            {
                behaviour.HookSlots[(int)hook] = m_Last.Count;
                m_Last.Add(behaviour);
                return;
            }

            if (order < m_LastOrder)
                m_Unsorted = true;
            else
                m_LastOrder = order;
            behaviour.HookSlots[(int)hook] = m_Entries.Count;
            m_Entries.Add(behaviour);
        }

        public void Remove(Behaviour behaviour)
        {
            if (!behaviour.Traits.Has(hook))
                return;

            int slot = behaviour.HookSlots[(int)hook];
            if (behaviour.Traits.Order == RunOrderAttribute.Last)
            {
                m_Last[slot] = null;
                m_LastHoles = true;
                return;
            }

            m_Entries[slot] = null;
            m_Holes++;
            m_FirstHole = Math.Min(m_FirstHole, slot);
        }

        public void Run()
        {
            if (m_Unsorted || m_Holes > 0 && m_Holes * HolesShare >= m_Entries.Count)
                Tidy();

            int count = m_Entries.Count;
            if (hook == Hook.Animate && count > Animated.StayInTheCaches)
                RunReadingAhead(count);
            else
            {
                for (int i = 0; i < count; i++)
                    m_Entries[i]?.Call(hook);
            }

            RunLast();
        }

        // The few that run last are kept apart, so that a newcomer of the usual order does not sort the list again.
        private void RunLast()
        {
            if (m_LastHoles)
            {
                int kept = 0;
                for (int i = 0; i < m_Last.Count; i++)
                {
                    if (m_Last[i] is not Behaviour entry)
                        continue;

                    entry.HookSlots[(int)hook] = kept;
                    m_Last[kept++] = entry;
                }

                m_Last.RemoveRange(kept, m_Last.Count - kept);
                m_LastHoles = false;
            }

            int count = m_Last.Count;
            for (int i = 0; i < count; i++)
                m_Last[i]?.Call(hook);
        }

        // A large crowd's animators no longer stay in the caches from one frame to the next: each one's chain is asked
        // for a few places ahead of its turn, one step of it at a time (see Animated.ReadAhead).
        private void RunReadingAhead(int count)
        {
            for (int i = 0; i < count; i++)
            {
                for (int step = 0; step < Animated.ReadAheadSteps; step++)
                {
                    int place = i + Animated.PlacesAhead(step);
                    if (place < count && m_Entries[place] is Behaviour ahead)
                    {
                        if (step == 0)
                            CacheLines.Fetch(ahead, 2);
                        else
                            (ahead as Animated)?.ReadAhead(step);
                    }
                }

                m_Entries[i]?.Call(hook);
            }
        }

        private void Tidy()
        {
            // Before the first hole nothing moves, unless a newcomer must go before the entries.
            int start = m_Unsorted ? 0 : Math.Min(m_FirstHole, m_Entries.Count);
            int kept = start;
            for (int i = start; i < m_Entries.Count; i++)
            {
                if (m_Entries[i] is not Behaviour entry)
                    continue;

                int slot = kept++;
                if (m_Unsorted)
                {
                    for (; slot > 0 && m_Entries[slot - 1]!.Traits.Order > entry.Traits.Order; slot--)
                        Place(m_Entries[slot - 1]!, slot);
                }

                if (slot != i)
                    Place(entry, slot);
            }

            m_Entries.RemoveRange(kept, m_Entries.Count - kept);
            (m_Holes, m_FirstHole, m_Unsorted) = (0, int.MaxValue, false);
        }

        private void Place(Behaviour behaviour, int slot)
        {
            m_Entries[slot] = behaviour;
            behaviour.HookSlots[(int)hook] = slot;
        }
    }
}
