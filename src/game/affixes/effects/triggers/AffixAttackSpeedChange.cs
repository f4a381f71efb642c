namespace Orvix;

/// <summary>Changes the organ's attack speed.</summary>
public sealed class AffixAttackSpeedChange : AffixAdder
{
    protected override void Add(float value) => Own<AttackSpeedComponent>()?.AffixAddScale(value);
}
