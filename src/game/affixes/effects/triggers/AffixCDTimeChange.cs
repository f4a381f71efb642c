namespace Orvix;

/// <summary>Lengthens the organ's cooldown, or shortens it with a negative value.</summary>
public sealed class AffixCDTimeChange : AffixAdder
{
    protected override void Add(float value) => Own<CDTimeComponent>()?.AffixAddScale(-value);
}
