namespace Orvix.AchievementManagement;

/// <summary>Complete the fourth area.</summary>
public class PerfectResearch() : TrialWinAchievement(areaID: 4);
