namespace Orvix.UI;

/// <summary>The hint bar along the bottom of a screen or window.</summary>
public sealed class GeneralBottomButtonSet : GeneralButtonSet;
