namespace Orvix.UI;

/// <summary>The film that follows the first win of the last trial.</summary>
public sealed class UIEndding : UIVideo;
