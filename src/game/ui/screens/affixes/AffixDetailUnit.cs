using System.Text.RegularExpressions;

namespace Orvix.UI;

/// <summary>One tier of an affix family, with the range of each of its values.</summary>
public sealed class AffixDetailUnit : Behaviour
{
    private static readonly Regex ReplaceAsValue = new("\\[(.+?)\\]");
    private static readonly Regex ValueSign = new("\\[(.*?)(?::.*)?\\]");
    private static readonly Regex ValueFormat = new("\\[(?:[^:\\]]*):([^\\]]+)\\]");

    private static readonly Dictionary<string, System.Reflection.FieldInfo> Columns =
        typeof(CsvSkillAffix).GetFields().ToDictionary(column => column.Name);

    [Bind] public Label m_ContentText;
    [Bind] public Label m_TierText;

    public static string Describe(CsvSkillAffix affix) => ReplaceAsValue.Replace(affix.Desc, placeholder =>
    {
        string column = ValueSign.Match(placeholder.Value).Groups[1].Value;
        string format = ValueFormat.Match(placeholder.Value).Groups[1].Value;

        // "organN" names the kind of organ that value N holds, as the affix itself says it.
        if (column.StartsWith("organ", StringComparison.Ordinal))
            return CsvManager.Instance.GetLocalizeCsvSkillNodeType(((RangeInt)Columns["value" + column[5..]].GetValue(affix)).worst).GetContent("name");

        return ((RangeInt)Columns[column].GetValue(affix)).ToString(format);
    });

    public void ShowData(CsvSkillAffix affix)
    {
        m_ContentText.Text = Describe(affix);
        m_TierText.Text = "T" + affix.lv;
    }
}
