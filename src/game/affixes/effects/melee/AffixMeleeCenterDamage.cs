namespace Orvix;

/// <summary>More damage, in percent, in the inner third of a full-circle strike.</summary>
public sealed class AffixMeleeCenterDamage : AffixAssign
{
    protected override void Set(bool on) => Own<MeleeComponent>()?.affixCenterDamageScale = on ? EffectValue / 100 : 0;
}
