namespace Quarn;

/// <summary>
/// A last-in, first-out stack kept in blocks of one size, so that a push never copies the items already there, where a
/// plain stack copies all of them whenever it doubles. For spares that pile up by the thousand in a long fight.
/// </summary>
public sealed class BlockStack<T>
{
    private const int BlockShift = 9;
    private const int BlockSize = 1 << BlockShift;
    private const int InBlock = BlockSize - 1;

    // Kept when emptied, as a plain stack keeps its room.
    private readonly List<T[]> m_Blocks = [];

    public int Count { get; private set; }

    public void Push(T item)
    {
        if (Count == m_Blocks.Count * BlockSize)
            m_Blocks.Add(new T[BlockSize]);
        m_Blocks[Count >> BlockShift][Count & InBlock] = item;
        Count++;
    }

    public bool TryPop(out T item)
    {
        if (Count == 0)
        {
            item = default;
            return false;
        }

        Count--;
        T[] block = m_Blocks[Count >> BlockShift];
        item = block[Count & InBlock];
        block[Count & InBlock] = default;
        return true;
    }

    public void Clear()
    {
        for (int i = 0; i * BlockSize < Count; i++)
            Array.Clear(m_Blocks[i]);
        Count = 0;
    }
}
