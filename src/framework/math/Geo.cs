namespace Quarn.Math;

/// <summary>Segment and polygon tests on fixed-point coordinates.</summary>
public static class Geo
{
    /// <summary>Whether two segments meet, ends included; parallel ones never do.</summary>
    public static bool LineSegementsIntersect(Vec2 p, Vec2 p2, Vec2 q, Vec2 q2, out Vec2 intersection)
    {
        intersection = Vec2.Zero;
        Vec2 r = p2 - p;
        Vec2 s = q2 - q;
        Fix64 rxs = r.Cross(s);
        if (rxs == 0)
            return false;

        Fix64 t = (q - p).Cross(s) / rxs;
        Fix64 u = (q - p).Cross(r) / rxs;
        if (t < 0 || t > 1 || u < 0 || u > 1)
            return false;

        intersection = p + (r * t);
        return true;
    }

    public static bool LineSegementsIntersect(
        Fix64 px, Fix64 py, Fix64 p2x, Fix64 p2y, Fix64 qx, Fix64 qy, Fix64 q2x, Fix64 q2y, out Vec2 interPt) =>
        LineSegementsIntersect(new Vec2(px, py), new Vec2(p2x, p2y), new Vec2(qx, qy), new Vec2(q2x, q2y), out interPt);

    /// <summary>The even-odd rule.</summary>
    public static bool IsPointInPolygon(Vec2[] polygon, Vec2 point)
    {
        bool inside = false;
        Vec2 previous = polygon[^1];
        foreach (Vec2 vertex in polygon)
        {
            bool straddles = (point.y < vertex.y) != (point.y < previous.y);
            if (straddles && point.x - vertex.x < (point.y - vertex.y) * (previous.x - vertex.x) / (previous.y - vertex.y))
                inside = !inside;

            previous = vertex;
        }

        return inside;
    }

    /// <summary>Whether a point lies beside the segment, and clockwise of its direction.</summary>
    public static bool IsPointOnRightSide(Vec2 lineStart, Vec2 lineEnd, Vec2 pt)
    {
        // A segment too short to square to a non-zero length has no sides either.
        Vec2 direction = lineEnd - lineStart;
        if (direction.Length2 == 0)
            return false;

        Vec2 offset = pt - lineStart;
        Fix64 along = offset * direction / direction.Length2;
        return along >= 0 && along <= 1 && MathEx.RangeInPi(offset.Arc() - direction.Arc()) < 0;
    }

    public static bool IsPointOnRightSide(Fix64 startX, Fix64 startY, Fix64 endX, Fix64 endY, Fix64 pointX, Fix64 pointY) =>
        IsPointOnRightSide(new Vec2(startX, startY), new Vec2(endX, endY), new Vec2(pointX, pointY));
}
