namespace Orvix;

/// <summary>The organ also strikes backwards.</summary>
public sealed class AffixMeleeReverseHit : AffixSwitch
{
    protected override void Set(bool on) => Own<MeleeComponent>()?.ReverseHit = on;
}
