namespace Orvix.Engine;

/// <summary>A list of listeners that a template can fill; they are called in the order of adding.</summary>
public abstract class SignalBase<TListener> : ITemplateSignal where TListener : Delegate
{
    // Replaced on every change, so that a raise walks the listeners that it began with.
    private protected TListener[] m_Listeners = [];

    public int Count => m_Listeners.Length;

    public void Add(TListener listener) => m_Listeners = [.. m_Listeners, listener];

    void ITemplateSignal.Connect(Action<object?> listener) => Add(Wrap(listener));

    private protected abstract TListener Wrap(Action<object?> listener);
}
