namespace Orvix;

/// <summary>The organ's auras stay where they are laid.</summary>
public sealed class AffixAuraNoFollower : AffixSwitch
{
    protected override void Set(bool on) => Own<AuraGeneratorComponent>()?.AffixAuraNoFollower = on;
}
