namespace Orvix;

/// <summary>Scales the strength of the organ's buff.</summary>
public sealed class AffixChangeBuffEffectValue : AffixAdder
{
    protected override void Add(float value) => Own<BuffComponent>()?.AffixAddEffectScale(value);
}
