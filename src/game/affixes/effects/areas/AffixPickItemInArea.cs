namespace Orvix;

/// <summary>The areas of the organ's children pick up loot.</summary>
public sealed class AffixPickItemInArea : AffixSwitch
{
    protected override void Set(bool on) => SkillNode.PickItemInArea = on;
}
