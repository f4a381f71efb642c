namespace Orvix;

/// <summary>Marks the organ's seeds as hatching when their host dies.</summary>
public sealed class AffixHatchTriggerAtTargetDeath : AffixSwitch
{
    protected override void Set(bool on) => SkillNode.AffixHatchTriggerAtTargetDeath = on;
}
