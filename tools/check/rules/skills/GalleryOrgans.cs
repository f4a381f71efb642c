namespace Orvix.Tools;

/// <summary>Every organ in the gallery can be had: from the shop at some level, or as the replica of one that can.</summary>
internal sealed class GalleryOrgans : OrganRule
{
    protected override IEnumerable<string> Faults(CsvSkillNode row, RawRow raw)
    {
        if (!Collection.Organs.Contains(row))
            yield break;

        bool isReplica = row.affix_special is { Length: > 0 };
        if (isReplica && row.replica_weight <= 0)
            yield return "it is in the gallery, but without a replica_weight it never drops";
        if (!IsSold(isReplica ? Tables.GetCsvSkillNode(row.basic_id) : row))
            yield return $"it is in the gallery, but the shop never offers {(isReplica ? "its original" : "it")}";
        if (Collection.Organs.First(other => other.icon == row.icon) is var twin && twin != row)
            yield return $"it has the icon of {twin.id}";
    }

    private static bool IsSold(CsvSkillNode? organ) => organ != null && Enumerable.Range(1, MiscCfg.Instance.ShopLevelMax).Any(level =>
        organ.shop_level <= level
        && Tables.GetCsvDropDic(level).Values.Any(drop => drop is { type: ItemType.Organ, weight: > 0 } && drop.Filter(organ)));
}
