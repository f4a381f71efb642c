namespace Orvix;

/// <summary>A stack of empty scratch lists that ignores a list handed back twice.</summary>
internal sealed class SpareLists<T>
{
    private readonly Stack<List<T>> m_Spare = new();
    private readonly HashSet<List<T>> m_IsSpare = [];

    public List<T> TakeOut()
    {
        if (!m_Spare.TryPop(out List<T> list))
            return new List<T>(MapEx.DefaultListCapacity);

        m_IsSpare.Remove(list);
        return list;
    }

    public void PutBack(List<T> list)
    {
        if (!m_IsSpare.Add(list))
            return;

        list.Clear();
        m_Spare.Push(list);
    }
}
