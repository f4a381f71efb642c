namespace Orvix.UI;

/// <summary>The film that opens a new game.</summary>
public sealed class UIOpenning : UIVideo;
