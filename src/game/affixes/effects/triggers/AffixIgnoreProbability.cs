namespace Orvix;

/// <summary>The organ triggers every time.</summary>
public sealed class AffixIgnoreProbability : AffixSwitch
{
    protected override void Set(bool on) => Own<ProbabilityComponent>()?.IgnoreP = on;
}
