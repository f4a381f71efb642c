/*
 * The skill takes a cooldown increase, so a value of 30 is filed as -0.3 under this modifier's key
 * and withdrawn on removal.
 */
namespace Orvix;

/// <summary>Shortens the ghost state's cooldown, in percent.</summary>
public sealed class GhostStateReduceCooldownTimeGeneFuncSkill()
    : ActiveSkillModifier<GhostStateGeneFuncSkill>(GeneFuncType.ActiveSkillWidget_GhostState_ReduceCooldownTime)
{
    protected override void Modify(GhostStateGeneFuncSkill skill, int value) => skill.IncreaseCooldown(Key, -value / 100f);

    protected override void Restore(GhostStateGeneFuncSkill skill) => skill.RemoveCooldownModifier(Key);
}
