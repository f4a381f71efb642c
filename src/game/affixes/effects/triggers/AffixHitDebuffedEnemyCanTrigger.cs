namespace Orvix;

/// <summary>Hitting a debuffed enemy also fires the organ.</summary>
public sealed class AffixHitDebuffedEnemyCanTrigger : AffixSwitch
{
    protected override void Set(bool on) => Own<EventConditionComponent>()?.hitDebuffedEnemyCanTrigger = on;
}
