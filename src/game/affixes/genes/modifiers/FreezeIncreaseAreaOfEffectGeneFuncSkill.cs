/*
 * A value of 25 files 0.25 under this modifier's key before the freeze's first use, and removal
 * withdraws it by the same key.
 */
namespace Orvix;

/// <summary>Widens the freeze, in percent.</summary>
public sealed class FreezeIncreaseAreaOfEffectGeneFuncSkill()
    : ActiveSkillModifier<FreezeGeneFuncSkill>(GeneFuncType.ActiveSkillWidget_Freeze_IncreaseAreaOfEffect)
{
    protected override void Modify(FreezeGeneFuncSkill skill, int value) => skill.IncreaseAreaOfEffect(Key, value / 100f);

    protected override void Restore(FreezeGeneFuncSkill skill) => skill.RemoveAreaOfEffectModifier(Key);
}
