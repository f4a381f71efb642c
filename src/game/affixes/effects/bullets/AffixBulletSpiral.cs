namespace Orvix;

/// <summary>The organ's bullets spiral outwards.</summary>
public sealed class AffixBulletSpiral : AffixChangeBullet
{
    protected override int BulletId => 3;
}
