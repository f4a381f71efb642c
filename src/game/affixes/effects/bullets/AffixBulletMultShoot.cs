namespace Orvix;

/// <summary>The organ's bullets leave one by one.</summary>
public sealed class AffixBulletMultShoot : AffixSwitch
{
    public override int GetBasicEffectValue => 1;

    protected override void Set(bool on) => Own<BulletEffectComponent>()?.BulletMultShoot = on;
}
