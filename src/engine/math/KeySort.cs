using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>
/// Sorts a list by a number worked out once for each item. It moves small keys instead of the items, and as it is the same
/// sort making the same comparisons, it leaves equal items in the order that sorting the items themselves would.
/// </summary>
internal sealed class KeySort<T>
{
    private readonly List<float> m_Keys = [];
    private readonly List<int> m_Indices = [];
    private readonly List<(float Key, int Index)> m_Pairs = [];
    private readonly List<T> m_Items = [];

    public void Sort(List<T> items, Func<T, float> keyOf)
    {
        CollectionsMarshal.SetCount(m_Keys, items.Count);
        CollectionsMarshal.SetCount(m_Indices, items.Count);
        Span<float> keys = CollectionsMarshal.AsSpan(m_Keys);
        Span<int> indices = CollectionsMarshal.AsSpan(m_Indices);
        bool anyNaN = false;
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = keyOf(items[i]);
            indices[i] = i;
            anyNaN |= float.IsNaN(keys[i]);
        }

        // Numbers compared as numbers make the same comparisons as a comparer would, without a call for each; a key that
        // is not a number would be moved ahead first, so such a list goes the comparer's way.
        if (anyNaN)
            SortWithComparer(keys, indices);
        else
            keys.Sort(indices);

        m_Items.AddRange(items);
        for (int i = 0; i < indices.Length; i++)
            items[i] = m_Items[indices[i]];
        m_Keys.Clear();
        m_Indices.Clear();
        m_Items.Clear();
    }

    private void SortWithComparer(Span<float> keys, Span<int> indices)
    {
        for (int i = 0; i < keys.Length; i++)
            m_Pairs.Add((keys[i], indices[i]));
        m_Pairs.Sort(static (a, b) => a.Key.CompareTo(b.Key));
        for (int i = 0; i < indices.Length; i++)
            indices[i] = m_Pairs[i].Index;
        m_Pairs.Clear();
    }
}
