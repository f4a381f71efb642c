namespace Orvix;

/// <summary>The organ's buff is stronger when released at low health.</summary>
public sealed class AffixBuffMoreEffectOnLowHealth : AffixStackingAdder
{
    protected override void Add(float value) => Own<BuffComponent>()?.AffixExtraMoreEffectOnLowLife += value;
}
