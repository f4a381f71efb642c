namespace Orvix.Engine;

/// <summary>Where a ray or a travelling circle met a collider, with the normal of that surface.</summary>
public readonly record struct CastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);
