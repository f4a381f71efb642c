namespace Orvix;

/// <summary>Holds every actor's state machine and runs each once a frame while time runs.</summary>
public sealed class AIStateMachineManager : Component, IUpdate
{
    private readonly StableDictionary<string, StateMachine> sms = new();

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
            foreach (StateMachine sm in m_Pass)
                sm.Run(deltaTime);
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

    public StateMachine Get(string name) => sms[name];

    public void Add(StateMachine sm)
    {
        if (sms.ContainsKey(sm.Name))
            throw new InvalidOperationException("state machine name conflict: " + sm.Name);

        sms[sm.Name] = sm;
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
        foreach (string name in sms.KeyArray)
            Del(name);
    }

    /// <summary>A machine of the kind that no actor has now, or null.</summary>
    internal T TakeKept<T>() where T : MonsterMachine =>
        m_Kept.TryGetValue(typeof(T), out Stack<MonsterMachine> kept) && kept.TryPop(out MonsterMachine sm) ? (T)sm : null;

    private void Keep(MonsterMachine sm)
    {
        sm.Forget();
        sm.ClearStateData();
        if (!m_Kept.TryGetValue(sm.GetType(), out Stack<MonsterMachine> kept))
            m_Kept[sm.GetType()] = kept = new Stack<MonsterMachine>();
        kept.Push(sm);
    }
}
