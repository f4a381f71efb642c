namespace Orvix;

/// <summary>Makes each tick of the organ's damage over time fire its siblings instead.</summary>
public sealed class AffixParallelNodeReplaceDot : AffixSwitch
{
    protected override void Set(bool on) => SkillNode.AffixParallelNodeReplaceDot = on;
}
