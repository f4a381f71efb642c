namespace Orvix;

/// <summary>Adds to the organ's trigger chance.</summary>
public sealed class AffixTriggerProbality : AffixAdder
{
    protected override void Add(float value) => Own<ProbabilityComponent>()?.AffixAddValue((int)(value * 100));
}
