/*
 * Does fractional arithmetic on a 64-bit integer that counts units of 1/2^32. The four operators
 * work in 128 bits and narrow through Saturate, so an overflow stops at the nearest limit instead
 * of wrapping. The square root, sine and arctangent use only these integer steps; cosine and
 * tangent are built on the sine.
 */
using System.Globalization;

namespace Quarn.Math;

/// <summary>A signed fixed-point number with 32 fraction bits; it saturates, and gives the same bits on every machine.</summary>
public readonly record struct Fix64 : IComparable<Fix64>
{
    private const int FractionBits = 32;
    private const long RawOne = 1L << FractionBits;
    private const int SeriesTerms = 12;

    public static readonly Fix64 Zero = default;
    public static readonly Fix64 One = FromRaw(RawOne);
    /// <summary>
    /// Pi times 2^32, rounded to the nearest unit.
    /// </summary>
    public static readonly Fix64 Pi = FromRaw(13493037705);
    public static readonly Fix64 MaxValue = FromRaw(long.MaxValue);
    public static readonly Fix64 MinValue = FromRaw(long.MinValue);

    public long RawValue { get; private init; }

    /// <summary>
    /// Cannot overflow: int.MinValue times 2^32 is exactly long.MinValue.
    /// </summary>
    public static implicit operator Fix64(int v) => FromRaw(v * RawOne);

    public static explicit operator Fix64(float v) => FromRaw((long)(v * RawOne));

    public static explicit operator Fix64(double v) => FromRaw((long)(v * RawOne));

    /// <summary>Rounds toward minus infinity.</summary>
    public static explicit operator int(Fix64 v) => (int)(v.RawValue >> FractionBits);

    public static explicit operator float(Fix64 v) => (float)v.RawValue / RawOne;

    public static explicit operator double(Fix64 v) => (double)v.RawValue / RawOne;

    public static Fix64 operator +(Fix64 a, Fix64 b) => Saturate((Int128)a.RawValue + b.RawValue);

    public static Fix64 operator -(Fix64 a, Fix64 b) => Saturate((Int128)a.RawValue - b.RawValue);

    /// <summary>
    /// Negating MinValue saturates to MaxValue, as does its Abs.
    /// </summary>
    public static Fix64 operator -(Fix64 v) => Zero - v;

    /// <summary>
    /// The raw product carries 64 fraction bits; dividing by RawOne brings back 32 and truncates
    /// toward zero, where a shift would round down.
    /// </summary>
    public static Fix64 operator *(Fix64 a, Fix64 b) => Saturate((Int128)a.RawValue * b.RawValue / RawOne);

    /// <summary>
    /// Scaled up before dividing to keep the fraction bits. A zero divisor throws rather than
    /// saturates.
    /// </summary>
    public static Fix64 operator /(Fix64 a, Fix64 b) => Saturate((Int128)a.RawValue * RawOne / b.RawValue);

    public static bool operator <(Fix64 a, Fix64 b) => a.RawValue < b.RawValue;

    public static bool operator >(Fix64 a, Fix64 b) => a.RawValue > b.RawValue;

    public static bool operator <=(Fix64 a, Fix64 b) => a.RawValue <= b.RawValue;

    public static bool operator >=(Fix64 a, Fix64 b) => a.RawValue >= b.RawValue;

    public static Fix64 FromRaw(long raw) => new() { RawValue = raw };

    public static Fix64 Abs(Fix64 v) => v < Zero ? -v : v;

    public static Fix64 Sqrt(Fix64 v)
    {
        if (v < Zero)
            throw new ArgumentOutOfRangeException(null, "Negative value passed to Sqrt");

        // The root's raw value is the root of raw times 2^32: for 4, raw 2^34 becomes 2^66, whose
        // root 2^33 is 2.
        Int128 square = (Int128)v.RawValue << FractionBits;
        long root = 0;
        // The square is below 2^95, so bit 47 is the highest the root can have. Bits are kept from
        // the top while the square still fits, which rounds down.
        for (long bit = 1L << 47; bit != 0; bit >>= 1)
        {
            if ((Int128)(root | bit) * (root | bit) <= square)
                root |= bit;
        }

        return FromRaw(root);
    }

    public static Fix64 Sin(Fix64 arc)
    {
        // The sine repeats every half turn with its sign flipped, which leaves the series a quarter turn at most.
        long halfTurns = System.Math.DivRem(arc.RawValue, Pi.RawValue, out long rest);
        Fix64 x = FromRaw(rest);
        // Folds by sin(π - x) = sin(x): 2 becomes about 1.14, and -2 about -1.14.
        if (Abs(x) > Pi / 2)
            x = (x > Zero ? Pi : -Pi) - x;

        Fix64 sum = x;
        Fix64 term = x;
        for (int n = 1; n < SeriesTerms; n++)
        {
            // Builds the next Taylor term from the last, so no factorial is needed: n = 1 turns x
            // into -x³/6.
            term = -term * x * x / (2 * n * ((2 * n) + 1));
            sum += term;
        }

        // Compared with 0 because the remainder of a negative odd count is -1, not 1.
        return halfTurns % 2 == 0 ? sum : -sum;
    }

    public static Fix64 Cos(Fix64 arc) => Sin((Pi / 2) - arc);

    public static Fix64 Tan(Fix64 arc)
    {
        Fix64 cos = Cos(arc);
        if (cos == Zero)
            return Sin(arc) > Zero ? MaxValue : MinValue;

        return Sin(arc) / cos;
    }

    /// <summary>The direction of (x, y) in radians, from -π to π; 0 for the origin.</summary>
    public static Fix64 Atan2(Fix64 y, Fix64 x)
    {
        if (x == Zero && y == Zero)
            return Zero;

        // Divides the smaller side by the larger to keep the ratio within 0 to 1. For y = 2, x = 1
        // it takes π/2 - atan(0.5), about 1.107.
        Fix64 arc = Abs(y) <= Abs(x) ? AtanOfFraction(Abs(y) / Abs(x)) : (Pi / 2) - AtanOfFraction(Abs(x) / Abs(y));
        if (x < Zero)
            arc = Pi - arc;

        return y < Zero ? -arc : arc;
    }

    public int CompareTo(Fix64 other) => RawValue.CompareTo(other.RawValue);

    public override string ToString() => ((decimal)RawValue / RawOne).ToString("0.##########", CultureInfo.InvariantCulture);

    private static Fix64 AtanOfFraction(Fix64 ratio)
    {
        // Gives the diagonals Pi / 4 directly, free of the series' rounding.
        if (ratio == One)
            return Pi / 4;

        // The series converges quickly for the tangent of half the angle.
        Fix64 x = ratio / (One + Sqrt(One + (ratio * ratio)));
        Fix64 sum = x;
        Fix64 power = x;
        for (int n = 1; n < SeriesTerms; n++)
        {
            power = -power * x * x;
            sum += power / ((2 * n) + 1);
        }

        // Doubled because the series summed the arctangent for half the angle.
        return sum * 2;
    }

    private static Fix64 Saturate(Int128 raw) => FromRaw(long.CreateSaturating(raw));
}
