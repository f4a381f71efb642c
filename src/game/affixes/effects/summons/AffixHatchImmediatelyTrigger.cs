namespace Orvix;

/// <summary>Marks the organ's seeds as hatching at once.</summary>
public sealed class AffixHatchImmediatelyTrigger : AffixSwitch
{
    protected override void Set(bool on) => SkillNode.AffixHatchImmediatelyTrigger = on;
}
