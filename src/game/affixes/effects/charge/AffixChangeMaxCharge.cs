namespace Orvix;

/// <summary>Scales the charges that the organ needs.</summary>
public sealed class AffixChangeMaxCharge : AffixAdder
{
    protected override void Add(float value) => Own<ChargeComponent>()?.AffixAddValue(value);
}
