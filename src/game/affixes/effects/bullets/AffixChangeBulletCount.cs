namespace Orvix;

/// <summary>The organ shoots more bullets.</summary>
public sealed class AffixChangeBulletCount : AffixAdder
{
    protected override void Add(float value) => Own<BulletEffectComponent>()?.AffixAddBulletCount((int)value);
}
