namespace Orvix;

/// <summary>The organ's smash is twice as long and half as wide.</summary>
public sealed class AffixLongSmash : AffixSwitch
{
    protected override void Set(bool on) => Own<MeleeComponent>()?.AffixLongSmash = on;
}
