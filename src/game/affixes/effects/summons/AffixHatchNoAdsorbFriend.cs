namespace Orvix;

/// <summary>Marks the organ's seeds as not sticking to friends.</summary>
public sealed class AffixHatchNoAdsorbFriend : AffixSwitch
{
    protected override void Set(bool on) => SkillNode.AffixHatchNoAdsorbFriend = on;
}
