namespace Orvix.AchievementManagement;

/// <summary>Win a level with four projectile organs that cannot aim.</summary>
public class Blur : LevelWinAchievement
{
    public override bool CheckOnLevelWin() =>
        ConnectedOrgans.Count(organ => organ.NodeType == EnumNodeType.Projectile) >= 4 && RunHas<DifficultyGravity>();
}
