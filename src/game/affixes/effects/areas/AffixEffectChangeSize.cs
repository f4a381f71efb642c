namespace Orvix;

/// <summary>The organ's auras grow by a share of their size every second.</summary>
public sealed class AffixEffectChangeSize : AffixAdder
{
    protected override void Add(float value) => Own<RangeComponent>()?.AuraRangeChangeSpeed += value;
}
