namespace Orvix;

/// <summary>Keeps the organ from striking.</summary>
public sealed class AffixDisableMeleeComponent : AffixAssign
{
    protected override void Set(bool on) => Own<MeleeComponent>()?.AffixDisabled = on;
}
