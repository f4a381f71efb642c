namespace Orvix.UI;

/// <summary>Listeners, set in a template, for a locale's four spacings.</summary>
public sealed class SpacingOptionEvent : Signal<SpacingOptionAsset>;
