namespace Orvix.AchievementManagement;

/// <summary>Complete the third area.</summary>
public class ProfessionalResearch() : TrialWinAchievement(areaID: 3);
