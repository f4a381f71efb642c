namespace Orvix.Engine;

/// <summary>A way into a state, open while its parameters say so: "hit", "!alive" or several of those joined by "&amp;".</summary>
internal sealed class Transition(string condition, DataNode target)
{
    private readonly (int Id, bool Wanted)[] m_Terms =
    [
        .. condition.Split('&', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Select(term => (Animator.Hash(term.TrimStart('!')), !term.StartsWith('!'))),
    ];

    public DataNode Target { get; } = target;
    public int TargetHash { get; } = Animator.Hash(target.AsText());
    public bool IsUnconditional => m_Terms.Length == 0;

    public static Transition[] ReadAll(DataMap map) => [.. map.Select(entry => new Transition(entry.Key, entry.Value))];

    /// <summary>The first of them that is open; its triggers are used up.</summary>
    /// <param name="current">A state that only a trigger may restart, or a bool would do so in every frame.</param>
    public static Transition? Take(Transition[] transitions, Parameters parameters, int current)
    {
        foreach (Transition transition in transitions)
        {
            if (!transition.IsOpen(parameters, needsTrigger: transition.TargetHash == current))
                continue;

            foreach ((int id, bool _) in transition.m_Terms)
                parameters.SetTrigger(id, false);
            return transition;
        }

        return null;
    }

    private bool IsOpen(Parameters parameters, bool needsTrigger)
    {
        foreach ((int id, bool wanted) in m_Terms)
        {
            bool triggered = parameters.IsTriggered(id);
            if ((triggered || parameters.Get(id) != 0f) != wanted)
                return false;
            needsTrigger &= !triggered;
        }

        return !needsTrigger;
    }
}
