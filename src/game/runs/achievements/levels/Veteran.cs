namespace Orvix.AchievementManagement;

/// <summary>Win a level with 800 hit points left.</summary>
public class Veteran : LevelWinAchievement
{
    public const int HitPoints = 800;

    public override bool CheckOnLevelWin() => Player.I?.ActorData.HP >= HitPoints;
}
