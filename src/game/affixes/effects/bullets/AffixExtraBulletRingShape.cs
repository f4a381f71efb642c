namespace Orvix;

/// <summary>With added bullets, the organ shoots a full ring.</summary>
public sealed class AffixExtraBulletRingShape : AffixSwitch
{
    public override int GetBasicEffectValue => 1;

    protected override void Set(bool on) => Own<BulletEffectComponent>()?.ExtraAffixBulletRingShape = on;
}
