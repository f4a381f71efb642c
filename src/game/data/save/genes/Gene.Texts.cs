/*
 * Turns the text templates of a gene into what the player reads. Name, Desc and
 * GetRequirementGeneName all go through ReplceString, which first fills the plain placeholders
 * with Fill and then works out value placeholders that carry arithmetic, such as [value*2].
 * Calculate does that arithmetic, and FormatValue and FormatRange shape the numbers for the
 * current language. In gallery mode the details of this particular roll give way to a range or a #
 * sign.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Orvix;

// Names and descriptions are templates, so that one text serves every roll of a gene.
public partial class Gene
{
    /// <summary>The text key of the hint that only one gene of this function can be plugged in.</summary>
    public const string GrandDescId = "独家基因提示";

    public const string NameKeyword = "[name]";
    public const string ValueKeyword = "[value]";
    public const string TriggerKeyword = "[trigger]";
    public const string EffectKeyword = "[effect]";
    public const string SourceGeneTypeKeyword = "[source_genetype]";
    public const string TargetGeneTypeKeyword = "[target_genetype]";

    private const char multiplierSign = '*';
    private const char divideSign1 = ':';
    private const char divideSign2 = '/';
    private const char addSign = '+';
    private const char minusSign = '-';
    private const string Unrolled = "#";

    /// <summary>
    /// Matches a value placeholder with any number of operations, such as [value*2:100f], as a
    /// whole, so that it can be replaced in one go.
    /// </summary>
    [GeneratedRegex(@"\[value([\:\+\-\*\/]([0-9.]+)[fi]*)*\]")]
    private static partial Regex modifiedValueReg { get; }

    /// <summary>
    /// Matches a single operation. Group 1 is the operand without its sign and without the f or i
    /// suffix, so *1.5f gives 1.5.
    /// </summary>
    [GeneratedRegex(@"[\:\+\-\*\/]([0-9.]+)[fi]*")]
    private static partial Regex operatorReg { get; }

    /// <summary>A value placeholder with a plain divisor; no template needs it any more.</summary>
    [GeneratedRegex(@"\[value:([0-9]+)f?\]")]
    private static partial Regex scaledValueReg { get; }

    public string Name(bool isGallery = false) => ReplceString(Csv.Name, false, Csv, isGallery);

    public string Desc(bool valueRange = false, bool isGallery = false) => ReplceString(Csv.Desc, valueRange, Csv, isGallery);

    public string GetRequirementGeneName()
    {
        // Zero means that the gene requires no other.
        if (Csv.requirementId == 0)
            return "";

        CsvGene required = CsvManager.Instance.GetCsvGene(Csv.requirementId);
        // The required row supplies the text, the name and the range, while the rolled value and
        // the parameters still come from this gene.
        return ReplceString(required.Name, false, required, false);
    }

    /// <param name="valueRange">Whether the value is followed by the range that it was rolled from.</param>
    /// <param name="isGallery">Whether to describe the kind of gene instead of this roll of it.</param>
    public string ReplceString(string str, bool valueRange, CsvGene csvInfo, bool isGallery)
    {
        CsvGene row = csvInfo ?? Csv;
        int rolled = GetEffectValue();
        // A value whose limits are equal has no range worth showing.
        bool withRange = valueRange && row.min != row.max;
        string plainValue = isGallery && row.min != row.max
            ? FormatRange(row.min, row.max)
            : FormatValue(rolled, row.min, row.max, withRange);

        // The keyword includes its closing bracket, so this fills only a bare [value]; one with
        // operations is left for the last step.
        string text = Fill(str, ValueKeyword, () => plainValue);
        text = Fill(text, TriggerKeyword, () => isGallery ? Unrolled : OrganKindName(trigger));
        text = Fill(text, EffectKeyword, () => isGallery ? Unrolled : OrganKindName(effect));
        text = Fill(text, SourceGeneTypeKeyword, () => isGallery ? Unrolled : GeneTypeName(SourceGeneType));
        text = Fill(text, TargetGeneTypeKeyword, () => isGallery ? Unrolled : GeneTypeName(TargetGeneType));
        text = Fill(text, NameKeyword, () => isGallery ? Unrolled : row.Name);

        // The same operations are applied to the roll and to both limits, so the range stays in
        // the unit of the value. With [value:100], a roll of 25 from 10 to 50 gives 0.25, 0.1 and
        // 0.5. The text gets one result, which each remaining value placeholder receives.
        string computed = FormatValue(Calculate(text, rolled), Calculate(text, row.min), Calculate(text, row.max), withRange);
        // A function instead of a replacement string keeps a $ in the result from being read as a
        // group reference.
        return modifiedValueReg.Replace(text, _ => computed);
    }

    /// <summary>
    /// The replacement is a function so that its lookup runs only when the keyword is present; many
    /// texts use just some of the keywords.
    /// </summary>
    private static string Fill(string text, string keyword, Func<string> replacement) =>
        text.Contains(keyword) ? text.Replace(keyword, replacement()) : text;

    /// <summary>Applies every operation anywhere in the text, not only those inside a placeholder.</summary>
    private static float Calculate(string text, float number)
    {
        // Operations apply strictly from left to right, without precedence: 10 with +2*3 gives 36,
        // not 16.
        foreach (Match match in operatorReg.Matches(text))
        {
            // The pattern also lets through operands such as 1.2.3, which do not parse and are
            // skipped. The invariant culture keeps the point as decimal sign whatever the player's
            // language.
            if (!float.TryParse(match.Groups[1].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float operand))
                continue;

            number = match.Value[0] switch
            {
                multiplierSign => number * operand,
                addSign => number + operand,
                minusSign => number - operand,
                divideSign1 or divideSign2 => number / operand,
                _ => number,
            };
        }

        return number;
    }

    private static string FormatValue(float number, float min, float max, bool withRange) =>
        LocalFormat.Current.Number(number, "G") + (withRange ? FormatRange(min, max) : "");

    private static string FormatRange(float min, float max) =>
        "(" + LocalFormat.Current.Number(min, "G") + "~" + LocalFormat.Current.Number(max, "G") + ")";

    private string OrganKindName(string parameter) =>
        CsvManager.Instance.GetLocalizeCsvSkillNodeType(GetParam(parameter))?.GetContent("name") ?? "";

    /// <summary>
    /// The parameter is a number that is cast to GeneType, and the name of that enum member is the
    /// text key. Renaming a member would lose its text, and a missing text gives an empty string.
    /// </summary>
    private string GeneTypeName(string parameter) =>
        CsvManager.Instance.GetLocalizeMisc(((GeneType)GetParam(parameter)).ToString())?.GetContent("content") ?? "";
}
