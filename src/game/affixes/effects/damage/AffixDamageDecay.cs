namespace Orvix;

/// <summary>Changes how much the organ's damage decays with its depth.</summary>
public sealed class AffixDamageDecay : AffixAdder
{
    protected override void Add(float value) => Own<DamageComponent>()?.AffixAddDecay(value);
}
