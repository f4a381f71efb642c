namespace Orvix.UI;

/// <summary>Listeners, set in a template, for a locale's font, size and line spacing.</summary>
public sealed class FontAndSizeEvent : Signal<FontAndSizeAsset>;
