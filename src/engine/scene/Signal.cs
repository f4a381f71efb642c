/*
 * Calls the stored listeners synchronously in the order of adding. Each raise walks the array it
 * began with, so a listener added during it is first heard at the next raise, and an exception
 * from one listener skips those after it.
 */
namespace Orvix.Engine;

/// <summary>A signal without arguments.</summary>
public class Signal : SignalBase<Action>
{
    public void Raise()
    {
        foreach (Action listener in m_Listeners)
            listener();
    }

    private protected override Action Wrap(Action<object?> listener) => () => listener(null);
}

/// <summary>A signal with one argument.</summary>
public class Signal<T> : SignalBase<Action<T>>
{
    public void Raise(T value)
    {
        foreach (Action<T> listener in m_Listeners)
            listener(value);
    }

    private protected override Action<T> Wrap(Action<object?> listener) => value => listener(value);
}

/// <summary>A signal with two arguments.</summary>
public class Signal<T1, T2> : SignalBase<Action<T1, T2>>
{
    public void Raise(T1 first, T2 second)
    {
        foreach (Action<T1, T2> listener in m_Listeners)
            listener(first, second);
    }

    /// <summary>
    /// A template's listener takes a single value, so the second argument is dropped.
    /// </summary>
    private protected override Action<T1, T2> Wrap(Action<object?> listener) => (first, _) => listener(first);
}
