namespace Orvix.AchievementManagement;

/// <summary>Win a challenge of difficulty 15.</summary>
public class NewChallenge : ChallengeWinAchievement
{
    protected override bool Condition(TrialData trial) => Save.m_ChallengeDifficulty >= 15;
}
