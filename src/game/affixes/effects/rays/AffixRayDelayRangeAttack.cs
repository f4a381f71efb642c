namespace Orvix;

/// <summary>Turns the organ's rays into blasts that strike after the value in milliseconds.</summary>
public sealed class AffixRayDelayRangeAttack : AffixAssign
{
    protected override void Set(bool on)
    {
        if (Own<RayComponent>() is not { } ray)
            return;

        ray.AffixDelayRangeAttack = on;
        if (!on)
            return;

        ray.AttackRange = SkillConstSetting.Setting.LightingStrikeAttackRange / 100f;
        ray.DelayTime = EffectValue / 1000;
    }
}
