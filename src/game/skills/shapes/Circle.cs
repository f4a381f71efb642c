namespace Orvix.Geometry;

/// <summary>A circle in the world.</summary>
public readonly record struct Circle(Vector2 Center, float R);
