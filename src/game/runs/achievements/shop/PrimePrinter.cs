/*
 * Accepts a replica of whatever organ, judged from the printed node alone, so it keeps no
 * progress.
 */
namespace Orvix.AchievementManagement;

/// <summary>Print a replica.</summary>
public class PrimePrinter() : Achievement(AchievementCheck.PrintOrgan)
{
    public override bool CheckOnPrintOrgan(SkillNode node) => node.IsReplica();
}
