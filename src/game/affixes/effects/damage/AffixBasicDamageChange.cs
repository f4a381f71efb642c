namespace Orvix;

/// <summary>Scales the organ's basic damage.</summary>
public sealed class AffixBasicDamageChange : AffixAdder
{
    protected override void Add(float value) => Own<DamageComponent>()?.AffixAddBasicDamageScale(value);
}
