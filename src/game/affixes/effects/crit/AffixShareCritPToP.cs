namespace Orvix;

/// <summary>Makes the organ's trigger chance the least critical chance of its children.</summary>
public sealed class AffixShareCritPToP : AffixChildWatcher
{
    public override int GetBasicEffectValue => 0;

    protected override void Set(bool on) => Own<ProbabilityComponent>()?.ShareCritP = on;

    protected override void OnChildChanged(SkillNode child) => Hub.NotifyRefreshCritDamageComponent();
}
