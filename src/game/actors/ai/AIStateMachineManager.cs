namespace Orvix;

/// <summary>Holds every actor's state machine and runs each once a frame while time runs.</summary>
public sealed class AIStateMachineManager : Component, IUpdate
{
    // By name, in the order they were added: the order of their turns. A leaver is found by the number it took on being
    // added, not by comparing the names of a crowd's machines before it.
    private readonly JoinedTable<string, StateMachine> sms = new();

    // The names of the machines being cleared; refilled, not remade.
    private readonly List<string> m_Clearing = [];

    // The machines of this pass; refilled, not remade, so that births and deaths allocate no snapshot.
    private readonly List<StateMachine> m_Pass = [];

    // Monster machines whose monsters have left, by kind, for the next monster of the kind to take over.
    private readonly Dictionary<Type, Stack<MonsterMachine>> m_Kept = [];

    // Those deleted during a pass: one may still be in it, or running an action, so they are kept once it is over.
    private readonly List<MonsterMachine> m_Leaving = [];
    private bool m_Passing;

    public override void Init()
    {
        base.Init();
        GameDriver.I.RegUpdate(this, true);
    }

    public void OnUpdate(float deltaTime)
    {
        // A machine can kill an actor, and so remove a machine: walk a copy.
        sms.CopyValuesTo(m_Pass);
        m_Passing = true;
        try
        {
            bool looksAhead = m_Pass.Count > ReadAhead.StayInTheCaches;
            for (int i = 0; i < m_Pass.Count; i++)
            {
                if (looksAhead)
                    LookAhead(i);
                m_Pass[i].Run(deltaTime);
            }
        }
        finally
        {
            m_Passing = false;
            m_Pass.Clear();
            foreach (MonsterMachine left in m_Leaving)
                Keep(left);
            m_Leaving.Clear();
        }
    }

    // The machines of a crowd lie scattered in memory, and a run follows a chain of objects from each, some 25 lines in
    // all (MonsterMachine.Prefetch).
    private void LookAhead(int i)
    {
        const int Depth = ReadAhead.MachineDepth;
        if (i + Depth * ReadAhead.Spacing < m_Pass.Count)
            Prefetch.Object(m_Pass[i + Depth * ReadAhead.Spacing], 4);
        for (int step = 1; step <= Depth - 1; step++)
        {
            int ahead = i + (Depth - step) * ReadAhead.Spacing;
            if (ahead < m_Pass.Count)
                m_Pass[ahead].Prefetch(step);
        }
    }

    public StateMachine Get(string name) => sms[name];

    public void Add(StateMachine sm)
    {
        if (!sms.TryAdd(sm.Name, sm))
            throw new InvalidOperationException("state machine name conflict: " + sm.Name);
    }

    public void Del(string name)
    {
        if (sms[name] is not { } sm)
            return;

        sms.Remove(name);
        sm.Destroy();
        if (sm is not MonsterMachine kept)
            return;

        if (m_Passing)
            m_Leaving.Add(kept);
        else
            Keep(kept);
    }

    public void Clear()
    {
        sms.CopyKeysTo(m_Clearing);
        foreach (string name in m_Clearing)
            Del(name);
        m_Clearing.Clear();
    }

    /// <summary>A machine of the kind that no actor has now, or null.</summary>
    internal T TakeKept<T>() where T : MonsterMachine =>
        m_Kept.TryGetValue(typeof(T), out Stack<MonsterMachine> kept) && kept.TryPop(out MonsterMachine sm) ? (T)sm : null;

    private void Keep(MonsterMachine sm)
    {
        sm.Leave();
        sm.ClearStateData();
        if (!m_Kept.TryGetValue(sm.GetType(), out Stack<MonsterMachine> kept))
            m_Kept[sm.GetType()] = kept = new Stack<MonsterMachine>();
        kept.Push(sm);
    }
}
