namespace Orvix;

/// <summary>Scales how far the organ's beams reach.</summary>
public sealed class AffixChangeBeamLinkRange : AffixAdder
{
    protected override void Add(float value) => Own<BeamComponent>()?.AffixAddBeamRange(value);
}
