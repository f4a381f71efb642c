using System.Globalization;

namespace Orvix;

/// <summary>
/// How one language writes the numbers, units and percentages that the interface shows. Everything the player reads goes
/// through here; parsing, stored files and tables keep the invariant culture. Dates, screen sizes and the marks between
/// the ends of a range keep the one form that the game gives them in every language.
/// </summary>
public sealed class LocalFormat
{
    private const string NoBreakSpace = "\u00A0";
    private const string NarrowNoBreakSpace = "\u202F";

    private static readonly IReadOnlyDictionary<GameLanguage, LocalFormat> s_Formats = new Dictionary<GameLanguage, LocalFormat>
    {
        [GameLanguage.Chinese_Simplified] = new(".", ",", "", ""),
        [GameLanguage.Chinese_Traditional] = new(".", ",", "", ""),
        [GameLanguage.English] = new(".", ",", "", NoBreakSpace),
        [GameLanguage.Germany] = new(",", ".", NoBreakSpace, NoBreakSpace),
        [GameLanguage.Japanese] = new(".", ",", "", ""),
        [GameLanguage.Russian] = new(",", NoBreakSpace, NoBreakSpace, NoBreakSpace),
        [GameLanguage.Spanish] = new(",", ".", NoBreakSpace, NoBreakSpace),
        [GameLanguage.Portuguese] = new(",", ".", "", NoBreakSpace),
        [GameLanguage.French] = new(",", NarrowNoBreakSpace, NarrowNoBreakSpace, NoBreakSpace),
        [GameLanguage.Korean] = new(".", ",", "", ""),
    };

    private readonly NumberFormatInfo m_Numbers;
    private readonly string m_PercentGap;
    private readonly string m_UnitGap;

    private LocalFormat(string decimalMark, string groupMark, string percentGap, string unitGap)
    {
        var numbers = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        numbers.NumberDecimalSeparator = decimalMark;
        numbers.NumberGroupSeparator = groupMark;
        m_Numbers = NumberFormatInfo.ReadOnly(numbers);
        m_PercentGap = percentGap;
        m_UnitGap = unitGap;
    }

    /// <summary>The player's language, as it is set at the moment of asking; English before the settings are read.</summary>
    public static LocalFormat Current => For(GameSetting.instance?.GameLanguage ?? GameLanguage.English);

    public static LocalFormat For(GameLanguage language) => s_Formats[language];

    /// <summary>A number written with a .NET numeric pattern ("0.00", "f2", "G7"), its "." being this language's mark.</summary>
    public string Number(double value, string pattern) => value.ToString(pattern, m_Numbers);

    /// <summary>A single-precision number, so that its shortest form ("G") is its own and not that of a double.</summary>
    public string Number(float value, string pattern) => value.ToString(pattern, m_Numbers);

    /// <summary>A text's "{0}" placeholders filled, their numeric patterns written as this language writes numbers.</summary>
    public string Fill(string text, params object[] values) => string.Format(m_Numbers, text, values);

    /// <summary>A whole number with this language's thousands mark.</summary>
    public string Whole(long value) => value.ToString("#,0", m_Numbers);

    /// <summary>A number followed by "%", set off as this language sets it.</summary>
    public string Percent(string number) => number + m_PercentGap + "%";

    /// <summary>
    /// A number followed by its unit: "%" as <see cref="Percent"/>, the degree sign close up, any other unit after a
    /// space that never breaks the line.
    /// </summary>
    public string WithUnit(string number, string unit) => unit switch
    {
        null or "" => number,
        "%" => Percent(number),
        "°" => number + unit,
        _ => number + m_UnitGap + unit,
    };
}
