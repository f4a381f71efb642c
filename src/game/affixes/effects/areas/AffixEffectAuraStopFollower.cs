namespace Orvix;

/// <summary>The organ's auras outlive what they follow.</summary>
public sealed class AffixEffectAuraStopFollower : AffixSwitch
{
    protected override void Set(bool on) => Own<AuraGeneratorComponent>()?.NullFollowerStopMove = on;
}
