namespace Orvix;

/// <summary>How one rolled number of a skill is shown.</summary>
public class CsvSkillProperty : CsvBase
{
    public string id; // the skill column that it shows
    public int layer; // the display order
    public int precision;
    public bool percent;
    public bool show_zero;
    public int show_scale; // above 0 a factor, below 0 a divisor
    public int tip_type; // 1 marks a value of 0 or less as having no effect

    public string Name => CM.GetCsvLocalizeSkillProperty(id).GetContent("name");

    public string Suffix => CM.GetCsvLocalizeSkillProperty(id).GetContent("suffix");
}
