/*
 * Compares the number of lasting brains with GameData.MaxBrainCount, both on growth and when the
 * organ UI is shown, so a goal met earlier is caught then.
 */
namespace Orvix.AchievementManagement;

/// <summary>Grow all four brains.</summary>
public class BrainStrom() : Achievement(AchievementCheck.ExpandBrain, AchievementCheck.ShowUIOrgan)
{
    public override bool CheckOnExpandBrain() => LastingBrains.Count() >= GameData.MaxBrainCount;

    public override bool CheckOnShowUIOrgan() => CheckOnExpandBrain();
}
