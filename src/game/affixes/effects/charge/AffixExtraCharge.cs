namespace Orvix;

/// <summary>Adds to the chance that a charge counts twice.</summary>
public sealed class AffixExtraCharge : AffixAdder
{
    protected override void Add(float value) => Own<ChargeComponent>()?.ExtraChargeProbability += (int)(value * 100);
}
