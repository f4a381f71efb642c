namespace Orvix;

/// <summary>One level of an affix.</summary>
public class CsvSkillAffix : CsvBase
{
    public int id;
    public string desc; // shown when its group has no text
    public int basic_id; // its group: all levels of one affix share it
    public int[] group_id; // affixes that share one of these exclude each other
    public int lv; // 1 is the best ordinary level, larger is worse; 0 is the premium
    public bool invisible;
    public bool special_affix;
    public int special_node_basic_id;
    public string icon;
    public int[] node_type; // the organ kinds that it fits
    public int[] elements;
    public RangeInt value0;
    public RangeInt value1;
    public RangeInt value2;
    public RangeInt value3;
    public int[] ban_node_ids;
    public int pre_element_id; // an element that the organ must hold already
    public RangeInt value0ex1;
    public RangeInt value1ex1;
    public RangeInt value2ex1;
    public RangeInt value3ex1;
    public RangeInt value0ex2;
    public RangeInt value1ex2;
    public RangeInt value2ex2;
    public RangeInt value3ex2;

    public bool IsHighestLevelBesidePremium { get; internal set; }

    /// <summary>The next better level; 0 for the best and the premium.</summary>
    public int LevelUpId { get; internal set; }

    public int HighestLevelID { get; internal set; }

    public bool IsPremium => lv == 0;

    public bool IsHighestLevel => IsHighestLevelBesidePremium || IsPremium;

    public string Name => CM.GetCsvLocalizeSkillAffix(basic_id)?.GetContent("name") ?? "暗金词条";

    public string Desc => CM.GetCsvLocalizeSkillAffix(basic_id)?.GetContent("desc") ?? desc;
}
