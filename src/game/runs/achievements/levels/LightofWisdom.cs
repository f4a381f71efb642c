namespace Orvix.AchievementManagement;

/// <summary>Win a level with nothing but replicas connected.</summary>
public class LightofWisdom : LevelWinAchievement
{
    public override bool CheckOnLevelWin() => ConnectedOrgans.Any() && ConnectedOrgans.All(organ => organ.IsReplica());
}
