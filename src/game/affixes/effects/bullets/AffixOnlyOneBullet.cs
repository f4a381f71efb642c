namespace Orvix;

/// <summary>The organ shoots a single bullet.</summary>
public sealed class AffixOnlyOneBullet : AffixSwitch
{
    protected override void Set(bool on) => Own<BulletEffectComponent>()?.OnlyOneBullet = on;
}
