namespace Orvix.Engine;

/// <summary>A place where two solids touch; the normal points at the one that hears of it.</summary>
public readonly record struct ContactPoint(Vector2 Point, Vector2 Normal);
