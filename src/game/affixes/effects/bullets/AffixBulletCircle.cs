namespace Orvix;

/// <summary>The organ's bullets circle their source.</summary>
public sealed class AffixBulletCircle : AffixChangeBullet
{
    protected override int BulletId => 4;
}
