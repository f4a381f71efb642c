namespace Orvix.AchievementManagement;

/// <summary>Complete the first area.</summary>
public class NewResearch() : TrialWinAchievement(areaID: 1);
