namespace Orvix;

/// <summary>The organ's bullets fork as they change course.</summary>
public sealed class AffixForkWhenRedirect : AffixAssign
{
    protected override void Set(bool on) => Own<BulletEffectComponent>()?.affixForkWhenRedirect = on;
}
