namespace Orvix.AchievementManagement;

/// <summary>Complete the third area in expert mode.</summary>
public class ProfessionalResearchHardcore() : TrialWinAchievement(areaID: 3, expertOnly: true);
