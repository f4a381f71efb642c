/*
 * Checks that numbers, units and percentages are written by the rules of the player's language,
 * first on LocalFormat itself and then through the code that the screens use. LocalFormat.For
 * takes the language as an argument, so those tests need no setup. LocalFormat.Current and the
 * screen formatters depend on the static GameSetting.instance, which the later tests replace and
 * Dispose puts back.
 */
using Orvix.UI;

namespace Orvix.Tests;

public sealed class LocalFormatTests : IDisposable
{
    private const string Nbsp = "\u00A0";
    private const string Narrow = "\u202F";

    /// <summary>
    /// Captured when the test instance is built, before a test can replace the static setting;
    /// without the restore in Dispose, a test's language would leak into later tests.
    /// </summary>
    private readonly GameSetting m_Settings = GameSetting.instance;

    public void Dispose() => GameSetting.instance = m_Settings;

    // Seconds with two decimals, metres with one, an angle, a percentage and a large count; the rows
    // write every kind of space as a plain one, the next test tells them apart.
    [Theory]
    [InlineData(GameLanguage.English, "0.80 s", "3.0 m", "120°", "1%", "999,999")]
    [InlineData(GameLanguage.French, "0,80 s", "3,0 m", "120°", "1 %", "999 999")]
    [InlineData(GameLanguage.Germany, "0,80 s", "3,0 m", "120°", "1 %", "999.999")]
    [InlineData(GameLanguage.Russian, "0,80 s", "3,0 m", "120°", "1 %", "999 999")]
    [InlineData(GameLanguage.Spanish, "0,80 s", "3,0 m", "120°", "1 %", "999.999")]
    [InlineData(GameLanguage.Portuguese, "0,80 s", "3,0 m", "120°", "1%", "999.999")]
    [InlineData(GameLanguage.Chinese_Simplified, "0.80s", "3.0m", "120°", "1%", "999,999")]
    [InlineData(GameLanguage.Japanese, "0.80s", "3.0m", "120°", "1%", "999,999")]
    [InlineData(GameLanguage.Korean, "0.80s", "3.0m", "120°", "1%", "999,999")]
    public void Each_language_writes_numbers_and_units_its_own_way(
        GameLanguage language, string seconds, string metres, string angle, string percent, string count)
    {
        LocalFormat format = LocalFormat.For(language);

        string[] written =
            [
                format.WithUnit(format.Number(0.8, "f2"), "s"), format.WithUnit(format.Number(3, "0.0"), "m"),
                format.WithUnit(format.Number(120, "G7"), "°"), format.WithUnit(format.Whole(1), "%"), format.Whole(999_999),
            ];

        // Both no-break spaces are turned into plain ones, so that the rows above stay readable; a
        // plain space written by mistake would pass here.
        Assert.Equal(
            [seconds, metres, angle, percent, count],
            written.Select(text => text.Replace(Nbsp, " ", StringComparison.Ordinal).Replace(Narrow, " ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Spaces_inside_numbers_and_before_units_never_break_a_line()
    {
        LocalFormat french = LocalFormat.For(GameLanguage.French);

        // French uses the narrow space between digit groups and before the percent sign, but the
        // full-width no-break space before a unit such as s.
        Assert.Equal(
            ["999" + Narrow + "999", "1" + Narrow + "%", "0,80" + Nbsp + "s", "-1" + Narrow + "234,5"],
            [french.Whole(999_999), french.Percent("1"), french.WithUnit("0,80", "s"), french.Number(-1234.5, "#,0.0")]);
    }

    [Fact]
    public void The_current_format_follows_the_language_at_once()
    {
        GameSetting.instance = new GameSetting { GameLanguage = GameLanguage.English };
        string before = LocalFormat.Current.Number(0.5, "0.0");

        // The language changes on the same setting object, so a format cached per object, without
        // a look at its language, would still give 0.5.
        GameSetting.instance.GameLanguage = GameLanguage.French;

        Assert.Equal(("0.5", "0,5"), (before, LocalFormat.Current.Number(0.5, "0.0")));
    }

    // The statistics panel, an organ's property and an affix's range, each in the player's language.
    [Theory]
    [InlineData(GameLanguage.English, "1.23k", "3.75", "1.5-2.5")]
    [InlineData(GameLanguage.French, "1,23k", "3,75", "1,5-2,5")]
    [InlineData(GameLanguage.Germany, "1,23k", "3,75", "1,5-2,5")]
    [InlineData(GameLanguage.Chinese_Simplified, "1.23k", "3.75", "1.5-2.5")]
    public void The_screens_write_their_numbers_through_the_language(GameLanguage language, string statistic, string property, string range)
    {
        GameSetting.instance = new GameSetting { GameLanguage = language };

        // 1,239 is cut to 1.23k, where rounding would give 1.24k. The range token 100f divides
        // both ends by 100, so 150~250 prints as 1.5-2.5.
        Assert.Equal(
            (statistic, property, range),
            (StatisticsUnit.FormatValue(1_239), OrganPropertyUnit.FormatValue(3.75f, 2), new RangeInt("x", "150~250").ToString("100f")));
    }
}
