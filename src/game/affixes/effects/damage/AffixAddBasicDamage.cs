namespace Orvix;

/// <summary>Adds flat basic damage to the organ.</summary>
public sealed class AffixAddBasicDamage : AffixAdder
{
    protected override void Add(float value) => Own<DamageComponent>()?.AffixAddBasicDamage((int)value);
}
