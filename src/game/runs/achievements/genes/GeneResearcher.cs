namespace Orvix.AchievementManagement;

/// <summary>Have ten different genes plugged in.</summary>
public class GeneResearcher() : Achievement(AchievementCheck.GeneUpdated)
{
    public const int Count = 10;

    public override bool CheckOnGeneUpdated() => Save.m_GenePluggedIn.DistinctBy(gene => gene.ID).Count() >= Count;
}
