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

    private static HookList[] CreateLists() => [new(Hook.FixedStep), new(Hook.Frame), new(Hook.LateFrame), new(Hook.Animate)];

    /// <summary>A list that may change while it runs: a leaver leaves a hole, a newcomer waits for the next pass.</summary>
    private sealed class HookList(Hook hook)
    {
        private readonly List<Behaviour?> m_Entries = [];
        private bool m_Changed;

        public void Add(Behaviour behaviour)
        {
            if (!behaviour.Traits.Has(hook))
                return;

            behaviour.HookSlots[(int)hook] = m_Entries.Count;
            m_Entries.Add(behaviour);
            m_Changed = true;
        }

        public void Remove(Behaviour behaviour)
        {
            if (!behaviour.Traits.Has(hook))
                return;

            m_Entries[behaviour.HookSlots[(int)hook]] = null;
            m_Changed = true;
        }

        public void Run()
        {
            if (m_Changed)
                Tidy();

            int count = m_Entries.Count;
            if (hook == Hook.Animate && count > Animated.StayInTheCaches)
            {
                RunReadingAhead(count);
                return;
            }

            for (int i = 0; i < count; i++)
                m_Entries[i]?.Call(hook);
        }

        // A large crowd's animators no longer stay in the caches from one frame to the next: each one's chain is asked
        // for a few places ahead of its turn, one step of it at a time (see Animated.ReadAhead).
        private void RunReadingAhead(int count)
        {
            for (int i = 0; i < count; i++)
            {
                for (int step = 0; step < Animated.ReadAheadSteps; step++)
                {
                    if (i + Animated.PlacesAhead(step) < count && m_Entries[i + Animated.PlacesAhead(step)] is Behaviour ahead)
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
            int kept = 0;
            for (int i = 0; i < m_Entries.Count; i++)
            {
                if (m_Entries[i] is not Behaviour entry)
                    continue;

                int slot = kept++;
                for (; slot > 0 && m_Entries[slot - 1]!.Traits.Order > entry.Traits.Order; slot--)
                    Place(m_Entries[slot - 1]!, slot);
                Place(entry, slot);
            }

            m_Entries.RemoveRange(kept, m_Entries.Count - kept);
            m_Changed = false;
        }

        private void Place(Behaviour behaviour, int slot)
        {
            m_Entries[slot] = behaviour;
            behaviour.HookSlots[(int)hook] = slot;
        }
    }
}
