namespace Orvix;

/// <summary>Friends linked by the organ's beam share their buffs.</summary>
public sealed class AffixBeamShareBuff : AffixSwitch
{
    protected override void Set(bool on) => Own<BeamComponent>()?.AffixBeamShareBuff = on;
}
