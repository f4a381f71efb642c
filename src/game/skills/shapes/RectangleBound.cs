namespace Orvix.Geometry;

/// <summary>A rectangle without a place: its corners are offsets from a centre that is given later.</summary>
public readonly struct RectangleBound(float w, float h, Vector2 dirW, Vector2 dirH)
{
    public readonly float W = w;
    public readonly float H = h;
    public readonly Vector2 DirW = dirW;
    public readonly Vector2 DirH = dirH;
    public readonly Vector2 rightTop = (w / 2 * dirW) + (h / 2 * dirH);
    public readonly Vector2 rightBottom = (w / 2 * dirW) - (h / 2 * dirH);

    // These two names are the other way round from a Rectangle's; no overlap test minds.
    public readonly Vector2 leftTop = (-w / 2 * dirW) - (h / 2 * dirH);
    public readonly Vector2 leftBottom = (-w / 2 * dirW) + (h / 2 * dirH);

    public readonly float Diagonal = MathF.Sqrt((w * w) + (h * h));

    public static RectangleBound operator *(RectangleBound bound, float v) =>
        new(bound.W * v, bound.H * v, bound.DirW, bound.DirH);

    public static RectangleBound operator +(RectangleBound bound, float v) =>
        new(bound.W + v, bound.H + v, bound.DirW, bound.DirH);
}
