namespace Orvix;

/// <summary>The organ plants more seeds.</summary>
public sealed class AffixHatchCount : AffixAdder
{
    protected override void Add(float value) => Own<HatchComponent>()?.AffixAddCount((int)value);
}
