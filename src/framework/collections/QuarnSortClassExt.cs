/*
 * Sorts arrays and lists by a comparer or a key, and shuffles them, changing the caller's own
 * object and returning it for chaining. The sorts all end in one exchange loop, which asks a small
 * order struct whether two elements must swap. A list is sorted as an array copy and then
 * refilled, while a shuffle swaps directly in either kind.
 */
namespace Quarn;

/// <summary>In-place sorts and shuffles.</summary>
/// <remarks>The sort is a quadratic, unstable exchange sort; the order it leaves equal elements in shows on screen.</remarks>
public static class QuarnSortClassExt
{
    private static readonly Func<int, int, int> Ascending = (x, y) => x < y ? -1 : x == y ? 0 : 1;

    /// <summary>
    /// Implemented by structs and passed as a type parameter, so one loop serves int and long
    /// comparers without boxing them.
    /// </summary>
    private interface IOrder<T>
    {
        bool Swaps(T x, T y);
    }

    public static T[] QuarnSort<T>(this T[] arr, Func<T, T, int> comparer) => Exchange(arr, new Int32Order<T>(comparer));

    public static T[] QuarnSort<T>(this T[] arr, Func<T, T, long> comparer) => Exchange(arr, new Int64Order<T>(comparer));

    /// <summary>
    /// The key is taken anew for both elements at each comparison, so it must give the same answer
    /// throughout the sort.
    /// </summary>
    public static T[] QuarnSort<T, K>(this T[] arr, Func<T, K> key) where K : IComparable<K> =>
        arr.QuarnSort((x, y) => key(x).CompareTo(key(y)));

    public static int[] QuarnSort(this int[] arr) => arr.QuarnSort(Ascending);

    /// <summary>
    /// The list is emptied only after the copy is sorted, so a comparer that throws leaves it as it
    /// was.
    /// </summary>
    public static List<T> QuarnSort<T>(this List<T> list, Func<T, T, int> comparer) =>
        Refill(list, list.ToArray().QuarnSort(comparer));

    public static List<T> QuarnSort<T>(this List<T> list, Func<T, T, long> comparer) =>
        Refill(list, list.ToArray().QuarnSort(comparer));

    public static List<T> QuarnSort<T, K>(this List<T> list, Func<T, K> key) where K : IComparable<K> =>
        Refill(list, list.ToArray().QuarnSort(key));

    public static T[] QuarnRandomSort<T>(this T[] arr, SRandom srand = null)
    {
        Shuffle(arr, srand);
        return arr;
    }

    public static List<T> QuarnRandomSort<T>(this List<T> list, SRandom srand = null)
    {
        Shuffle(list, srand);
        return list;
    }

    private static void Shuffle<T>(IList<T> items, SRandom srand)
    {
        for (int i = 0; i < items.Count; i++)
        {
            // Places before i are settled. The last item takes a draw too, so shortening the loop
            // would shift the random sequence for later users.
            int j = srand?.Next(i, items.Count) ?? RandomUtils.RandomNext(i, items.Count);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    // Each position in turn takes the first least of the rest, by swaps that carry equal elements past each other.
    private static T[] Exchange<T, TOrder>(T[] arr, TOrder order) where TOrder : IOrder<T>
    {
        for (int i = 0; i < arr.Length; i++)
        {
            for (int j = i + 1; j < arr.Length; j++)
            {
                // With 3a, 3b, 1 the first pass swaps 3a with 1 and leaves 1, 3b, 3a: the equal
                // pair is reversed.
                if (order.Swaps(arr[i], arr[j]))
                    (arr[i], arr[j]) = (arr[j], arr[i]);
            }
        }

        return arr;
    }

    private static List<T> Refill<T>(List<T> list, T[] sorted)
    {
        list.Clear();
        list.AddRange(sorted);
        return list;
    }

    private readonly struct Int32Order<T>(Func<T, T, int> comparer) : IOrder<T>
    {
        public bool Swaps(T x, T y) => comparer(x, y) > 0;
    }

    private readonly struct Int64Order<T>(Func<T, T, long> comparer) : IOrder<T>
    {
        public bool Swaps(T x, T y) => comparer(x, y) > 0;
    }
}
