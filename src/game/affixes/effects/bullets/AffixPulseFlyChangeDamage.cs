namespace Orvix;

/// <summary>The organ's bullets gain damage as they fly, or lose it with a negative value.</summary>
public sealed class AffixPulseFlyChangeDamage : AffixAssign
{
    protected override void Set(bool on) =>
        Own<BulletEffectComponent>()?.damageChangeWithTimeScale = on ? GetBasicEffectValue : 0;
}
