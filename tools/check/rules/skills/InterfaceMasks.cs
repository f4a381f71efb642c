/*
 * Reads each row of BackInterface.csv as a parent kind, its id, with the child kinds in back that
 * may hang behind it, and reports the children that Works rules out. The rows come parsed from
 * CsvManager; the checked content only gives the path for the message.
 */
namespace Orvix.Tools;

/// <summary>The masks allow no connection that could only log errors in a fight.</summary>
internal sealed class InterfaceMasks : Rule
{
    public override IEnumerable<string> Findings(CheckedContent content)
    {
        string path = content.Table("BackInterface.csv").Path;
        foreach (CsvBackInterface row in CsvManager.Instance.GetCsvBackInterfaces().Values)
        {
            var parent = (EnumNodeType)row.id;
            if (row.back.Distinct().Count() != row.back.Length)
                yield return $"{path}: {parent} names a kind twice, which sets the bit of the next kind";

            foreach (EnumNodeType child in row.back.Select(kind => (EnumNodeType)kind).Where(child => !Works(parent, child)))
                yield return $"{path}: {child} cannot work behind {parent}";
        }
    }

    /// <summary>
    /// Outside the arms for single kinds, exactly one of the two must be a trigger. None is no
    /// trigger, so a trigger passes behind None and an effector does not.
    /// </summary>
    private static bool Works(EnumNodeType parent, EnumNodeType child) => child switch
    {
        // Both must land on an actor.
        EnumNodeType.Charge => parent is EnumNodeType.None or EnumNodeType.Summon,
        EnumNodeType.Buff or EnumNodeType.Debuff => parent
            is EnumNodeType.Manual or EnumNodeType.InDirect or EnumNodeType.Charge or EnumNodeType.Aura or EnumNodeType.DiffuseTrigger,
        _ => IsTrigger(parent) != IsTrigger(child) && parent is not (EnumNodeType.Aura or EnumNodeType.DiffuseTrigger),
    };

    /// <summary>
    /// Rests on the order of the enum: a kind counts as a trigger by standing between None and
    /// Projectile, both excluded.
    /// </summary>
    private static bool IsTrigger(EnumNodeType kind) => kind is > EnumNodeType.None and < EnumNodeType.Projectile;
}
