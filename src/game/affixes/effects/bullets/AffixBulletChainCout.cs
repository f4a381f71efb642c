namespace Orvix;

/// <summary>The organ's bullets chain more often.</summary>
public sealed class AffixBulletChainCout : AffixIntAdder
{
    protected override void Add(int count) => Own<BulletEffectComponent>()?.AffixAddChainCount(count);
}
