/*
 * The change is positive because GrowthTime divides by its factor: a value of 25 turns 5 seconds
 * into 5 / 1.25 = 4.
 */
namespace Orvix;

/// <summary>The treant grows faster, in percent.</summary>
public sealed class GrowthReduceGrowthDurationGeneFuncSkill()
    : ActiveSkillModifier<GrowthGeneFuncSkill>(GeneFuncType.ActiveSkillWidget_Growth_ReduceGrowthDuration)
{
    protected override void Modify(GrowthGeneFuncSkill skill, int value) => skill.IncreaseGrowthTime(Key, value / 100f);

    protected override void Restore(GrowthGeneFuncSkill skill) => skill.RemoveGrowthTimeModifier(Key);
}
