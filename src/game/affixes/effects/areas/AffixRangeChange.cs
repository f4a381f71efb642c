namespace Orvix;

/// <summary>Scales the organ's range.</summary>
public sealed class AffixRangeChange : AffixAdder
{
    protected override void Add(float value) => Own<RangeComponent>()?.AffixAddValue(value);
}
