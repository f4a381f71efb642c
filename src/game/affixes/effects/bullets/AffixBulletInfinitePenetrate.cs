namespace Orvix;

/// <summary>The organ's bullets pierce everything.</summary>
public sealed class AffixBulletInfinitePenetrate : AffixSwitch
{
    protected override void Set(bool on) => Own<BulletEffectComponent>()?.AffixInfinitePenetrateCount(on);
}
