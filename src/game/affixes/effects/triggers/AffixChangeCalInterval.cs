namespace Orvix;

/// <summary>Lengthens the interval of the organ's effect, or shortens it with a negative value.</summary>
public sealed class AffixChangeCalInterval : AffixAdder
{
    protected override void Add(float value) => Own<CalEffectIntervalComponent>()?.AffixAddScale(-value);
}
