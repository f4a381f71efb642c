namespace Orvix;

/// <summary>Raises the organ's efficiency for each different type among its children.</summary>
public sealed class AffixChildTypeAddEfficiency : AffixChildWatcher
{
    private float lastTotalEffectValue;

    protected override void OnChildChanged(SkillNode child) => Set(CurEffect);

    protected override void Set(bool on)
    {
        Own<DamageEffectComponent>()?.AddAffixEffect_Scale(-lastTotalEffectValue);
        lastTotalEffectValue = on ? EffectValue * ChildTypeCount : 0;
        Own<DamageEffectComponent>()?.AddAffixEffect_Scale(lastTotalEffectValue);
    }
}
