/*
 * Keeps a rectangle's size and directions together with its four world corners, worked out in
 * advance so that the overlap tests just read them. A rectangle built from a RectangleBound starts
 * at the origin and is moved with SyncCenter. Setting Center by itself leaves the corners behind.
 */
namespace Orvix.Geometry;

/// <summary>A rectangle in the world, turned any way.</summary>
public struct Rectangle
{
    public Vector2 Center;
    public float W;
    public float H;
    public Vector2 DirW;
    public Vector2 DirH;
    public Vector2 rightTop;
    public Vector2 rightBottom;
    public Vector2 leftBottom;
    public Vector2 leftTop;
    public float Diagonal;

    public Rectangle(Vector2 c, float w, float h, Vector2 dirW, Vector2 dirH)
    {
        Center = c;
        W = w;
        H = h;
        DirW = dirW.Normalized();
        DirH = dirH.Normalized();
        // The corners use the directions as passed, so these must be unit vectors for the corners
        // to agree with W and H. At the origin, unturned, 4 by 2 puts rightTop at (2, 1).
        Vector2 across = w / 2 * dirW;
        Vector2 along = h / 2 * dirH;
        rightTop = c + across + along;
        rightBottom = c + across - along;
        leftBottom = c - across - along;
        leftTop = c - across + along;
        Diagonal = MathF.Sqrt((w * w) + (h * h));
    }

    /// <summary>The bound, placed at the origin.</summary>
    public Rectangle(RectangleBound bound)
    {
        W = bound.W;
        H = bound.H;
        DirW = bound.DirW;
        DirH = bound.DirH;
        Diagonal = bound.Diagonal;
        SyncCenter(bound, Vector2.Zero);
    }

    /// <summary>
    /// Changes this struct and also returns a copy of it. Size, directions and Diagonal stay as
    /// they were, so the bound must match the one the rectangle was built from.
    /// </summary>
    public Rectangle SyncCenter(RectangleBound bound, Vector2 c)
    {
        Center = c;
        rightTop = c + bound.rightTop;
        rightBottom = c + bound.rightBottom;
        leftBottom = c + bound.leftBottom;
        leftTop = c + bound.leftTop;
        return this;
    }

    public readonly Vector2 GetVertexs(int index) => index switch
    {
        0 => rightTop,
        1 => rightBottom,
        2 => leftBottom,
        3 => leftTop,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    /// <summary>Ignores how the rectangle is turned.</summary>
    public readonly bool Contains(Vector2 point) =>
        MathF.Abs(point.X - Center.X) <= W / 2 && MathF.Abs(point.Y - Center.Y) <= H / 2;

    /// <summary>Whether any corner of the other rectangle is inside.</summary>
    public readonly bool Contains(Rectangle rect) =>
        Contains(rect.rightTop) || Contains(rect.rightBottom) || Contains(rect.leftBottom) || Contains(rect.leftTop);
}
