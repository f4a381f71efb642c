namespace Orvix;

/// <summary>The organ's seeds stick to friends instead of enemies.</summary>
public sealed class AffixHatchAbsortFriend : AffixSwitch
{
    protected override void Set(bool on) => Own<SummonComponent>()?.AffixCanAbsortFriend = on;
}
