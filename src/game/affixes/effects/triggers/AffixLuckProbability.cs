namespace Orvix;

/// <summary>A failed trigger roll of the organ is rolled once more.</summary>
public sealed class AffixLuckProbability : AffixSwitch
{
    protected override void Set(bool on) => SkillNode.LuckProbality = on;
}
