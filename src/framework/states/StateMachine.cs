namespace Quarn;

/// <summary>Named states and the transitions between them; one run fires at most one transition.</summary>
public class StateMachine(string name)
{
    private readonly StableDictionary<string, State> states = new();
    private readonly List<StateTransition> allTrans = [];
    private readonly StableDictionary<string, List<StateTransition>> trans = new();
    private bool running;

    // What the builder left, for a machine that is renewed after it was destroyed.
    private StateTransition[] keptTrans;
    private State[] keptDefaults;
    private string keptStart;

    // The current state, looked up once for each change rather than in every run.
    private State current;

    // Every state's exits side by side, grouped by state in the order they are tried, with what a run asks of each: a run
    // reads this one array and the current state's range of it, and not the lists, the transitions and the state behind
    // them. Made at a start, and again before the next look at it whenever a state or a transition was changed since.
    private Exit[] table = [];
    private int firstExit;
    private int exitCount;
    private Action<State, float> currentRun;
    private bool stale = true;

    public string Name { get; private set; } = name;

    public string StartState { get; set; }

    /// <summary>The name of the current state; null before the first run.</summary>
    public string CurrentState
    {
        get;
        private set
        {
            field = value;
            LookUpCurrent();
        }
    }

    public State this[string stateName] => states[stateName];

    public State NewState(string stateName)
    {
        var state = states[stateName] = new State(stateName) { Owner = this };
        stale = true;
        if (stateName == CurrentState)
            LookUpCurrent();
        return state;
    }

    public StateMachine SetDefaultState(string stateName)
    {
        states[stateName].IsDefault = true;
        return this;
    }

    public StateTransition Trans()
    {
        var transition = new StateTransition { Owner = this };
        allTrans.Add(transition);
        return transition;
    }

    public virtual void Start()
    {
        // The lists of a machine started before are emptied and filled again, not made anew.
        foreach (List<StateTransition> exits in trans.ValueArray)
            exits.Clear();
        ExpandSharedSources();
        IndexTransitions();
        MakeTable();
        ChooseStartState();
        running = true;
    }

    public virtual void Destroy()
    {
        running = false;
        allTrans.Clear();
        CurrentState = null;
    }

    public virtual void Pause() => running = false;

    public virtual void Resume() => running = true;

    /// <summary>Advances by <paramref name="te"/> seconds and tells whether a transition fired.</summary>
    public virtual bool Run(float te)
    {
        if (!running)
            return false;

        if (CurrentState == null)
        {
            CurrentState = StartState;
            current.RunIn?.Invoke(null);
        }

        if (CheckTransitions(te))
            return true;

        if (running)
        {
            if (stale)
                MakeTable();
            currentRun?.Invoke(current, te);
        }

        return false;
    }

    /// <summary>
    /// Brings what the next run reads into the caches, one step of the chain at a time: step 1 the table and the run, step 2
    /// the tests that step 1 brought. A walk over many machines takes each step for a machine a little ahead of the one it
    /// runs, so that each step finds in the caches what the step before asked for. It changes nothing.
    /// </summary>
    public virtual void Prefetch(int step)
    {
        if (stale || (uint)(firstExit + exitCount) > (uint)table.Length || exitCount == 0)
        {
            if (step == 1)
                Quarn.Prefetch.Object(currentRun);
            return;
        }

        if (step == 1)
        {
            Quarn.Prefetch.At(ref table[firstExit]);
            Quarn.Prefetch.Object(currentRun);
        }
        else if (step == 2)
        {
            for (int i = firstExit; i < firstExit + exitCount; i++)
            {
                Quarn.Prefetch.Object(table[i].When);
                Quarn.Prefetch.Object(table[i].Tick);
            }
        }
    }

    public virtual void Run2Stable(float te)
    {
        while (Run(te))
        {
        }
    }

    public virtual StateMachine Clone(string newName)
    {
        var copy = new StateMachine(newName);
        CopyTo(copy);
        return StartState == null ? copy : copy.SetDefaultState(StartState);
    }

    public virtual void LogAllStates(Action<string> logger)
    {
        foreach (State state in states.ValueArray)
        {
            Action<State> runIn = state.RunIn;
            state.RunIn = entered =>
            {
                logger(entered == null ? "null " : " => " + entered.Name);
                runIn?.Invoke(entered);
            };
        }
    }

    public virtual void MergeWith(StateMachine sm) => sm.CopyTo(this);

    /// <summary>Keeps the transitions and start marks as built, so that <see cref="Renew"/> can bring them back.</summary>
    public void Keep()
    {
        keptTrans = [.. allTrans];
        keptDefaults = Array.FindAll(states.ValueArray, state => state.IsDefault);
        keptStart = StartState;
    }

    /// <summary>Forgets what every state was given with <see cref="State.SetData"/>.</summary>
    public void ClearStateData()
    {
        foreach (State state in states.ValueArray)
            state.ClearData();
    }

    /// <summary>
    /// Makes a kept machine, destroyed or not, again what its builder left: not running, before its first run, with the
    /// transitions and start marks kept, its states' data forgotten, and the new name.
    /// </summary>
    public void Renew(string newName)
    {
        if (keptTrans == null)
            throw new InvalidOperationException("state machine " + Name + " was not kept");

        running = false;
        CurrentState = null;
        allTrans.Clear();
        allTrans.AddRange(keptTrans);
        ClearStateData();
        foreach (State state in states.ValueArray)
            state.IsDefault = false;
        foreach (State state in keptDefaults)
            state.IsDefault = true;

        StartState = keptStart;
        Name = newName;
    }

    private void CopyTo(StateMachine target)
    {
        foreach (State state in states.ValueArray)
        {
            if (target.states.ContainsKey(state.Name))
                throw new Exception("state " + state.Name + " already exists");

            target.NewState(state.Name).Run(state.DoRun).OnRunIn(state.RunIn).OnRunOut(state.RunOut);
        }

        target.allTrans.AddRange(allTrans.ConvertAll(transition => transition.Copy(target)));
    }

    // The expanded transitions go behind all the others, which lowers their priority.
    private void ExpandSharedSources()
    {
        if (!allTrans.Exists(IsShared))
            return;

        foreach (StateTransition shared in allTrans.FindAll(IsShared))
        {
            foreach (string source in shared.FromState.Split('|', StringSplitOptions.RemoveEmptyEntries))
                allTrans.Add(shared.Copy(this).From(source));

            allTrans.Remove(shared);
        }
    }

    private static bool IsShared(StateTransition transition) => transition.FromState?.Contains('|') == true;

    private void IndexTransitions()
    {
        foreach (StateTransition transition in allTrans)
        {
            if (states[transition.FromState] == null || states[transition.ToState] == null)
            {
                throw new Exception(
                    "invalid state transition: " + (transition.FromState ?? "null") + " => " + (transition.ToState ?? "null"));
            }

            (trans[transition.FromState] ??= []).Add(transition);
        }
    }

    /// <summary>Tells the machine that one of its states or transitions changed, to be read again before the next test.</summary>
    internal void MarkStale() => stale = true;

    private void LookUpCurrent()
    {
        current = states[CurrentState];
        (firstExit, exitCount, currentRun) = current == null || stale ? (0, 0, null) : (current.FirstExit, current.ExitCount, current.DoRun);
    }

    private void MakeTable()
    {
        int count = 0;
        foreach (State state in states.ValueArray)
            count += trans[state.Name]?.Count ?? 0;
        if (table.Length < count)
            table = new Exit[count];

        int next = 0;
        foreach (State state in states.ValueArray)
        {
            state.FirstExit = next;
            if (trans[state.Name] is { } exits)
            {
                foreach (StateTransition transition in exits)
                    table[next++] = new Exit(transition.TransitionCondition, transition.RunTime, transition.ToState);
            }

            state.ExitCount = next - state.FirstExit;
        }

        Array.Clear(table, next, table.Length - next);
        stale = false;
        LookUpCurrent();
    }

    private void ChooseStartState()
    {
        foreach (State state in states.ValueArray)
        {
            if (!state.IsDefault)
                continue;

            if (StartState != null)
                states[StartState].IsDefault = false;

            StartState = state.Name;
        }

        if (StartState == null)
            throw new Exception("StartState is null since it's not set or the StateMachine has been destroyed.");
    }

    // Any action may pause or destroy the machine, hence the checks after each.
    private bool CheckTransitions(float te)
    {
        for (int i = 0; ; i++)
        {
            if (stale)
                MakeTable();
            if (i >= exitCount)
                return false;

            Exit exit = table[firstExit + i];
            exit.Tick?.Invoke(te);
            if (!running)
                return false;

            if (stale)
                exit = Refreshed(i);
            State state = current;
            if (exit.When?.Invoke(state) == true)
            {
                Fire(state, exit.To);
                return true;
            }
        }
    }

    // A transition's tick changed the test that follows it.
    private Exit Refreshed(int i)
    {
        MakeTable();
        return i < exitCount ? table[firstExit + i] : default;
    }

    /// <summary>A transition as a run takes it: its test, what it counts in each run, and where it leads.</summary>
    private readonly record struct Exit(Func<State, bool> When, Action<float> Tick, string To);

    private void Fire(State from, string to)
    {
        from.RunOut?.Invoke();
        if (!running)
            return;

        CurrentState = to;
        State entered = current;
        entered.RunIn?.Invoke(entered);
        if (!running || trans[to] is not { } resets)
            return;

        foreach (StateTransition exit in resets)
            exit.Reset?.Invoke();
    }
}
