namespace Orvix.Engine;

/// <summary>The point of a surface that is nearest to another, with the outward normal; the distance is negative from inside.</summary>
internal readonly record struct SurfacePoint(Vector2 Point, Vector2 Normal, float Distance);
