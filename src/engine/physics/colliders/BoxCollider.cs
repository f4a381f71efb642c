namespace Orvix.Engine;

/// <summary>A rectangle centred on its offset, which turns with its object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size
    {
        get;
        set => Reshape(ref field, value);
    } = Vector2.One;

    private protected override void Describe(Shape shape, in Matrix3x2 toWorld)
    {
        Vector2 half = Size / 2f;
        shape.BeginPaths(closed: true);
        shape.AddPath([-half, new(half.X, -half.Y), half, new(-half.X, half.Y)], toWorld);
    }
}
