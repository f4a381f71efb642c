namespace Orvix;

/// <summary>A hit of the organ's beam renews the debuffs on the enemies that it links.</summary>
public sealed class AffixBeamResetDebuffDurationTime : AffixSwitch
{
    protected override void Set(bool on) => Own<BeamComponent>()?.AffixBeamResetDebuffDurationTime = on;
}
