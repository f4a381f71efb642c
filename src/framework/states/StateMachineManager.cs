/*
 * Keeps machines under unique names and gives them a turn whenever the host reports elapsed time;
 * removing one also destroys it.
 */
namespace Quarn;

/// <summary>Owns state machines by name and runs them on its host's clock.</summary>
public class StateMachineManager : Component, IFrameDrived
{
    private readonly StableDictionary<string, StateMachine> sms = new();

    public void Add(StateMachine sm)
    {
        if (sms.ContainsKey(sm.Name))
            throw new Exception("state machine name conflict: " + sm.Name);

        sms[sm.Name] = sm;
    }

    public StateMachine Get(string name) => sms[name];

    public void Del(string name)
    {
        StateMachine sm = sms[name];
        // Removed first, so the name is already free when Destroy runs.
        sms.Remove(name);
        sm?.Destroy();
    }

    public void Clear()
    {
        foreach (string name in sms.KeyArray)
            Del(name);
    }

    public void OnTimeElapsed(int te)
    {
        // Run takes seconds: 16 ms becomes 0.016, where dividing by an integer would give 0.
        foreach (StateMachine sm in sms.ValueArray)
            sm.Run(te / 1000f);
    }
}
