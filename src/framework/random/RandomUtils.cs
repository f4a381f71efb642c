using Quarn.Math;

namespace Quarn;

/// <summary>Random helpers over one process-wide generator that is never stored.</summary>
public static class RandomUtils
{
    private static ulong seq;
    private static SRandom s_Generator;

    static RandomUtils() => Statics.Join(() =>
    {
        seq = 0;
        s_Generator = null;
    });

    private static SRandom r => s_Generator ??= new SRandom();

    public static int RandomNext() => r.Next();

    public static int RandomNext(int min, int max) => r.Next(min, max);

    public static Fix64 RandomNext(Fix64 min, Fix64 max) => (Fix64)(r.Next((int)(min * 10000), (int)(max * 10000)) * 0.0001f);

    public static int Random(int min, int max) => r.Next(min, max);

    public static int Random0Or1() => RandomNext(0, 2);

    public static bool Hit100Rate(int r) => r > 0 && (r >= 100 || RandomNext(1, 101) <= r);

    public static bool Hit10000Rate(int r) => r != 0 && (r == 10000 || RandomNext(1, 10001) <= r);

    public static bool HitChance(Fix64 ratio) => ratio > 0 && (ratio >= 1 || ratio >= (Fix64)r.NextDouble());

    /// <summary>An index below <paramref name="L"/>, picked by weight.</summary>
    public static int RandomOne(int L, Func<int, int> funGetProbability)
    {
        int total = 0;
        for (int i = 0; i < L; i++)
            total += funGetProbability(i);

        int roll = Random(0, total);
        int sum = 0;
        for (int i = 0; i < L; i++)
        {
            sum += funGetProbability(i);
            if (sum > roll)
                return i;
        }

        throw new Exception("Shouldn't reach here");
    }

    public static int RandomOne(IReadOnlyList<int> arr) => RandomOne(arr.Count, i => arr[i]);

    /// <summary>Several indices picked by weight, in pick order.</summary>
    public static List<int> RandomMulti(IReadOnlyList<int> rates, int count, bool canRepeat)
    {
        int[] weights = [.. rates];
        var picked = new List<int>();
        for (int i = 0; i < count; i++)
        {
            picked.Add(RandomOne(weights));
            if (!canRepeat)
                weights[picked[^1]] = 0;
        }

        return picked;
    }

    /// <summary><paramref name="n"/> distinct values from min to max - 1, in pick order.</summary>
    public static int[] RandomNextN(int min, int max, int n)
    {
        if (max - min < n)
            throw new Exception("the range is not big enough");

        var taken = new HashSet<int>();
        int[] values = new int[n];
        for (int i = 0; i < n; i++)
        {
            int value = r.Next(min, max);
            while (!taken.Add(value))
                value = value == max - 1 ? min : value + 1;

            values[i] = value;
        }

        return values;
    }

    public static T RandomSelect<T>(IEnumerable<T> list, Func<T, bool> f = null) =>
        FC.GetRandomOne(list.Where(element => f == null || f(element)).ToList(), r);

    public static string GetRandomString(string prefix = null) =>
        FormattableString.Invariant($"{prefix}{r.Next(0, int.MaxValue)}{seq++}");

    public static bool AnyDuplicated<T>(IEnumerable<T> s1, IEnumerable<T> s2) => s1.Any(s2.Contains);

    public static T Max<T>(params T[] arr) => Extreme(arr, 1);

    public static T Min<T>(params T[] arr) => Extreme(arr, -1);

    /// <summary>The display width of a text, in which everything beyond ASCII counts twice.</summary>
    public static int NameLength(string str) => str?.Sum(WidthOf) ?? 0;

    /// <summary>The longest start of a text that is at most <paramref name="length"/> wide.</summary>
    public static string NameLengthCut(string str, int length)
    {
        int width = 0;
        for (int i = 0; i < str?.Length; i++)
        {
            width += WidthOf(str[i]);
            if (width > length)
                return str[..i];
        }

        return str;
    }

    private static int WidthOf(char c) => char.IsAscii(c) ? 1 : 2;

    private static T Extreme<T>(T[] arr, int sign)
    {
        T best = arr[0];
        foreach (T element in arr)
        {
            if (System.Math.Sign(Comparer<T>.Default.Compare(element, best)) == sign)
                best = element;
        }

        return best;
    }
}
