namespace Orvix;

/// <summary>The organ's children never hit critically.</summary>
public sealed class AffixChildNoCritEffect() : AffixChildCritVerdict(critical: false);
