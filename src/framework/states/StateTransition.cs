namespace Quarn;

/// <summary>A conditional move between states, built by chained calls.</summary>
public class StateTransition
{
    /// <summary>The source state, or several joined by "|".</summary>
    public string FromState { get; set; }

    public string ToState { get; set; }

    public Func<State, bool> TransitionCondition { get; set; }

    /// <summary>Runs each time the transition is looked at, with the elapsed seconds.</summary>
    public Action<float> RunTime { get; set; }

    /// <summary>Runs each time a transition enters the source state.</summary>
    public Action Reset { get; set; }

    public StateTransition From(string name)
    {
        FromState = name;
        return this;
    }

    public StateTransition To(string name)
    {
        ToState = name;
        return this;
    }

    public StateTransition When(Func<State, bool> condition)
    {
        TransitionCondition = condition;
        return this;
    }

    public StateTransition OnTimeElapsed(Action<float> runTime)
    {
        RunTime = runTime;
        return this;
    }

    public StateTransition OnReset(Action reset)
    {
        Reset = reset;
        return this;
    }

    internal StateTransition Copy() => (StateTransition)MemberwiseClone();
}
