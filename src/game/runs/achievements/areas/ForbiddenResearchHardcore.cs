namespace Orvix.AchievementManagement;

/// <summary>Complete the last area in expert mode.</summary>
public class ForbiddenResearchHardcore() : TrialWinAchievement(areaID: 5, expertOnly: true);
