namespace Orvix.Engine;

/// <summary>A chain of lines with no inside; repeat the first point to close it.</summary>
public sealed class EdgeCollider : Collider
{
    public Vector2[] Points
    {
        get;
        set => Reshape(ref field, value);
    } = [];

    private protected override void Describe(Shape shape, in Matrix3x2 toWorld)
    {
        shape.BeginPaths(closed: false);
        shape.AddPath(Points, toWorld);
    }
}
