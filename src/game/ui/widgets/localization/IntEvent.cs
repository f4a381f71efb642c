namespace Orvix.UI;

/// <summary>Listeners, set in a template, for a whole number such as a font size.</summary>
public sealed class IntEvent : Signal<int>;
