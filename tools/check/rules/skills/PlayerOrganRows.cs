/*
 * Looks first for ranges in the raw cells of an organ row, then for the entities that buffs and
 * debuffs need, and last at what only replicas must have. A row is a replica when affix_special
 * holds at least one id.
 */
namespace Orvix.Tools;

/// <summary>An organ that the player can own comes back from a save as it was, and fits wherever its kind does.</summary>
internal sealed class PlayerOrganRows : OrganRule
{
    private const int MostReplicaSlots = 4;

    protected override IEnumerable<string> Faults(CsvSkillNode row, RawRow raw)
    {
        foreach (string column in raw.Table.Header.Where(column => column != "desc" && raw[column].Contains('~')))
            yield return $"{column} is a range, which would roll anew on every load";

        if (row.node_type is EnumNodeType.Buff or EnumNodeType.Debuff && (row.aura_entity_id == 0 || row.ground_entity_id == 0))
            yield return "behind an aura or a ground trigger it needs aura_entity_id and ground_entity_id";
        if (row.affix_special is not { Length: > 0 })
            yield break;

        // The limit itself is allowed: 4 slots pass and 5 are reported.
        if (row.affix_count > MostReplicaSlots)
            yield return $"with more than {MostReplicaSlots} affix slots, a replica's price turns negative";
        if (row.affix_special.Any(id => Tables.GetCsvSkillAffix(id) is not { special_affix: true }))
            yield return "affix_special names an ordinary affix or none, which would leave a special slot empty";
        // A master replica needs no master. For the others a missing row fails just like one that
        // is no master replica or has no special affix, since null does not match the pattern.
        if (!row.master_replica && Tables.GetCsvSkillNode(row.master_id) is not { master_replica: true, affix_special.Length: > 0 })
            yield return "master_id names no master replica";
    }
}
