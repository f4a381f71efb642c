/*
 * Checks each organ row against a list of columns that depends on its kind. ColumnsOf gives the
 * list as text, Faults splits it and looks up each name in the raw row, and then come the pairs of
 * columns that clash. Typed values from the row choose the case, while raw text decides whether a
 * cell is set.
 */
namespace Orvix.Tools;

/// <summary>An organ has the columns without which its kind does nothing; the game builds it from whatever is there.</summary>
internal sealed class OrganColumns : OrganRule
{
    protected override string Files => CheckedContent.Organs;

    protected override IEnumerable<string> Faults(CsvSkillNode row, RawRow raw)
    {
        // Goes by the text of the cell, so only an empty cell or a plain "0" is unset; "0~5"
        // counts as set.
        bool IsSet(string column) => raw[column] is not ("" or "0");

        if (row.node_big_type == SkillBigNodeType.Brain)
            yield break;

        // Kinds before Projectile in the enum are triggers, so a new kind must be added on its
        // proper side of it.
        bool isTrigger = row.node_type < EnumNodeType.Projectile;
        if (row.node_big_type != (isTrigger ? SkillBigNodeType.Trigger : SkillBigNodeType.Effector))
            yield return $"node_big_type does not suit {row.node_type}";
        if (Tables.GetCsvBackInterface((int)row.node_type) == null)
            yield return $"BackInterface.csv has no row for {row.node_type}";

        // A Manual organ gets "damageefficiency connect_node cd max_charge". In ColumnsOf the
        // GroundTentacle arm stands before those of the effectors, so an effector with such an
        // entity needs only object_radius and damage, whatever its kind. Empty entries are dropped
        // because a kind without columns of its own yields "".
        string required = (isTrigger ? "damageefficiency connect_node " : "") + ColumnsOf(row);
        foreach (string choice in required.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!choice.Split('|').Any(IsSet))
                yield return $"this {row.node_type} organ needs {choice.Replace("|", " or ")}";
        }

        if (IsSet("cal_interval") && IsSet("dmg_interval"))
            yield return "dmg_interval is ignored beside cal_interval";
        if (IsSet("atkspeed") && IsSet("cd"))
            yield return "atkspeed and cd exclude each other";
        // With no affix array the comparison is against null, which is false, so such a row
        // passes.
        if (row.affix?.Length > row.affix_count)
            yield return "there are more affixes than affix_count";
    }

    /// <summary>Separated by blanks; of "a|b", either will do.</summary>
    private static string ColumnsOf(CsvSkillNode row) => row.node_type switch
    {
        EnumNodeType.Manual => "cd max_charge",
        EnumNodeType.InDirect => "node_event",
        EnumNodeType.AttackTrigger => "atkspeed",
        EnumNodeType.Charge => "charge_type max_charge" + (row.charge_type == ChargeType.Period ? " charge_period" : ""),
        EnumNodeType.MarkTrigger => "mark_type",
        EnumNodeType.Aura => "atkspeed range duration cal_interval",
        EnumNodeType.DiffuseTrigger => "atkspeed|node_event range duration cal_interval",
        _ when Tables.GetCsvGameEntity(row.entity_id)?.entity_type == EntityType.GroundTentacle => "object_radius damage",
        EnumNodeType.Projectile => "bullet_id bullet_count duration damage",
        EnumNodeType.Melee => "melee_shape_type range damage entity_id" + (row.melee_shape_type == MeleeShapeType.Fan ? " angle" : ""),
        EnumNodeType.Beam => "beam_link_type link_range entity_id duration dmg_interval|cal_interval",
        EnumNodeType.Pulse => "bullet_id pulse_count range duration damage",
        EnumNodeType.Buff or EnumNodeType.Debuff => "buff_id",
        EnumNodeType.RayLine => "ray_count ray_range damage " + (row.bullet_id == 0 ? "entity_id" : "duration"),
        EnumNodeType.Summon => "summon_id fertility summon_max_count",
        EnumNodeType.Muscle => "muscle_type duration buff_id|add_shell",
        _ => "",
    };
}
