namespace Orvix;

/// <summary>The organ's bullets turn back.</summary>
public sealed class AffixBulletBack : AffixChangeBullet
{
    protected override int BulletId => 2;
}
