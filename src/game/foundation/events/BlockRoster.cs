namespace Orvix;

/// <summary>
/// The handlers of an event that every pooled object joins, thousands by the end of a long fight. They are kept in blocks
/// of one size, so that a join never copies those already there, where a plain event copies its whole list whenever the
/// list doubles. Otherwise the same as a plain event: a raise calls the handlers that were there when it began, in the
/// order that they joined, and a leaving handler takes its last place in the list.
/// </summary>
internal sealed class BlockRoster<THandler> where THandler : Delegate
{
    private const int BlockShift = 9;
    private const int BlockSize = 1 << BlockShift;
    private const int InBlock = BlockSize - 1;

    private readonly List<(THandler Handler, object Target)[]> m_Blocks = [];

    // One for each raise in progress, since raises nest; kept in blocks too, so that a raise never copies a copy.
    private readonly Stack<List<THandler[]>> m_SpareCopies = [];

    public int Count { get; private set; }

    // Like a plain event, a null handler is neither added nor looked for.
    public void Add(THandler handler)
    {
        if (handler == null)
            return;

        if (Count == m_Blocks.Count * BlockSize)
            m_Blocks.Add(new (THandler, object)[BlockSize]);
        m_Blocks[Count >> BlockShift][Count & InBlock] = (handler, handler.Target);
        Count++;
    }

    public void Remove(THandler handler)
    {
        if (handler == null)
            return;

        object target = handler.Target;
        for (int i = Count - 1; i >= 0; i--)
        {
            (THandler Handler, object Target) entry = m_Blocks[i >> BlockShift][i & InBlock];
            if (entry.Target == target && entry.Handler.Equals(handler))
            {
                RemoveAt(i);
                return;
            }
        }
    }

    public Walk GetEnumerator()
    {
        List<THandler[]> copy = m_SpareCopies.TryPop(out List<THandler[]> spare) ? spare : [];
        while (copy.Count < m_Blocks.Count)
            copy.Add(new THandler[BlockSize]);
        for (int i = 0; i < Count; i++)
            copy[i >> BlockShift][i & InBlock] = m_Blocks[i >> BlockShift][i & InBlock].Handler;
        return new Walk(this, copy, Count);
    }

    private void RemoveAt(int index)
    {
        for (int i = index; i < Count - 1; i++)
            m_Blocks[i >> BlockShift][i & InBlock] = m_Blocks[(i + 1) >> BlockShift][(i + 1) & InBlock];
        Count--;
        m_Blocks[Count >> BlockShift][Count & InBlock] = default;
    }

    public ref struct Walk(BlockRoster<THandler> roster, List<THandler[]> copy, int count)
    {
        private int m_Index = -1;

        public readonly THandler Current => copy[m_Index >> BlockShift][m_Index & InBlock];

        public bool MoveNext() => ++m_Index < count;

        // The copy lets go of the handlers, so that a copy kept for the next raise holds no object alive.
        public readonly void Dispose()
        {
            for (int i = 0; i < count; i += BlockSize)
                Array.Clear(copy[i >> BlockShift], 0, Math.Min(BlockSize, count - i));
            roster.m_SpareCopies.Push(copy);
        }
    }
}
