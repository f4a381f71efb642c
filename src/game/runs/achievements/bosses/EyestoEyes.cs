namespace Orvix.AchievementManagement;

/// <summary>Kill this boss with three kinds of summoning organ connected.</summary>
public class EyestoEyes() : KillBossAchievement(40004)
{
    public const int Kinds = 3;

    protected override bool Condition() =>
        ConnectedOrgans.Where(organ => organ.NodeType == EnumNodeType.Summon).DistinctBy(organ => organ.Csv.basic_id).Count() >= Kinds;
}
