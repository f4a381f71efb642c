namespace Orvix.Engine;

/// <summary>A list of listeners that a template can fill; they are called in the order of adding.</summary>
public abstract class SignalBase<TListener> : ITemplateSignal where TListener : Delegate
{
    // Replaced on every change, so that a raise walks the listeners that it began with.
    private protected TListener[] m_Listeners = [];

    public int Count => m_Listeners.Length;

    public void Add(TListener listener) => m_Listeners = [.. m_Listeners, listener];

    public void Remove(TListener listener) => m_Listeners = Array.FindAll(m_Listeners, other => !other.Equals(listener));

    public void Clear() => m_Listeners = [];

    void ITemplateSignal.Connect(Action<object?> listener) => Add(Wrap(listener));

    private protected abstract TListener Wrap(Action<object?> listener);
}

/// <summary>How a template connects a method to a signal of any shape; the method gets the first argument, if any.</summary>
internal interface ITemplateSignal
{
    void Connect(Action<object?> listener);
}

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

    private protected override Action<T1, T2> Wrap(Action<object?> listener) => (first, _) => listener(first);
}
