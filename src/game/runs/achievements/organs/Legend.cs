namespace Orvix.AchievementManagement;

/// <summary>Have five kinds of replica connected.</summary>
public class Legend() : NodeCountAchievement(kinds: 5, replicasOnly: true);
