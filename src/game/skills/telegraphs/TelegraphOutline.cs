/*
 * Turns a telegraph shape into a list of points for a line renderer. Trace empties the caller's
 * list and hands it to the helper for the shape's type; each helper ends by repeating its first
 * point, which closes the line. The helpers scale by the direction, so it should have length 1. A
 * LongRectangle leaves the list empty, and so draws nothing.
 */
namespace Orvix;

/// <summary>The closed outlines that telegraphs are drawn with.</summary>
public static class TelegraphOutline
{
    private const int CircleSegments = 50;
    private const int ArcPoints = 100;

    /// <summary>Replaces the points by the outline of the shape, set at that centre and facing that way.</summary>
    public static void Trace(List<Vector2> points, SkillRangeShapeData shape, Vector2 center, Vector2 direction)
    {
        points.Clear();
        switch (shape.Shape)
        {
            case MeleeShapeType.LongRectangle:
                break;
            case MeleeShapeType.RectAngle:
                AddRectangle(points, center, direction, shape.Width, shape.Height);
                break;
            case MeleeShapeType.Cross:
                AddCross(points, center, direction, shape.Width, shape.Height);
                break;
            // A fan of 360 degrees or more falls through to the default and becomes a circle,
            // without the two straight edges to its apex.
            case MeleeShapeType.Fan when shape.angle < 360:
                AddFan(points, center, direction, shape.radius, shape.angle);
                break;
            default:
                AddCircle(points, center, shape.radius);
                break;
        }
    }

    private static void AddCircle(List<Vector2> points, Vector2 center, float radius)
    {
        // Starts at 90 degrees and steps back by 7.2; i = 50 reaches -270, the first point again,
        // so 51 points close the ring.
        for (int i = 0; i <= CircleSegments; i++)
            points.Add(center + (radius * Maths.Direction(90 - (i * 360f / CircleSegments))));
    }

    private static void AddFan(List<Vector2> points, Vector2 apex, Vector2 direction, float radius, float angle)
    {
        float start = direction.GetDirAngle() - (angle / 2);
        points.Add(apex);
        // Dividing by one less than the count puts the last point on the far edge. Facing 360 with
        // an angle of 90, the arc runs from 315 to 405 degrees.
        for (int i = 0; i < ArcPoints; i++)
            points.Add(apex + (radius * Maths.Direction(start + (angle * i / (ArcPoints - 1)))));
        points.Add(apex);
    }

    /// <summary>
    /// The start is the middle of the near edge, not the centre: width 2 and length 6 from the
    /// origin along x cover x from 0 to 6 and y from -1 to 1.
    /// </summary>
    private static void AddRectangle(List<Vector2> points, Vector2 start, Vector2 direction, float width, float length)
    {
        Vector2 side = Utils.Normal(direction, true) * (width / 2);
        Vector2 end = start + (direction * length);
        points.AddRange(start + side, start - side, end - side, end + side, start + side);
    }

    private static void AddCross(List<Vector2> points, Vector2 center, Vector2 direction, float width, float armLength)
    {
        // Each arm adds an inner corner and two tip corners, then the direction makes a quarter
        // turn for the next. With width 2 and arm length 6 these lie 1 along and 1 aside, then 6
        // along and 1 to either side; four arms and the closing point make 13.
        for (int arm = 0; arm < 4; arm++)
        {
            Vector2 left = Utils.Normal(direction, true);
            Vector2 side = left * (width / 2);
            Vector2 tip = center + (direction * armLength);
            points.AddRange(center + (direction * (width / 2)) - side, tip - side, tip + side);
            direction = left;
        }

        points.Add(points[0]);
    }
}
