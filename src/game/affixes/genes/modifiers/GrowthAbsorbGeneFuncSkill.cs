/*
 * A value of 150 makes the fruit drift at 1.5 units a second, and removal sets the speed back to
 * 0.
 */
namespace Orvix;

/// <summary>The treant's fruit drifts to the player.</summary>
public sealed class GrowthAbsorbGeneFuncSkill()
    : ActiveSkillModifier<GrowthGeneFuncSkill>(GeneFuncType.ActiveSkillWidget_Growth_Absorb)
{
    protected override void Modify(GrowthGeneFuncSkill skill, int value) => skill.absorbSpeed = value / 100f;

    protected override void Restore(GrowthGeneFuncSkill skill) => skill.absorbSpeed = 0;
}
