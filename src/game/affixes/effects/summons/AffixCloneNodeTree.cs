namespace Orvix;

/// <summary>The organ's summons get a copy of the player's organs.</summary>
public sealed class AffixCloneNodeTree : AffixSwitch
{
    protected override void Set(bool on) => Own<SummonComponent>()?.ClonePlayerNodeTree = on;
}
