namespace Orvix;

/// <summary>Adds to the chance that the organ fires once more.</summary>
public sealed class AffixRepeateProbability : AffixAdder
{
    protected override void Add(float value) => SkillNode.RepeatProbablity0_100 += value * 100;
}
