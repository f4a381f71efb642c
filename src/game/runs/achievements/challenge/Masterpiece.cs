namespace Orvix.AchievementManagement;

/// <summary>Win a challenge of difficulty 50 in expert mode.</summary>
public class Masterpiece : ChallengeWinAchievement
{
    protected override bool Condition(TrialData trial) => Save.m_ExpertMode && Save.m_ChallengeDifficulty >= 50;
}
