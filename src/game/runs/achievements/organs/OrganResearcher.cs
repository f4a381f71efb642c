namespace Orvix.AchievementManagement;

/// <summary>Have five kinds of organ connected.</summary>
public class OrganResearcher() : NodeCountAchievement(kinds: 5);
