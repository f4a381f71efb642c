namespace Orvix;

/// <summary>The organ's bullets grow as they fly, or shrink with a negative value.</summary>
public sealed class AffixPluseFlyChangeSize : AffixAssign
{
    protected override void Set(bool on) => Own<BulletEffectComponent>()?.sizeChangeWithTimeScale = on ? GetBasicEffectValue : 0;
}
