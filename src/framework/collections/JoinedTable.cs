using System.Runtime.InteropServices;

namespace Quarn;

/// <summary>
/// A table that walks its keys and values in the order they joined it and reads an absent key as the default. A leaving
/// key is found in that order by the number it took on joining, kept with its value, rather than by comparing the keys
/// one after another.
/// </summary>
public sealed class JoinedTable<K, V>
    where K : notnull
{
    private readonly Dictionary<K, (V Value, int Number)> m_Entries = [];
    private readonly List<K> m_Keys = [];
    private readonly List<V> m_Values = [];
    private readonly JoinOrder m_Order = new();

    public int Count => m_Keys.Count;

    public V this[K key] => key is not null && m_Entries.TryGetValue(key, out (V Value, int Number) entry) ? entry.Value : default;

    public bool ContainsKey(K key) => m_Entries.ContainsKey(key);

    /// <summary>Adds the key at the end, unless it is there already.</summary>
    public bool TryAdd(K key, V value)
    {
        ref (V Value, int Number) entry = ref CollectionsMarshal.GetValueRefOrAddDefault(m_Entries, key, out bool exists);
        if (exists)
            return false;

        m_Keys.Add(key);
        m_Values.Add(value);
        entry = (value, m_Order.Join());
        return true;
    }

    public bool Remove(K key)
    {
        if (!m_Entries.Remove(key, out (V Value, int Number) entry))
            return false;

        int at = m_Order.IndexOf(entry.Number);
        m_Keys.RemoveAt(at);
        m_Values.RemoveAt(at);
        m_Order.LeftAt(at);
        return true;
    }

    /// <summary>Fills the list with the keys, in order, without making a snapshot.</summary>
    public void CopyKeysTo(List<K> into)
    {
        into.Clear();
        into.AddRange(m_Keys);
    }

    /// <summary>Fills the list with the values, in order, without making a snapshot.</summary>
    public void CopyValuesTo(List<V> into)
    {
        into.Clear();
        into.AddRange(m_Values);
    }
}
