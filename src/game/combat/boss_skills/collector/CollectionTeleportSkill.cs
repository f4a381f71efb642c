namespace Orvix;

/// <summary>Takes the boss to a random free carpet, feet on its centre.</summary>
public sealed class CollectionTeleportSkill : TeleportSkill
{
    public Carpet TargetCarpet { get; private set; }

    protected override Vector2? Target => TargetCarpet?.GetPos();

    protected override Vector2? LandingPoint => Target - BossObj.BottomTrans.LocalPosition;

    public override void OnSkillFSEnter()
    {
        TargetCarpet = Carpet.GetRandomUnoccupiedInstance();
        base.OnSkillFSEnter();
    }
}
