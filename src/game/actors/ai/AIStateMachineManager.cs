namespace Orvix;

/// <summary>Holds every actor's state machine and runs each once a frame while time runs.</summary>
public sealed class AIStateMachineManager : Component, IUpdate
{
    private readonly StableDictionary<string, StateMachine> sms = new();

    // The machines of this pass; refilled, not remade, so that births and deaths allocate no snapshot.
    private readonly List<StateMachine> m_Pass = [];

    public override void Init()
    {
        base.Init();
        GameDriver.I.RegUpdate(this, true);
    }

    public void OnUpdate(float deltaTime)
    {
        // A machine can kill an actor, and so remove a machine: walk a copy.
        sms.CopyValuesTo(m_Pass);
        foreach (StateMachine sm in m_Pass)
            sm.Run(deltaTime);
        m_Pass.Clear();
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
    }

    public void Clear()
    {
        foreach (string name in sms.KeyArray)
            Del(name);
    }
}
