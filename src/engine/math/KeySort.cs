namespace Orvix.Engine;

/// <summary>
/// Sorts a list by a number worked out once for each item. It moves small keys instead of the items, and as it is the same
/// sort making the same comparisons, it leaves equal items in the order that sorting the items themselves would.
/// </summary>
internal sealed class KeySort<T>
{
    private readonly List<(float Key, int Index)> m_Keys = [];
    private readonly List<T> m_Items = [];

    public void Sort(List<T> items, Func<T, float> keyOf)
    {
        for (int i = 0; i < items.Count; i++)
            m_Keys.Add((keyOf(items[i]), i));
        m_Keys.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        m_Items.AddRange(items);
        for (int i = 0; i < m_Keys.Count; i++)
            items[i] = m_Items[m_Keys[i].Index];
        m_Keys.Clear();
        m_Items.Clear();
    }
}
