namespace Orvix;

/// <summary>The levels of one affix, gathered once the tables are loaded.</summary>
public class CsvSkillAffixBasic : CsvBase
{
    public int basic_id;
    public int highestLevelID;
    public int premium; // the id of its level 0, if any

    public int highestLevel = int.MaxValue;

    /// <summary>The affix id of each level.</summary>
    public readonly Dictionary<int, int> LevelInfos = [];

    internal void Add(CsvSkillAffix affix)
    {
        if (affix.IsPremium)
            premium = affix.id;
        else if (affix.lv <= highestLevel)
            (highestLevel, highestLevelID) = (affix.lv, affix.id);

        if (!LevelInfos.TryAdd(affix.lv, affix.id))
            Log.Error($"same lv affix existed, key = {affix.id}, existed key = {LevelInfos[affix.lv]}");
    }
}
