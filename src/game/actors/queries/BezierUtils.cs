/*
 * Turns control points into a polyline by evaluating the curve at evenly spaced t, so points bunch
 * where the curve moves slowly.
 */
namespace Orvix;

/// <summary>Samples quadratic and cubic Bezier curves.</summary>
public static class BezierUtils
{
    public static Vector2[] GetBezierPoints(Vector2 start, Vector2 control, Vector2 end, int segmentNum)
    {
        // Both ends are included, so 4 segments give 5 points, at t = 0, 0.25, 0.5, 0.75 and 1.
        var points = new Vector2[segmentNum + 1];
        // The cast prevents integer division; segmentNum must be positive, as 0 makes t NaN.
        for (int i = 0; i <= segmentNum; i++)
            points[i] = CalculateCubicBezierPoint_n2((float)i / segmentNum, start, control, end);
        return points;
    }

    public static Vector2[] GetBezierPoints(Vector2 start, Vector2 control_0, Vector2 control_1, Vector2 end, int segmentNum)
    {
        var points = new Vector2[segmentNum + 1];
        for (int i = 0; i <= segmentNum; i++)
            points[i] = CalculateCubicBezierPoint_n3((float)i / segmentNum, start, control_0, control_1, end);
        return points;
    }

    /// <summary>The point of the quadratic curve.</summary>
    public static Vector2 CalculateCubicBezierPoint_n2(float t, Vector2 p0, Vector2 p1, Vector2 p2)
    {
        float u = 1f - t;
        // The weights sum to 1; at t = 0.5 they are 0.25, 0.5 and 0.25.
        return u * u * p0 + 2f * u * t * p1 + t * t * p2;
    }

    /// <summary>The point of the cubic curve.</summary>
    public static Vector2 CalculateCubicBezierPoint_n3(float t, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3)
    {
        float u = 1f - t;
        // At t = 0.5 the weights are 0.125, 0.375, 0.375 and 0.125.
        return u * u * u * p0 + 3f * u * u * t * p1 + 3f * u * t * t * p2 + t * t * t * p3;
    }
}
