namespace Orvix.AchievementManagement;

/// <summary>Complete the last area.</summary>
public class ForbiddenResearch() : TrialWinAchievement(areaID: 5);
