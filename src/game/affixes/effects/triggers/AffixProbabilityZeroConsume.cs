namespace Orvix;

/// <summary>Adds to the chance that a manual trigger spends no use.</summary>
public sealed class AffixProbabilityZeroConsume : AffixAdder
{
    protected override void Add(float value) => Own<ManualTriggerComponent>()?.ProbabilityZeroConsume += (int)(value * 100);
}
