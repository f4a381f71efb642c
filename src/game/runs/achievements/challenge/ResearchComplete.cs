namespace Orvix.AchievementManagement;

/// <summary>Win a challenge of difficulty 150.</summary>
public class ResearchComplete : ChallengeWinAchievement
{
    protected override bool Condition(TrialData trial) => Save.m_ChallengeDifficulty >= 150;
}
