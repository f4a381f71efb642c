namespace Orvix.AchievementManagement;

/// <summary>Discover seventy genes.</summary>
public class GeneCollector() : Achievement(AchievementCheck.CollectGene)
{
    public static bool IsReachedBy(GameData save) => save.m_DiscoveredGenes.Count >= 70;

    public override bool CheckOnCollectGene() => IsReachedBy(Save);
}
