namespace Orvix.AchievementManagement;

/// <summary>Kill this boss in an area made fifty points harder.</summary>
public class RiskControl() : KillBossAchievement(40006)
{
    public const int Points = 50;

    protected override bool Condition() =>
        GameCore.I.Get<LevelManager>().CurrentLevel is { } level && Save.GetAreaDifficultyPoint(level.Csv.area) >= Points;
}
