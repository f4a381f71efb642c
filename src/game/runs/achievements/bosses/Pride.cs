namespace Orvix.AchievementManagement;

/// <summary>Kill this boss without any gene.</summary>
public class Pride() : KillBossAchievement(40003)
{
    protected override bool Condition() => Save.m_GenePluggedIn.Count == 0;
}
