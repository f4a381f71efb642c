namespace Quarn;

/// <summary>A named state of a <see cref="StateMachine"/>, built by chained calls.</summary>
public class State(string name)
{
    private Dictionary<string, object> data;

    public string Name { get; } = name;

    /// <summary>Runs in every tick that fires no transition, with the elapsed seconds.</summary>
    public Action<State, float> DoRun
    {
        get;
        set
        {
            field = value;
            Owner?.MarkStale();
        }
    }

    /// <summary>Runs on entering, with this state; with null when the machine starts here.</summary>
    public Action<State> RunIn { get; set; }

    public Action RunOut { get; set; }

    public bool IsDefault { get; set; }

    /// <summary>The machine that made it, which keeps a copy of its run and is told when that changes.</summary>
    internal StateMachine Owner { get; init; }

    // Where its exits lie in its machine's table.
    internal int FirstExit { get; set; }

    internal int ExitCount { get; set; }

    public State Run(Action<State, float> doRun)
    {
        DoRun = doRun;
        return this;
    }

    public State OnRunIn(Action<State> runIn)
    {
        RunIn = runIn;
        return this;
    }

    public State OnRunOut(Action runOut)
    {
        RunOut = runOut;
        return this;
    }

    public State AsDefault(bool isDefault = true)
    {
        IsDefault = isDefault;
        return this;
    }

    public State SetData(string key, object value)
    {
        data ??= [];
        data[key] = value;
        return this;
    }

    /// <summary>Forgets every value set, as a new state has none.</summary>
    public void ClearData() => data?.Clear();

    public T GetData<T>(string key) => data != null && data.TryGetValue(key, out object value) ? (T)value : default;
}
