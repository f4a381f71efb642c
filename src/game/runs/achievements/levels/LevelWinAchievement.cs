namespace Orvix.AchievementManagement;

/// <summary>Win a level in some special way.</summary>
public abstract class LevelWinAchievement() : Achievement(AchievementCheck.LevelWin);
