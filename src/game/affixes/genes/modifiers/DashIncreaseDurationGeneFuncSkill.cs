/*
 * A value of 30 files 0.3 with the dash under this modifier's key before its first use; removal
 * withdraws it by that key.
 */
namespace Orvix;

/// <summary>Lengthens the dash, in percent.</summary>
public sealed class DashIncreaseDurationGeneFuncSkill()
    : ActiveSkillModifier<DashGeneFuncSkill>(GeneFuncType.ActiveSkillWidget_Dash_IncreaseDuration)
{
    protected override void Modify(DashGeneFuncSkill skill, int value) => skill.IncreaseDuration(Key, value / 100f);

    protected override void Restore(DashGeneFuncSkill skill) => skill.RemoveDurationModifier(Key);
}
