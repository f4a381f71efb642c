namespace Orvix.AchievementManagement;

/// <summary>Have ten kinds of organ connected.</summary>
public class OrganMaster() : NodeCountAchievement(kinds: 10);
