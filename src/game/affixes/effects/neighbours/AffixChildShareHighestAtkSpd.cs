namespace Orvix;

/// <summary>Makes the organ's children share the highest attack speed among them.</summary>
public sealed class AffixChildShareHighestAtkSpd : AffixChildWatcher
{
    public override int GetBasicEffectValue => 0;

    protected override void Set(bool on)
    {
        SkillNode.shareChildHighestAttackSpeedNode = on;
        SkillNode.sharedHighestAttackSpeedNode = null;
    }

    protected override void OnChildChanged(SkillNode child)
    {
        SkillNode.RefreshHighestAttackSpeedNode();
        Hub.NotifyRefreshAttackSpeedComponent(SkillNode.ChildNodes);
    }
}
