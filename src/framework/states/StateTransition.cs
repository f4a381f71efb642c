namespace Quarn;

/// <summary>A conditional move between states, built by chained calls.</summary>
public class StateTransition
{
    /// <summary>The source state, or several joined by "|".</summary>
    public string FromState { get; set; }

    public string ToState
    {
        get;
        set
        {
            field = value;
            Owner?.MarkStale();
        }
    }

    public Func<State, bool> TransitionCondition
    {
        get;
        set
        {
            field = value;
            Owner?.MarkStale();
        }
    }

    /// <summary>Runs each time the transition is looked at, with the elapsed seconds.</summary>
    public Action<float> RunTime
    {
        get;
        set
        {
            field = value;
            Owner?.MarkStale();
        }
    }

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

    /// <summary>The machine that holds it, which keeps a copy of its test, its count and its target and is told when they change.</summary>
    internal StateMachine Owner { get; set; }

    internal StateTransition Copy(StateMachine owner)
    {
        var copy = (StateTransition)MemberwiseClone();
        copy.Owner = owner;
        return copy;
    }
}
