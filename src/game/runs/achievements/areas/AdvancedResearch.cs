namespace Orvix.AchievementManagement;

/// <summary>Complete the second area.</summary>
public class AdvancedResearch() : TrialWinAchievement(areaID: 2);
