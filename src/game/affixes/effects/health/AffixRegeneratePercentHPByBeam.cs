namespace Orvix;

/// <summary>Regenerates a share of the bearer's health while the organ's beam links it.</summary>
public sealed class AffixRegeneratePercentHPByBeam : AffixAssign
{
    protected override void Set(bool on) => Own<BeamComponent>()?.affixBeamRegenerateHPPercent = on ? EffectValue : 0;
}
