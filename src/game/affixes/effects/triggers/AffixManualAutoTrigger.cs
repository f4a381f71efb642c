namespace Orvix;

/// <summary>Keeps its value and state, and changes nothing.</summary>
public sealed class AffixManualAutoTrigger : AffixEffectAtOnce;
