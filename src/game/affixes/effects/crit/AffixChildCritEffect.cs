namespace Orvix;

/// <summary>The organ's children always hit critically.</summary>
public sealed class AffixChildCritEffect() : AffixChildCritVerdict(critical: true);
