namespace Orvix;

/// <summary>A hit of the organ's beam renews the life of the summons that it links.</summary>
public sealed class AffixBeamResetSummonDurationTime : AffixSwitch
{
    protected override void Set(bool on) => Own<BeamComponent>()?.AffixBeamResetSummonDurationTime = on;
}
