namespace Orvix;

/// <summary>Prints table integers in the units that texts ask for, as the player's language writes numbers.</summary>
public static class StringFormat
{
    /// <summary>Divides by the token's 100, 1000 or 10000: with decimals after "f" or ".", else truncating.</summary>
    public static string FormatScale(string format, int v) => format switch
    {
        "100" or "100i" => Whole(v / 100),
        "1000" or "1000i" => Whole(v / 1000),
        "10000" or "10000i" => Whole(v / 10000),
        "100f" or "100." => Fraction(v / 100f),
        "1000f" or "1000." => Fraction(v / 1000f),
        "10000f" or "10000." => Fraction(v / 10000f),
        _ => Whole(v),
    };

    private static string Whole(int v) => LocalFormat.Current.Number(v, "0");

    private static string Fraction(float v) => LocalFormat.Current.Number(v, "G7");
}
