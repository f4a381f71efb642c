using System.Globalization;
using System.Numerics;

namespace Quarn;

// Edits and conversions of lists, arrays and dictionaries. Those named like LINQ methods are no extensions, so that
// they cannot take over a call meant for LINQ.
public static partial class FC
{
    /// <summary>
    /// Whether every element of <paramref name="ts"/> is in the sequence; false when there is no <paramref name="ts"/>.
    /// </summary>
    public static bool Contains<T>(IEnumerable<T> itor, IEnumerable<T> ts) => ts != null && !ts.Except(itor).Any();

    public static List<T> Select<T>(IEnumerable<T> origin, Func<T, bool> filter) => [.. origin.Where(filter)];

    public static int CountIf<T>(this IEnumerable<T> source, Func<T, bool> predicate) => source.Count(predicate);

    /// <summary>Removes the first match, and tells whether there was one.</summary>
    public static bool Remove<T>(this List<T> lst, Func<T, bool> pre)
    {
        int index = IndexOf(lst, pre);
        if (index >= 0)
            lst.RemoveAt(index);

        return index >= 0;
    }

    public static void RemoveDuplicatedElems<T>(this List<T> lst)
    {
        var seen = new HashSet<T>();
        lst.RemoveAll(element => !seen.Add(element));
    }

    public static T[] RemoveDuplicatedElems<T>(this T[] arr) => [.. arr.Distinct()];

    public static List<T> RemoveNullElems<T>(this List<T> lst) => lst.FindAll(element => element != null);

    public static T[] RemoveNullElems<T>(this T[] arr) => Array.FindAll(arr, element => element != null);

    public static List<T> AddWithoutDuplicated<T>(this List<T> set, T e)
    {
        if (!set.Contains(e))
            set.Add(e);

        return set;
    }

    public static List<string> AddWithoutEmptyNull(this List<string> set, string e)
    {
        if (!string.IsNullOrEmpty(e))
            set.Add(e);

        return set;
    }

    /// <summary>Inserts an element; an index beyond the end appends it.</summary>
    public static void AddToIndex<T>(this List<T> list, T e, int index) => list.Insert(System.Math.Min(index, list.Count), e);

    public static T[] SubArray<T>(this T[] arr, int start, int len) => arr.AsSpan(start, len).ToArray();

    /// <summary>Maps the elements with their positions; the mapping drops one by calling the action that it is handed.</summary>
    public static R[] ToArray<T, R>(IEnumerable<T> src, Func<int, T, Action, R> mapFun)
    {
        if (src == null)
            return null;

        var results = new List<R>();
        ForEach(src, (index, element) =>
        {
            bool skipped = false;
            R result = mapFun(index, element, () => skipped = true);
            if (!skipped)
                results.Add(result);
        });
        return [.. results];
    }

    public static List<R> Map<T, R>(this List<T> preData, Func<T, R> f) => preData?.ConvertAll(element => f(element));

    /// <summary>The first match from position <paramref name="n"/>; "forward" is toward the front of the array.</summary>
    public static T FindNearestIndexValue<T>(this T[] arr, int n, Func<T, bool> filter, bool forward)
    {
        while (!filter(arr[n]))
            n += forward ? -1 : 1;

        return arr[n];
    }

    /// <summary>A new dictionary with the values of equal keys added up.</summary>
    public static Dictionary<K, V> AddDic<K, V>(this Dictionary<K, V> dic0, Dictionary<K, V> dic1) where V : INumber<V>
    {
        Dictionary<K, V> sum = Copy(dic0);
        foreach ((K key, V value) in dic1)
            sum[key] = sum.GetValueOrDefault(key, V.Zero) + value;

        return sum;
    }

    public static int Total<K>(this Dictionary<K, int> d) => d.Values.Aggregate(0, (sum, value) => sum + value);

    public static K[] DicKeyToArr<K, V>(this Dictionary<K, V> dic) => [.. dic.Keys];

    public static List<K> DicKeyToList<K, V>(this Dictionary<K, V> dic) => [.. dic.Keys];

    public static V[] DicValueToArr<K, V>(this Dictionary<K, V> dic) => [.. dic.Values];

    public static KeyValuePair<K, V>[] DicToKVArray<K, V>(this Dictionary<K, V> dic) => [.. dic];

    /// <summary>Puts each value at the position that its key spells; the keys must be 0 to count - 1.</summary>
    public static V[] DictionaryToArr<V>(this Dictionary<string, V> dic)
    {
        var values = new V[dic.Count];
        foreach ((string key, V value) in dic)
            values[int.Parse(key, CultureInfo.InvariantCulture)] = value;

        return values;
    }
}
