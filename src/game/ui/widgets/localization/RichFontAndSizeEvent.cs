namespace Orvix.UI;

/// <summary>Listeners, set in a template, for a locale's font and fractional size.</summary>
public sealed class RichFontAndSizeEvent : Signal<RichFontAndSizeAsset>;
