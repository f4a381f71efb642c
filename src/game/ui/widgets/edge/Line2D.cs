/*
 * Finds where two segments meet, using the line coefficients of this one and those computed for
 * the other. Intersection first asks checkCross whether the segments touch at all, and only then
 * solves the two line equations. The coefficients are stored, not derived on each read.
 */
namespace Orvix.UI;

/// <summary>A line segment with the coefficients of its line, A x + B y + C = 0.</summary>
public sealed class Line2D
{
    public const int COLINE = 0;
    public const int CROSS = 1;
    public const int PARALLEL = 2;
    public const int NOT_CROSS = 3;
    public const double EPS = 0.0001;

    /// <summary>
    /// After changing either point, call calcCoefficient: Intersection uses the points for the
    /// touch test but the stored coefficients for the position.
    /// </summary>
    public Vector2 point1;
    public Vector2 point2;

    public Line2D(Vector2 point1, Vector2 point2)
    {
        this.point1 = point1;
        this.point2 = point2;
        calcCoefficient();
    }

    public float A { get; private set; }
    public float B { get; private set; }
    public float C { get; private set; }

    /// <summary>Whether two segments meet; touching counts.</summary>
    public static bool checkCross(Vector2 sp1, Vector2 ep1, Vector2 sp2, Vector2 ep2)
    {
        // The overlap of the two bounding boxes, negative on an axis where they are apart. It
        // rules out separate segments on one line, whose cross products are all zero: 0 to 1 and 2
        // to 3 on the X axis give 1 - 2 = -1.
        Vector2 overlap = Vector2.Min(Vector2.Max(sp1, ep1), Vector2.Max(sp2, ep2))
            - Vector2.Max(Vector2.Min(sp1, ep1), Vector2.Min(sp2, ep2));
        // Each product is positive when the ends of one segment lie on opposite sides of the
        // other, and zero when an end lies on its line.
        return overlap is { X: >= 0, Y: >= 0 }
            && Cross(sp1 - sp2, ep2 - sp2) * Cross(ep2 - sp2, ep1 - sp2) >= 0
            && Cross(sp2 - sp1, ep1 - sp1) * Cross(ep1 - sp1, ep2 - sp1) >= 0;
    }

    public static bool isDoubleEqualZero(double v) => Math.Abs(v) <= EPS;

    public void calcCoefficient() => (A, B, C) = Coefficients(point1, point2);

    /// <summary>
    /// The point is meaningful only with CROSS; the other results leave it at zero.
    /// </summary>
    public int Intersection(Vector2 p1, Vector2 p2, out Vector2 point)
    {
        point = Vector2.Zero;
        if (!checkCross(point1, point2, p1, p2))
            return NOT_CROSS;

        var (a, b, c) = Coefficients(p1, p2);
        float determinant = a * B - b * A;
        if (isDoubleEqualZero(determinant))
            return isDoubleEqualZero(c * (A + B) - (a + b) * C) ? COLINE : PARALLEL;

        // Cramer's rule. For (0,0)-(0,10) against (-5,5)-(5,5), A is 10, b is -10, c is 50 and the
        // determinant is 100, which gives (0, 5).
        point = new Vector2((b * C - c * B) / determinant, (c * A - a * C) / determinant);
        return CROSS;
    }

    private static (float, float, float) Coefficients(Vector2 from, Vector2 to) =>
        (to.Y - from.Y, from.X - to.X, from.Y * to.X - from.X * to.Y);

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
