namespace Orvix;

/// <summary>A table number that is rolled between a worst and a best end; the best may be the smaller.</summary>
public struct RangeInt : IEquatable<RangeInt>
{
    public int worst;
    public int best;

    /// <summary>The column that it was read from.</summary>
    public string key;

    /// <summary>Reads "worst~best", or one number for both; nothing reads as 0.</summary>
    public RangeInt(string _key, string value, char split = '~')
    {
        key = _key;
        int[] ends = FC.SplitToIntArray(value, split);
        worst = ends.Length > 0 ? ends[0] : 0;
        best = ends.Length > 1 ? ends[1] : worst;
    }

    /// <summary>Both ends are the number.</summary>
    public static bool operator ==(RangeInt range, int other) => range.worst == other && range.best == other;

    /// <summary>Neither end is the number. This is not the opposite of ==, and the factories count on that.</summary>
    public static bool operator !=(RangeInt range, int other) => range.worst != other && range.best != other;

    /// <summary>The value at a fraction, which is not clamped; every whole number gets an equal share of 0 to 1.</summary>
    public static int GetValue(int worst, int best, double d)
    {
        if (worst == best || d == 1)
            return best;

        double count = Math.Abs(best - worst) + 1;
        return (int)(best > worst ? Math.Floor(worst + (count * d)) : Math.Ceiling(worst - (count * d)));
    }

    /// <summary>Draws only when the ends differ.</summary>
    public readonly int GetRandomValue(SRandom srand) => worst == best ? worst : GetValue(worst, best, srand.NextDouble());

    public readonly int GetRandomValue(double d) => GetValue(worst, best, d);

    public readonly bool Equals(RangeInt other) => worst == other.worst && best == other.best && key == other.key;

    public override readonly bool Equals(object obj) => obj is RangeInt other && Equals(other);

    public override readonly int GetHashCode() => HashCode.Combine(worst, best, key);

    public override readonly string ToString() => ToString(null);

    public readonly string ToString(string format) =>
        worst == best
            ? StringFormat.FormatScale(format, worst)
            : LocalFormat.Current.Range(StringFormat.FormatScale(format, worst), StringFormat.FormatScale(format, best));
}
