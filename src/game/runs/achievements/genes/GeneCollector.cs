/*
 * Compares the number of discovered genes with Count; CheckAchievementOnLoad puts the same static
 * test to a loaded save.
 */
namespace Orvix.AchievementManagement;

/// <summary>Discover seventy genes.</summary>
public class GeneCollector() : Achievement(AchievementCheck.CollectGene)
{
    public const int Count = 70;

    public static bool IsReachedBy(GameData save) => save.m_DiscoveredGenes.Count >= Count;

    public override bool CheckOnCollectGene() => IsReachedBy(Save);
}
