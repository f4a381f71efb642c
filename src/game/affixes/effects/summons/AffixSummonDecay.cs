namespace Orvix;

/// <summary>Changes how much the organ's summon count decays with its depth.</summary>
public sealed class AffixSummonDecay : AffixAdder
{
    protected override void Add(float value) => Own<SummonComponent>()?.AffixAddDecayScale(value);
}
