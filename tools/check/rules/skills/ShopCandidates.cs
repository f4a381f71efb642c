namespace Orvix.Tools;

/// <summary>Whichever organ row of a pool the shop draws, there is an ordinary and a special organ to offer.</summary>
internal sealed class ShopCandidates : Rule
{
    public override IEnumerable<string> Findings(CheckedContent content) =>
        from level in Enumerable.Range(1, MiscCfg.Instance.ShopLevelMax)
        from drop in CsvManager.Instance.GetCsvDropDic(level).Values
        where drop is { type: ItemType.Organ, weight: > 0 }
        from special in (bool[])[false, true]
        where !CsvManager.Instance.GetCsvSkillNodes().Values
            .Any(organ => organ.shop_special == special && organ.shop_level <= level && drop.Filter(organ))
        let path = content.Table($"DropPool/{level}.csv").Path
        select $"{path}: row {drop.id} has no {(special ? "special" : "ordinary")} organ for the shop";
}
