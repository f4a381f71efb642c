namespace Orvix.Engine;

/// <summary>The pointer in window pixels from the bottom left: where it is, how far it moved in this frame, where it went down.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default, Vector2 PressPosition = default);
