namespace Orvix.AchievementManagement;

/// <summary>Win a level with the controls reversed.</summary>
public class Mirror : LevelWinAchievement
{
    public override bool CheckOnLevelWin() => RunHas<DifficultyReversal>();
}
