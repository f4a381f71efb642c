namespace Orvix.DropManagement;

/// <summary>Admits the potions of one level.</summary>
public class PotionLevel : PotionFilter
{
    public override FilterType FilterType => FilterType.PotionLevel;

    public override bool Filter(CsvPotion row) => row.lv == Params[0];
}
