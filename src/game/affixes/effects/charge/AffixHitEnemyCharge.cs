namespace Orvix;

/// <summary>Adds to the chance, in percent, that any hit charges the organ.</summary>
public sealed class AffixHitEnemyCharge : AffixIntAdder
{
    protected override void Add(int count) => Own<ChargeComponent>()?.AffixHitEnemyChargeProbability += count;
}
