namespace Orvix.AchievementManagement;

/// <summary>Win a challenge of difficulty 30.</summary>
public class UltimateChallenge : ChallengeWinAchievement
{
    protected override bool Condition(TrialData trial) => Save.m_ChallengeDifficulty >= 30;
}
