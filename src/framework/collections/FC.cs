using System.Globalization;

namespace Quarn;

/// <summary>Collection helpers: searches, conversions, loops and seeded random picks.</summary>
public static partial class FC
{
    public static bool Contains<T>(T[] arr, T e) => Array.IndexOf(arr, e) >= 0;

    public static bool Contains<T>(this IEnumerable<T> itor, Func<T, bool> f) => itor.Any(f);

    /// <summary>The position of the first equal element, or -1; the search starts at 0 whatever the start index.</summary>
    public static int IndexOf<T>(this IEnumerable<T> set, T v, int startindex = 0) =>
        IndexOf(set, element => EqualityComparer<T>.Default.Equals(element, v), startindex);

    /// <summary>The position of the first match, or -1; the search starts at 0 whatever the start index.</summary>
    public static int IndexOf<T>(this IEnumerable<T> set, Func<T, bool> filter, int startindex = 0)
    {
        int index = 0;
        foreach (T element in set ?? [])
        {
            if (filter(element))
                return index;

            index++;
        }

        return -1;
    }

    public static T FirstOrDefaultNonAlloc<T>(this IReadOnlyList<T> list, Func<T, bool> condition = null)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (condition == null || condition(list[i]))
                return list[i];
        }

        return default;
    }

    public static void ForEach<T>(this IEnumerable<T> set, Action<int, T> f, Func<bool> continueCondition = null)
    {
        int index = 0;
        foreach (T element in set ?? [])
        {
            if (!Continues(continueCondition))
                return;

            f(index++, element);
        }
    }

    public static void Travel<T>(this IEnumerable<T> src, Action<T> fun)
    {
        if (src == null || fun == null)
            return;

        foreach (T element in src)
            fun(element);
    }

    public static Dictionary<K, V> Copy<K, V>(this IReadOnlyDictionary<K, V> dic) => new(dic);

    public static R[] Map<T, R>(this T[] preData, Func<T, R> f) => Array.ConvertAll(preData, element => f(element));

    /// <summary>The integers between the separators; an empty part is an error.</summary>
    public static int[] SplitToIntArray(this string s, params char[] c) =>
        string.IsNullOrEmpty(s) ? [] : Map(s.Split(c), part => int.Parse(part, CultureInfo.InvariantCulture));

    /// <summary>A new unique id of 32 hexadecimal digits.</summary>
    public static string CreateUID() => WriteUID(DrawUID());

    /// <summary>A new unique id, not yet written out.</summary>
    public static Guid DrawUID() => Sources.NewGuid();

    /// <summary>The id as <see cref="CreateUID"/> writes it.</summary>
    public static string WriteUID(Guid id) => id.ToString("N");

    /// <summary>Calls the action if there is one.</summary>
    public static void SC(this Action a) => a?.Invoke();

    public static void SC<T>(this Action<T> a, T p) => a?.Invoke(p);

    public static void SC<T1, T2>(this Action<T1, T2> a, T1 p1, T2 p2) => a?.Invoke(p1, p2);

    public static void SC<T1, T2, T3>(this Action<T1, T2, T3> a, T1 p1, T2 p2, T3 p3) => a?.Invoke(p1, p2, p3);

    public static void SC<T1, T2, T3, T4>(this Action<T1, T2, T3, T4> a, T1 p1, T2 p2, T3 p3, T4 p4) =>
        a?.Invoke(p1, p2, p3, p4);

    public static void SC<T1, T2, T3, T4, T5>(this Action<T1, T2, T3, T4, T5> a, T1 p1, T2 p2, T3 p3, T4 p4, T5 p5) =>
        a?.Invoke(p1, p2, p3, p4, p5);

    public static void For(int end, Action<int> f, Func<bool> continueCondition = null) => For(0, end, f, continueCondition);

    public static void For(int start, int end, Action<int> f, Func<bool> continueCondition = null)
    {
        for (int i = start; i < end && Continues(continueCondition); i++)
            f(i);
    }

    public static void Assert(bool condition, string message)
    {
        if (!condition)
            throw new Exception(message);
    }

    public static void Assert(bool condition, Func<string> message)
    {
        if (!condition)
            throw new Exception(message());
    }

    private static bool Continues(Func<bool> continueCondition) => continueCondition == null || continueCondition();

    // The platform lists an enumeration's members by their bits, which puts negative ones last.
    private static T[] ValuesOf<T>() where T : struct, Enum => [.. Enum.GetValues<T>().Order()];
}
