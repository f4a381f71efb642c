/*
 * The value is negated because the skill takes an increase: 20 files -0.2 under this modifier's
 * key until the gene is removed.
 */
namespace Orvix;

/// <summary>Shortens the freeze's cooldown, in percent.</summary>
public sealed class FreezeReduceCooldownTimeGeneFuncSkill()
    : ActiveSkillModifier<FreezeGeneFuncSkill>(GeneFuncType.ActiveSkillWidget_Freeze_ReduceCooldownTime)
{
    protected override void Modify(FreezeGeneFuncSkill skill, int value) => skill.IncreaseCooldown(Key, -value / 100f);

    protected override void Restore(FreezeGeneFuncSkill skill) => skill.RemoveCooldownModifier(Key);
}
