namespace Orvix.UI;

/// <summary>Listeners, set in a template, for a locale's font, size and line spacing.</summary>
public sealed class FontAndSizeEvent : Signal<FontAndSizeAsset>;

/// <summary>Listeners, set in a template, for a locale's font and fractional size.</summary>
public sealed class RichFontAndSizeEvent : Signal<RichFontAndSizeAsset>;

/// <summary>Listeners, set in a template, for a locale's four spacings.</summary>
public sealed class SpacingOptionEvent : Signal<SpacingOptionAsset>;

/// <summary>Listeners, set in a template, for a font family.</summary>
public sealed class FontEvent : Signal<string>;

/// <summary>Listeners, set in a template, for the font family of rich text.</summary>
public sealed class RichFontEvent : Signal<string>;

/// <summary>Listeners, set in a template, for a whole number such as a font size.</summary>
public sealed class IntEvent : Signal<int>;

/// <summary>Listeners, set in a template, for a fractional number such as a spacing.</summary>
public sealed class FloatEvent : Signal<float>;
