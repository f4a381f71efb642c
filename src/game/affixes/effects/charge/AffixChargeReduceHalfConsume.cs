namespace Orvix;

/// <summary>Adds to the chance that firing spends only half the charges.</summary>
public sealed class AffixChargeReduceHalfConsume : AffixAdder
{
    protected override void Add(float value) => Own<ChargeComponent>()?.HalfConsumeProbability += (int)(value * 100);
}
