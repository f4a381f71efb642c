namespace Orvix;

/// <summary>Scales the speed of the organ's bullets.</summary>
public sealed class AffixChangeFlySpeed : AffixAdder
{
    protected override void Add(float value) => Own<MoveComponent>()?.AffixAddScale(value);
}
