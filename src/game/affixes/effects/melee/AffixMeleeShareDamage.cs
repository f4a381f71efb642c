namespace Orvix;

/// <summary>The organ's strikes divide their damage among their targets.</summary>
public sealed class AffixMeleeShareDamage : AffixSwitch
{
    protected override void Set(bool on) => Own<MeleeComponent>()?.AffixMeleeShareDamage = on;
}
