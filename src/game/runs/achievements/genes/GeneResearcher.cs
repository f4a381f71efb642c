namespace Orvix.AchievementManagement;

/// <summary>Have ten different genes plugged in.</summary>
public class GeneResearcher() : Achievement(AchievementCheck.GeneUpdated)
{
    public override bool CheckOnGeneUpdated() => Save.m_GenePluggedIn.DistinctBy(gene => gene.ID).Count() >= 10;
}
