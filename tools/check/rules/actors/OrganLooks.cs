namespace Orvix.Tools;

/// <summary>Every organ has a look, which has a part to sit on and a controller, and sorts among the player's own layers.</summary>
internal sealed class OrganLooks : Rule
{
    private const int LowestLayer = 1 - ActorObj.PlayerOrganMiddleLayer;
    private const int HighestLayer =
        ActorObj.PlayersSrtingOrderEnd - ActorObj.PlayerSortingOrderStart - ActorObj.PlayerOrganMiddleLayer - 1;

    public override IEnumerable<string> Findings(CheckedContent content)
    {
        // The player wears the look of an organ's basic id; without one the organ fights but is never seen on the player.
        foreach (RawRow raw in content.Rows(OrganRule.PlayerOrgans))
        {
            int id = int.Parse(raw.Key, System.Globalization.CultureInfo.InvariantCulture);
            if (CsvManager.Instance.GetCsvSkillNode(id) is { node_big_type: not SkillBigNodeType.Brain } organ
                && organ.id == organ.basic_id
                && CsvManager.Instance.GetCsvPlayerOrgan(organ.basic_id) == null)
                yield return raw.Finding($"basic_id {organ.basic_id} has no look in SkillNode/PlayerOrgan.csv");
        }

        foreach (RawRow row in content.Rows("SkillNode/PlayerOrgan.csv"))
        {
            int id = int.Parse(row.Key, System.Globalization.CultureInfo.InvariantCulture);
            CsvPlayerOrgan look = CsvManager.Instance.GetCsvPlayerOrgan(id);
            if (look.player_part_name == PlayerPartName.None)
                yield return row.Finding("it has no player_part_name");
            if (Assets.Load<AnimatorController>(AssetManager.GetPlayerOrganMachinePath(look.ani_name)) == null)
                yield return row.Finding($"ani_name: there is no controller {look.ani_name}");
            if (((int[])[look.layer_back, look.layer_left, look.layer_front]).Any(layer => layer is < LowestLayer or > HighestLayer))
                yield return row.Finding($"its layers must lie within {LowestLayer} to {HighestLayer}");
            if (look.is_summon != (CsvManager.Instance.GetCsvSkillNode(look.id)?.node_type == EnumNodeType.Summon))
                yield return row.Finding("is_summon must be set for summoning organs, and for no others");
        }
    }
}
