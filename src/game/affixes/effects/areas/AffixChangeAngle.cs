namespace Orvix;

/// <summary>Scales the organ's angle.</summary>
public sealed class AffixChangeAngle : AffixAdder
{
    protected override void Add(float value) => Own<RangeComponent>()?.AffixAddAngleScale(value);
}
