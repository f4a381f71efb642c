/*
 * Passes each change of the affix's value, with its sign, to the organ's DamageEffectComponent, if
 * it has one.
 */
namespace Orvix;

/// <summary>Scales the organ's efficiency.</summary>
public sealed class AffixAddNodeEfficiency : AffixAdder
{
    protected override void Add(float value) => Own<DamageEffectComponent>()?.AddAffixEffect_Scale(value);
}
