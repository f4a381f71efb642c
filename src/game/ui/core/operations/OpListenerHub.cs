namespace Orvix.OpManagement;

/// <summary>A hub of actions without arguments.</summary>
public class OpListenerHub : OpListenerHubBase<Action>
{
    public void ExcuteOp(string name) => RunAll(name, action => action());
}

/// <summary>A hub of actions with one argument.</summary>
public class OpListenerHub<T0> : OpListenerHubBase<Action<T0>>
{
    public void ExcuteOp(string name, T0 a) => RunAll(name, action => action(a));
}

/// <summary>A hub of actions with two arguments.</summary>
public class OpListenerHub<T0, T1> : OpListenerHubBase<Action<T0, T1>>
{
    public void ExcuteOp(string name, T0 a, T1 b) => RunAll(name, action => action(a, b));
}

/// <summary>A hub of actions with three arguments.</summary>
public class OpListenerHub<T0, T1, T2> : OpListenerHubBase<Action<T0, T1, T2>>
{
    public void ExcuteOp(string name, T0 a, T1 b, T2 c) => RunAll(name, action => action(a, b, c));
}

/// <summary>A hub of actions with four arguments.</summary>
public class OpListenerHub<T0, T1, T2, T3> : OpListenerHubBase<Action<T0, T1, T2, T3>>
{
    public void ExcuteOp(string name, T0 a, T1 b, T2 c, T3 d) => RunAll(name, action => action(a, b, c, d));
}
