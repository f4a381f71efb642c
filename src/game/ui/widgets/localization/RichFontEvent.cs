namespace Orvix.UI;

/// <summary>Listeners, set in a template, for the font family of rich text.</summary>
public sealed class RichFontEvent : Signal<string>;
