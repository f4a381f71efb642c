namespace Orvix.UI;

/// <summary>Listeners, set in a template, for a fractional number such as a spacing.</summary>
public sealed class FloatEvent : Signal<float>;
