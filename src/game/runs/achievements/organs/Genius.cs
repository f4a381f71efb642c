/*
 * Runs one test at two moments, when a brain's capacity grows and when the organ UI is shown.
 */
namespace Orvix.AchievementManagement;

/// <summary>Grow all four brains to their full capacity.</summary>
public class Genius() : Achievement(AchievementCheck.ExpandBrainCapacity, AchievementCheck.ShowUIOrgan)
{
    /// <summary>
    /// The count is needed because All would already pass with a single brain at full capacity.
    /// </summary>
    public override bool CheckOnExpandBrainCapacity() =>
        LastingBrains.Count() >= GameData.MaxBrainCount && LastingBrains.All(brain => brain.MaxCapacity >= GameData.MaxBrainCapacity);

    public override bool CheckOnShowUIOrgan() => CheckOnExpandBrainCapacity();
}
