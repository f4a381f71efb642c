using System.Collections;

namespace Quarn;

/// <summary>A chain of steps without arguments.</summary>
public class AsyncCalleeChain : CalleeChain<Action, Func<IEnumerator>>
{
    public IEnumerator Invoke() => Run(action => action(), step => step());
}

/// <summary>A chain of steps that all get one argument.</summary>
public class AsyncCalleeChain<T> : CalleeChain<Action<T>, Func<T, IEnumerator>>
{
    public IEnumerator Invoke(T p) => Run(action => action(p), step => step(p));
}

/// <summary>A chain of steps that all get two arguments.</summary>
public class AsyncCalleeChain<T1, T2> : CalleeChain<Action<T1, T2>, Func<T1, T2, IEnumerator>>
{
    public IEnumerator Invoke(T1 p1, T2 p2) => Run(action => action(p1, p2), step => step(p1, p2));
}

/// <summary>A chain of steps that all get three arguments.</summary>
public class AsyncCalleeChain<T1, T2, T3> : CalleeChain<Action<T1, T2, T3>, Func<T1, T2, T3, IEnumerator>>
{
    public IEnumerator Invoke(T1 p1, T2 p2, T3 p3) => Run(action => action(p1, p2, p3), step => step(p1, p2, p3));
}

/// <summary>A chain of steps that all get four arguments.</summary>
public class AsyncCalleeChain<T1, T2, T3, T4> : CalleeChain<Action<T1, T2, T3, T4>, Func<T1, T2, T3, T4, IEnumerator>>
{
    public IEnumerator Invoke(T1 p1, T2 p2, T3 p3, T4 p4) => Run(action => action(p1, p2, p3, p4), step => step(p1, p2, p3, p4));
}

/// <summary>A chain of steps that all get five arguments.</summary>
public class AsyncCalleeChain<T1, T2, T3, T4, T5> : CalleeChain<Action<T1, T2, T3, T4, T5>, Func<T1, T2, T3, T4, T5, IEnumerator>>
{
    public IEnumerator Invoke(T1 p1, T2 p2, T3 p3, T4 p4, T5 p5) =>
        Run(action => action(p1, p2, p3, p4, p5), step => step(p1, p2, p3, p4, p5));
}
