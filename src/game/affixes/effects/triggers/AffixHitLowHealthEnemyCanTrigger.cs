namespace Orvix;

/// <summary>Hitting an enemy at low health also fires the organ.</summary>
public sealed class AffixHitLowHealthEnemyCanTrigger : AffixSwitch
{
    protected override void Set(bool on) => Own<EventConditionComponent>()?.hitLowHealthEnemyCanTrigger = on;
}
