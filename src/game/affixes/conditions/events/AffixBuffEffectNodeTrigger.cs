namespace Orvix;

/// <summary>A condition that never holds.</summary>
public sealed class AffixBuffEffectNodeTrigger : AffixCondition;
