namespace Orvix;

/// <summary>The organ's bullets pierce more targets.</summary>
public sealed class AffixBulletPenetrateCount : AffixIntAdder
{
    protected override void Add(int count) => Own<BulletEffectComponent>()?.AffixAddPenetrateCount(count);
}
