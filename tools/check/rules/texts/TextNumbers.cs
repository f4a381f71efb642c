using System.Text.RegularExpressions;

namespace Orvix.Tools;

/// <summary>
/// Every text writes its numbers as its language does: a comma language has no decimal point, a percent sign sits at
/// the distance that the language sets it (in French after a narrow space that never breaks), and a degree sign follows
/// its number close up. The numbers that the game fills in are written by <see cref="LocalFormat"/>.
/// </summary>
internal sealed class TextNumbers : Rule
{
    // What the game fills in stands for a number; tags and "%s" are markup, not text.
    private static readonly Regex s_Filled = new(@"\{[^{}]*\}|\[[^\[\]]*\]");
    private static readonly Regex s_Markup = new(@"<[^<>]*>|%[0-9.]*[sdf]");

    // A version is no decimal number.
    private static readonly Regex s_DecimalPoint = new(@"(?<![\d.])(?<!(?i:version|versión|versão|версия)\s)\d+\.\d+(?![\d.])");
    private static readonly Regex s_Thousands = new(@"^\d{1,3}(\.\d{3})+$");
    private static readonly Regex s_Percent = new(@"\d(\s*)%");
    private static readonly Regex s_Degree = new(@"\d\s+°");

    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content) =>
        from language in CsvLocalize.LanguageDic
        from file in CsvManager.Instance.TextFiles
        from row in content.Table($"Localize/{language.Value}/{file}").Rows
        from column in row.Table.Header.Skip(1).Where(column => !TextLanguages.NotText.Contains(column))
        from problem in Problems(row[column], LocalFormat.For(language.Key))
        select row.Finding($"{row.Key} {column} {problem}");

    private static string Named(string gap) => gap switch
    {
        "" => "no space",
        "\u00A0" => "a no-break space",
        "\u202F" => "a narrow no-break space",
        _ => $"\"{gap}\"",
    };

    /// <summary>What is wrong with the numbers of a text, as its language would write them.</summary>
    public static IEnumerable<string> Problems(string text, LocalFormat format)
    {
        string plain = s_Filled.Replace(s_Markup.Replace(text, ""), "0");
        if (format.Number(0.5, "0.0") != "0.5")
        {
            bool pointGroups = format.Whole(1000) == "1.000";
            foreach (Match number in s_DecimalPoint.Matches(plain).Where(number => !(pointGroups && s_Thousands.IsMatch(number.Value))))
                yield return $"writes \"{number.Value}\" with a decimal point";
        }

        string gap = format.Percent("").TrimEnd('%');
        foreach (Match percent in s_Percent.Matches(plain))
        {
            if (percent.Groups[1].Value != gap)
                yield return $"writes \"{percent.Value}\" where its language sets \"%\" off by {Named(gap)}";
        }

        foreach (Match degree in s_Degree.Matches(plain))
            yield return $"writes \"{degree.Value}\" with a space before the degree sign";
    }
}
