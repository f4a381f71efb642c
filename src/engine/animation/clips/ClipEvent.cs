namespace Orvix.Engine;

/// <summary>A call that a clip makes when it passes a moment.</summary>
public readonly record struct ClipEvent(float Time, string Method, string? Argument);
