namespace Orvix;

/// <summary>One shape of a telegraph, in world units and degrees.</summary>
public class SkillRangeShapeData : IPoolItem
{
    public Vector2 Pos;
    public float Width;
    public float Height;
    public float angle;
    public float radius;
    public MeleeShapeType Shape;

    public void OnGet()
    {
    }

    public void OnRelease()
    {
        Pos = Vector2.Zero;
        Width = 0;
        Height = 0;
        angle = 0;
        radius = 0;
        Shape = MeleeShapeType.None;
    }

    /// <summary>The shared pool.</summary>
    public class Pool : Pool<SkillRangeShapeData>;
}
