namespace Orvix.AchievementManagement;

/// <summary>Have ten kinds of replica connected.</summary>
public class Fleshweaver() : NodeCountAchievement(kinds: 10, replicasOnly: true);
