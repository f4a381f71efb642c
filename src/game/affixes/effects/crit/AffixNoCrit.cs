namespace Orvix;

/// <summary>The organ never hits critically.</summary>
public sealed class AffixNoCrit : AffixSwitch
{
    protected override void Set(bool on) => SkillNode.NoCirt = on;
}
