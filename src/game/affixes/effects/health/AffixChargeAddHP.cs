namespace Orvix;

/// <summary>Each charge heals a percentage of the bearer's health for each child of the organ.</summary>
public sealed class AffixChargeAddHP : AffixAdder
{
    protected override void Add(float value) => Own<ChargeComponent>()?.AffixChargeChildNodeAddHpScale += value / 100;
}
