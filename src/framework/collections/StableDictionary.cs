namespace Quarn;

/// <summary>A dictionary that iterates in the order of first insertion and reads an absent key as the default.</summary>
/// <remarks>The two arrays are shared snapshots: safe to walk while the dictionary changes, never to be written.</remarks>
public class StableDictionary<K, V>
{
    private readonly List<K> keyLst = [];
    private readonly List<V> valueLst = [];
    private readonly Dictionary<K, V> dict = [];
    private K[] keyArr;
    private V[] valueArr;

    public IEnumerable<K> Keys => keyLst;

    public IEnumerable<V> Values => valueLst;

    public K[] KeyArray => keyArr ??= [.. keyLst];

    public V[] ValueArray => valueArr ??= [.. valueLst];

    /// <summary>The length of <see cref="KeyArray"/>, which it builds when there is none.</summary>
    public int Count => KeyArray.Length;

    public V this[K key]
    {
        get => key != null && dict.TryGetValue(key, out V value) ? value : default;
        set
        {
            if (dict.TryAdd(key, value))
            {
                keyLst.Add(key);
                valueLst.Add(value);
                keyArr = null;
            }
            else
            {
                dict[key] = value;
                valueLst[keyLst.IndexOf(key)] = value;
            }

            valueArr = null;
        }
    }

    /// <summary>Fills the list with the values, in order, without making a snapshot.</summary>
    public void CopyValuesTo(List<V> into)
    {
        into.Clear();
        into.AddRange(valueLst);
    }

    public bool ContainsKey(K key) => dict.ContainsKey(key);

    public bool Remove(K key)
    {
        if (!dict.Remove(key))
            return false;

        int index = keyLst.IndexOf(key);
        keyLst.RemoveAt(index);
        valueLst.RemoveAt(index);
        DropSnapshots();
        return true;
    }

    public void Clear()
    {
        DropSnapshots();
        dict.Clear();
        keyLst.Clear();
        valueLst.Clear();
    }

    private void DropSnapshots()
    {
        keyArr = null;
        valueArr = null;
    }
}
