/*
 * Builds the shown text of an affix by replacing each bracketed token with an element's value or
 * an organ type's name. GetDesc finds the tokens, Expand sorts them by kind, and ExpandValue picks
 * the element, the value and the arithmetic that follows, then adds the range on request. The
 * token's digit indexes AllElements and the range arrays alike, so these must keep the same order.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvix;

public partial class SkillAffix
{
    public string GeneAntStr => showGeneAnt ? "<sprite name=\"GeneAnt\">" : "";

    public string GeneSkullStr => showGeneSkull ? "<sprite name=\"GeneSkull\">" : "";

    /// <summary>The text with its numbers; <paramref name="detail"/> adds their ranges, <paramref name="range"/> leaves only those.</summary>
    public string GetDesc(bool detail = false, bool range = false)
    {
        string text = csv.Desc;
        // A text without tokens also goes without the inactive note added below.
        if (!TokenPattern().IsMatch(text))
            return text;

        // An unknown token repeats the one before it.
        string replacement = "undefine";
        text = TokenPattern().Replace(text, match => replacement = Expand(match.Groups[1].Value, detail, range) ?? replacement);
        return CheckViewCondition() ? text : text + "附魔未激活".Localize();
    }

    [GeneratedRegex(@"\[(.+?)\]")]
    private static partial Regex TokenPattern();

    [GeneratedRegex(@"value(?<element>\d)(ex(?<extra>\d))?")]
    private static partial Regex ValuePattern();

    [GeneratedRegex(@"[\:\+\-\*\/]([0-9.]+)[fi]*")]
    private static partial Regex OperatorPattern();

    private static int ShownValue(AffixElement element, int index)
    {
        int value = element.GetFinalEffectValue(index);
        return element.csv.showAbsValue ? Math.Abs(value) : value;
    }

    private static string Format(float number, bool absolute, string operators) =>
        LocalFormat.Current.Number(Apply(number, absolute, operators), "G7");

    private static float Apply(float number, bool absolute, string operators)
    {
        if (absolute)
            number = MathF.Abs(number);

        // Steps run from left to right without precedence: 5 with "+1*2" gives 12. A colon
        // divides, just as a slash does.
        foreach (Match step in OperatorPattern().Matches(operators))
        {
            // The pattern admits runs such as 1.2.3, which do not parse; such a step is skipped.
            if (!float.TryParse(step.Groups[1].ValueSpan, CultureInfo.InvariantCulture, out float operand))
                continue;

            number = step.Value[0] switch
            {
                '*' => number * operand,
                '+' => number + operand,
                '-' => number - operand,
                _ => number / operand,
            };
        }

        return number;
    }

    // Where the better end is the lower one (a threshold that asks less), the range still reads from low to high.
    private static string RangeText(RangeInt ends, bool absolute, string operators)
    {
        float worst = Apply(ends.worst, absolute, operators);
        float best = Apply(ends.best, absolute, operators);
        LocalFormat format = LocalFormat.Current;
        return "(" + format.Number(MathF.Min(worst, best), "G7") + "~" + format.Number(MathF.Max(worst, best), "G7") + ")";
    }

    private string Expand(string token, bool detail, bool rangeOnly)
    {
        if (token.Contains("organ", StringComparison.Ordinal))
        {
            AffixElement element = AllElements[int.Parse(token.Replace("organ", ""), CultureInfo.InvariantCulture)];
            return CsvManager.Instance.GetLocalizeCsvSkillNodeType(ShownValue(element, 0)).GetContent("name");
        }

        Match value = ValuePattern().Match(token);
        // Null makes GetDesc fall back on its last replacement.
        return value.Success ? ExpandValue(token, value, detail, rangeOnly) : null;
    }

    private string ExpandValue(string token, Match value, bool detail, bool rangeOnly)
    {
        int n = value.Groups["element"].Value[0] - '0';
        AffixElement element = AllElements[n];
        // A missing extra number, or one other than 1 or 2, means the main value.
        int index = value.Groups["extra"].Value switch { "1" => 1, "2" => 2, _ => 0 };
        bool absolute = token[0] == '+';
        // The rest of the token is the arithmetic. "+value0/10f" leaves "/10f", so 250 shows as
        // 25; the leading plus only drops the sign and is not a step.
        string operators = token[(value.Index + value.Length)..];

        string text = Format(ShownValue(element, index), absolute, operators);
        RangeInt ends = (index switch { 1 => CsvValueEx1s, 2 => CsvValueEx2s, _ => CsvValues })[n];
        // A value that cannot vary keeps its plain text even when only ranges are asked for, as it
        // would otherwise vanish.
        if (detail && ends.worst != ends.best)
            text = $"{(rangeOnly ? "" : text)} {RangeText(ends, absolute, operators)}";

        return element.csv.modifyable ? GeneAntStr + GeneSkullStr + text : text;
    }
}
