namespace Orvix;

/// <summary>Bullets that cross the organ's areas carry their debuff on.</summary>
public sealed class AffixBulletAddDebuff : AffixSwitch
{
    protected override void Set(bool on) => Own<DiffuseComponent>()?.BulletAddDeBuff = on;
}
