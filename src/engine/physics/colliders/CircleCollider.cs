namespace Orvix.Engine;

/// <summary>A circle; on a stretched object it takes the larger of the two scales.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    private protected override void Describe(Shape shape, in Matrix3x2 toWorld)
    {
        float scale = MathF.Max(toWorld.X.Length(), toWorld.Y.Length());
        shape.SetCircle(toWorld.Translation, Radius * scale);
    }
}
