namespace Orvix;

/// <summary>Adds to the chance that a charge reaches the neighbouring organs too.</summary>
public sealed class AffixChargeWithNearBrain : AffixAdder
{
    protected override void Add(float value) => Own<ChargeComponent>()?.ChargeWithNearBrainProbability += (int)(value * 100);
}
