/*
 * Picks single elements, distinct groups and weighted groups, drawing from the generator that the
 * caller passes in. Unweighted picks come down to GetRandomOne, and groups repeat it with a filter
 * that leaves out what is already chosen. Weighted picks instead roll against a running sum of
 * weights. Sequences are walked several times, so they must yield the same elements in the same
 * order each time.
 */
namespace Quarn;

// Random picks. Each takes a fixed number of draws from its generator, and a resumed run depends on that number.
public static partial class FC
{
    /// <summary>One element, or the default of none; a single element costs no draw.</summary>
    public static T GetRandomOne<T>(this IReadOnlyList<T> lst, SRandom srand) =>
        lst.Count == 0 ? default : lst[srand.Next(0, lst.Count)];

    public static T GetRandomOne<T>(this IEnumerable<T> set, SRandom srand)
    {
        // Counting and picking are separate walks, so a filter behind the sequence runs again and
        // must answer as before.
        int count = set.Count();
        return count == 0 ? default : set.ElementAt(srand.Next(0, count));
    }

    public static T GetRamdomElemWithFilter<T>(this IEnumerable<T> set, Func<T, bool> filter, SRandom srand) =>
        GetRandomOne(filter == null ? set : set.Where(filter), srand);

    /// <summary><paramref name="num"/> distinct elements that pass the filter; a slot with no candidate stays default.</summary>
    public static T[] GetRamdomElemWithFilter<T>(this IEnumerable<T> set, int num, Func<T, bool> filter, SRandom srand)
    {
        if (num >= set.Count())
            return [.. set];

        var chosen = new T[num];
        // The filter reads the array while it fills, so each draw sees the earlier picks.
        for (int i = 0; i < num; i++)
            chosen[i] = GetRamdomElemWithFilter(set, e => (filter == null || filter(e)) && !Contains(chosen, e), srand);

        return chosen;
    }

    /// <summary>Up to <paramref name="num"/> distinct elements; all of them, undrawn, when there are fewer.</summary>
    public static List<T> GetRandom<T>(this IEnumerable<T> set, int num, SRandom srand)
    {
        // A set of exactly the requested size is still drawn, which shuffles it: three elements
        // for three picks use the ranges 3, 2 and 1.
        if (set.Count() < num)
            return [.. set];

        var result = new List<T>();
        for (int i = 0; i < num; i++)
        {
            T element = GetRamdomElemWithFilter(set, e => !result.Contains(e), srand);
            // Repeated elements can exhaust the candidates early; the draw then returns the
            // default, which is dropped if null or not in the set.
            if (element != null && Enumerable.Contains(set, element))
                result.Add(element);
        }

        return result;
    }

    public static void GetRandomAndAct<T>(this IEnumerable<T> set, int num, SRandom srand, Action<T> act) =>
        Travel(GetRandom(set, num, srand), act);

    public static void GetRandomOneAndAct<T>(this IEnumerable<T> set, SRandom srand, Action<T> act) =>
        GetRandomAndAct(set, 1, srand, act);

    /// <summary>Up to <paramref name="num"/> elements by weight, without replacement; a weight of 0 is never picked.</summary>
    public static T[] GetRandomWithWeight<T>(this IEnumerable<T> set, int num, Func<T, int> getWeight, SRandom srand)
    {
        // Keeps the order of the set, so that the same roll leads to the same element.
        var table = new OrderedDictionary<T, int>();
        int total = 0;
        foreach (T element in set)
        {
            int weight = getWeight(element);
            total += weight;
            table[element] = weight;
        }

        var result = new List<T>();
        while (total != 0 && result.Count < num)
        {
            int index = IndexAtWeight(table, srand.Next(0, total));
            // Equal elements share one entry while the total counts each, so a roll can land past
            // the table's sum; picking then ends early.
            if (index < 0)
                break;

            T chosen = table.GetAt(index).Key;
            table.RemoveAt(index);
            // Asks for the weight again, so getWeight must repeat its first answer or the total
            // drifts from the table.
            total -= getWeight(chosen);
            result.Add(chosen);
        }

        return [.. result];
    }

    public static T[] GetRandomWithWeight<T>(this IReadOnlyDictionary<T, int> elemWithWeights, int num, SRandom srand) =>
        GetRandomWithWeight(elemWithWeights.Keys, num, key => elemWithWeights[key], srand);

    public static T GetRandomOneWithWeight<T>(this IEnumerable<T> set, Func<T, int> getWeight, SRandom srand) =>
        GetRandomWithWeight(set, 1, getWeight, srand).FirstOrDefault();

    public static T GetRandomOneWithWeight<T>(this IReadOnlyDictionary<T, int> elemWithWeights, SRandom srand) =>
        GetRandomWithWeight(elemWithWeights, 1, srand).FirstOrDefault();

    public static T GetRandomEnum<T>(SRandom srand) where T : struct, Enum => GetRandomOne(ValuesOf<T>(), srand);

    public static List<T> GetRandomEnum<T>(SRandom srand, int n) where T : struct, Enum => GetRandom(ValuesOf<T>(), n, srand);

    /// <summary>
    /// The roll is a whole number from 0 to 99, so 0.25 wins on 0 to 24, and 0.005 still wins on 0.
    /// A probability of 0 or less returns before drawing.
    /// </summary>
    public static bool GetRandomResult0_1(float probability, SRandom sand) =>
        probability > 0 && probability * 100 > sand.Next(0, 100);

    private static int IndexAtWeight<T>(OrderedDictionary<T, int> table, int roll)
    {
        int sum = 0;
        // With weights 2, 0 and 3, rolls 0 and 1 give index 0 and rolls 2 to 4 give index 2; the
        // zero adds nothing to the sum, so no roll stops there.
        for (int i = 0; i < table.Count; i++)
        {
            sum += table.GetAt(i).Value;
            if (sum > roll)
                return i;
        }

        return -1;
    }
}
