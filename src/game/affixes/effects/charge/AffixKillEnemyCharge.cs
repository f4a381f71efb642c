namespace Orvix;

/// <summary>A kill by a debuff charges the organ.</summary>
public sealed class AffixKillEnemyCharge : AffixSwitch
{
    protected override void Set(bool on) => Own<ChargeComponent>()?.AffixAbnormalKillCharge = on;
}
