namespace Orvix.Engine;

/// <summary>A corner of a triangle; its texture coordinates run from 0 to 1 across the sprite, y up.</summary>
public readonly record struct MeshVertex(Vector2 Position, Vector2 Uv, Color Color);
