namespace Orvix;

/// <summary>Marks the organ's seeds as not sticking to enemies.</summary>
public sealed class AffixHatchNoAdsorbEnemy : AffixSwitch
{
    protected override void Set(bool on) => SkillNode.AffixHatchNoAdsorbEnemy = on;
}
