namespace Orvix;

/// <summary>Scales the organ's duration.</summary>
public sealed class AffixChangeDuration : AffixAdder
{
    protected override void Add(float value) => Own<DurationComponent>()?.AffixAdd(value);
}
