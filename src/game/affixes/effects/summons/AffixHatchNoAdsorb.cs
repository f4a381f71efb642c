namespace Orvix;

/// <summary>Marks the organ's seeds as sticking to nobody.</summary>
public sealed class AffixHatchNoAdsorb : AffixSwitch
{
    protected override void Set(bool on) => SkillNode.AffixHatchNoAdsorb = on;
}
