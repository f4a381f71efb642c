namespace Orvix.UI;

/// <summary>Listeners, set in a template, for a font family.</summary>
public sealed class FontEvent : Signal<string>;
