namespace Orvix.AchievementManagement;

/// <summary>Win a level with 800 hit points left.</summary>
public class Veteran : LevelWinAchievement
{
    public override bool CheckOnLevelWin() => Player.I?.ActorData.HP >= 800;
}
