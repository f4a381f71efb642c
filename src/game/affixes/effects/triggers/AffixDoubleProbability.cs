namespace Orvix;

/// <summary>Doubles the organ's trigger chance.</summary>
public sealed class AffixDoubleProbability : AffixSwitch
{
    protected override void Set(bool on) => SkillNode.DoubleProbability = on;
}
