namespace Orvix;

/// <summary>A critical hit gives the organ charges.</summary>
public sealed class AffixCritCharge : AffixAssign
{
    protected override void Set(bool on) => Own<ChargeComponent>()?.AffixCritChargeCount = on ? RoundHalfEven(EffectValue) : 0;
}
