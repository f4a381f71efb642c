namespace Orvix.AchievementManagement;

/// <summary>Win a challenge of difficulty 150.</summary>
public class ResearchComplete : ChallengeWinAchievement
{
    public const int Difficulty = 150;

    protected override bool Condition(TrialData trial) => Save.m_ChallengeDifficulty >= Difficulty;
}
