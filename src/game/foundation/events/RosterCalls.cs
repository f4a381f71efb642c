namespace Orvix;

/// <summary>A handler filed in a roster, with its place in the order of joining.</summary>
internal readonly record struct RosterEntry<THandler>(long Order, THandler Handler) where THandler : Delegate;

/// <summary>
/// The handlers that one raise of a roster calls, gathered as it began; the list goes back to the roster's spares when
/// the raise ends.
/// </summary>
internal ref struct RosterCalls<THandler> where THandler : Delegate
{
    private readonly List<RosterEntry<THandler>> m_Calls;
    private readonly Stack<List<RosterEntry<THandler>>> m_Spares;
    private int m_Index;

    internal RosterCalls(List<RosterEntry<THandler>> calls, Stack<List<RosterEntry<THandler>>> spares) =>
        (m_Calls, m_Spares, m_Index) = (calls, spares, -1);

    public readonly THandler Current => m_Calls[m_Index].Handler;

    public readonly RosterCalls<THandler> GetEnumerator() => this;

    public bool MoveNext() => ++m_Index < m_Calls.Count;

    public readonly void Dispose()
    {
        m_Calls.Clear();
        m_Spares.Push(m_Calls);
    }
}
