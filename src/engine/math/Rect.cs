/*
 * Stores a corner and a size, and works out the other corner, centre and extents from them at each
 * call. Nothing forces the size to be positive, and with a negative one Contains is false for
 * every point.
 */
namespace Orvix.Engine;

/// <summary>An upright rectangle, given by its lower-left corner and its size.</summary>
public record struct Rect(float XMin, float YMin, float Width, float Height) : IReadable<Rect>
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public readonly float XMax => XMin + Width;
    public readonly float YMax => YMin + Height;
    public readonly Vector2 Min => new(XMin, YMin);
    public readonly Vector2 Max => new(XMax, YMax);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Extents => Size / 2f;
    public readonly Vector2 Center => Min + Extents;

    /// <summary>
    /// The corners are not sorted: min must be the lower-left one, or the size turns negative.
    /// </summary>
    public static Rect FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect FromCenter(Vector2 center, Vector2 size) => new(center - size / 2f, size);

    /// <summary>The lower and left edges are inside, the upper and right ones are not.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= XMin && point.X < XMax && point.Y >= YMin && point.Y < YMax;

    /// <summary>
    /// Touching edges do not count: unit squares at x = 0 and x = 1 do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.XMax > XMin && other.XMin < XMax && other.YMax > YMin && other.YMin < YMax;

    /// <summary>
    /// A negative margin shrinks it; -1 turns a width of 5 into 3.
    /// </summary>
    public readonly Rect Grown(float margin) => new(XMin - margin, YMin - margin, Width + 2f * margin, Height + 2f * margin);

    public override readonly string ToString() => FormattableString.Invariant($"({XMin}, {YMin}, {Width} x {Height})");

    static Rect IReadable<Rect>.Read(DataNode node)
    {
        // In the order left, bottom, width, height, not two corners.
        float[] values = node.AsFloats(4);
        return new Rect(values[0], values[1], values[2], values[3]);
    }
}
