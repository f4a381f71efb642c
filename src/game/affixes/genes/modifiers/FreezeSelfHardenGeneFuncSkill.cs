namespace Orvix;

/// <summary>The freeze turns the player to stone instead, for the value in milliseconds.</summary>
public sealed class FreezeSelfHardenGeneFuncSkill()
    : ActiveSkillModifier<FreezeGeneFuncSkill>(GeneFuncType.ActiveSkillWidget_Freeze_SelfPetrify)
{
    private const float DefaultPetrifyDuration = 2;

    protected override void Modify(FreezeGeneFuncSkill skill, int value)
    {
        skill.petrifyDuration = LatestEffectGene == null ? DefaultPetrifyDuration : value / 1000f;
        skill.replacedByPetrify = true;
    }

    protected override void Restore(FreezeGeneFuncSkill skill) => skill.replacedByPetrify = false;
}
