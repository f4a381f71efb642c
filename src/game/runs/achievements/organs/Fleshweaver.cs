namespace Orvix.AchievementManagement;

/// <summary>Have ten kinds of replica connected.</summary>
public class Fleshweaver() : NodeCountAchievement(Kinds, replicasOnly: true)
{
    public const int Kinds = 10;
}
