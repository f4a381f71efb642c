namespace Orvix.AchievementManagement;

/// <summary>Kill this boss without a grand gene.</summary>
public class TravelLight() : KillBossAchievement(40001)
{
    protected override bool Condition() => !Save.m_GenePluggedIn.Exists(gene => gene.Csv.grand);
}
