namespace Orvix.UI;

/// <summary>The hint bar in the lower right corner.</summary>
public sealed class GeneralRightButtonSet : GeneralButtonSet;
