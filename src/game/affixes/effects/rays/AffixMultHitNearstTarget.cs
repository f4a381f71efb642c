namespace Orvix;

/// <summary>Spends all the organ's rays on the nearest target instead of chaining them.</summary>
public sealed class AffixMultHitNearstTarget : AffixSwitch
{
    protected override void Set(bool on)
    {
        if (Own<RayComponent>() is not { } ray)
            return;

        ray.hitNearstTarget = on;
        if (Own<BulletEffectComponent>() is not { bulletType: BulletType.Lightning } shooter)
            return;

        shooter.BulletMultShoot = on;
        shooter.hiddenOneGroupEntityCount = on ? ray.RayCount + 1 : 1;
    }
}
