namespace Orvix;

/// <summary>The growth plants nothing and makes the player immune at once, for the value in milliseconds.</summary>
public sealed class GrowthImmediatelyGeneFuncSkill()
    : ActiveSkillModifier<GrowthGeneFuncSkill>(GeneFuncType.ActiveSkillWidget_Growth_Immediately)
{
    protected override void Modify(GrowthGeneFuncSkill skill, int value) => skill.immediatelyImmuneDuration = value / 1000f;

    protected override void Restore(GrowthGeneFuncSkill skill) => skill.immediatelyImmuneDuration = 0;
}
