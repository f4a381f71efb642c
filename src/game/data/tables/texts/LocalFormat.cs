using System.Globalization;

namespace Orvix;

/// <summary>
/// How one language writes the numbers, units, percentages, dates and ranges that the interface shows. Everything the
/// player reads goes through here; parsing, stored files and tables keep the invariant culture.
/// </summary>
public sealed class LocalFormat
{
    private const string NoBreakSpace = "\u00A0";
    private const string NarrowNoBreakSpace = "\u202F";

    private static readonly IReadOnlyDictionary<GameLanguage, LocalFormat> s_Formats = new Dictionary<GameLanguage, LocalFormat>
    {
        [GameLanguage.Chinese_Simplified] = new(".", ",", "", "", "yyyy/MM/dd", "~"),
        [GameLanguage.Chinese_Traditional] = new(".", ",", "", "", "yyyy/MM/dd", "~"),
        [GameLanguage.English] = new(".", ",", "", NoBreakSpace, "yyyy/MM/dd", "–"),
        [GameLanguage.Germany] = new(",", ".", NoBreakSpace, NoBreakSpace, "dd.MM.yyyy", "–"),
        [GameLanguage.Japanese] = new(".", ",", "", "", "yyyy/MM/dd", "~"),
        [GameLanguage.Russian] = new(",", NoBreakSpace, NoBreakSpace, NoBreakSpace, "dd.MM.yyyy", "–"),
        [GameLanguage.Spanish] = new(",", ".", NoBreakSpace, NoBreakSpace, "dd/MM/yyyy", "–"),
        [GameLanguage.Portuguese] = new(",", ".", "", NoBreakSpace, "dd/MM/yyyy", "–"),
        [GameLanguage.French] = new(",", NarrowNoBreakSpace, NarrowNoBreakSpace, NoBreakSpace, "dd/MM/yyyy", "–"),
        [GameLanguage.Korean] = new(".", ",", "", "", "yyyy. MM. dd.", "~"),
    };

    private readonly NumberFormatInfo m_Numbers;
    private readonly string m_PercentGap;
    private readonly string m_UnitGap;
    private readonly string m_DatePattern;
    private readonly string m_RangeMark;

    private LocalFormat(string decimalMark, string groupMark, string percentGap, string unitGap, string datePattern, string rangeMark)
    {
        var numbers = (NumberFormatInfo)NumberFormatInfo.InvariantInfo.Clone();
        numbers.NumberDecimalSeparator = decimalMark;
        numbers.NumberGroupSeparator = groupMark;
        m_Numbers = NumberFormatInfo.ReadOnly(numbers);
        m_PercentGap = percentGap;
        m_UnitGap = unitGap;
        m_DatePattern = datePattern;
        m_RangeMark = rangeMark;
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

    /// <summary>A calendar day, in this language's order.</summary>
    public string Date(DateTime day) => day.ToString(m_DatePattern, CultureInfo.InvariantCulture);

    /// <summary>Both ends of a range, already written, joined as this language joins them.</summary>
    public string Range(string low, string high) => low + m_RangeMark + high;

    /// <summary>A width by a height, as screen sizes are written.</summary>
    public string Size(int width, int height) =>
        string.Create(CultureInfo.InvariantCulture, $"{width}{NoBreakSpace}×{NoBreakSpace}{height}");
}
