/*
 * Decides hits by looking for an axis on which the projections of two shapes leave a gap: one such
 * axis proves them apart. The public tests make a cheap check first where they have one, then hand
 * axes to Utils, which projects and compares. Both sector tests end in SectorIntersectPoints,
 * which works relative to the apex. Shapes are expected to be convex, since an interval on an axis
 * cannot show a dent.
 */
using System.Runtime.InteropServices;

namespace Orvix.Geometry;

/// <summary>Whether an attack's shape overlaps an actor's outline, by separating axes; shapes that touch overlap.</summary>
public static class GeometryExtension
{
    public static bool RectangleIntersectRectangle(Rectangle rect0, Rectangle rect1)
    {
        if (IsAxisParallel(rect0) && IsAxisParallel(rect1))
            return RectangleIntersectRectangle_AxisParallel(rect0, rect1);

        // Full diagonals are twice what is needed, so this turns away far pairs without losing a
        // hit: two 3 by 4 rectangles give 10, though they can touch at no more than 5.
        float reach = rect0.Diagonal + rect1.Diagonal;
        return Vector2.DistanceSquared(rect0.Center, rect1.Center) <= reach * reach
            && Utils.CheckRectanglesToAxis(rect0.DirH, rect0, rect1)
            && Utils.CheckRectanglesToAxis(rect0.DirW, rect0, rect1)
            && Utils.CheckRectanglesToAxis(rect1.DirW, rect0, rect1)
            && Utils.CheckRectanglesToAxis(rect1.DirH, rect0, rect1);
    }

    /// <summary>
    /// Holds for rectangles that both pass IsAxisParallel. Widths of 4 and 2 give a reach of 3, so
    /// centres 3 apart still touch.
    /// </summary>
    public static bool RectangleIntersectRectangle_AxisParallel(Rectangle rect0, Rectangle rect1)
    {
        Vector2 gap = Vector2.Abs(rect0.Center - rect1.Center);
        Vector2 reach = (ExtentOf(rect0) + ExtentOf(rect1)) / 2;
        return gap.X <= reach.X && gap.Y <= reach.Y;
    }

    public static bool RectangleIntersectPolygon(Rectangle rectangle, Polygon polygon)
    {
        // Reads the list's own storage, so Vertexes must not change during the test. An empty
        // outline fails the first axis and hits nothing.
        ReadOnlySpan<Vector2> points = CollectionsMarshal.AsSpan(polygon.Vertexes);
        if (!Utils.CheckRectanglesToAxis(rectangle.DirH, rectangle, points)
            || !Utils.CheckRectanglesToAxis(rectangle.DirW, rectangle, points))
            return false;

        for (int i = 0; i < points.Length; i++)
        {
            // A repeated point makes no edge, and no axis either.
            Vector2 edge = points[(i + 1) % points.Length] - points[i];
            if (edge != Vector2.Zero && !Utils.CheckRectanglesToAxis(Utils.Normal(edge, true), rectangle, points))
                return false;
        }

        return true;
    }

    public static bool SectorIntersectRectangle(Sector sector, Rectangle rect) =>
        Vector2.Distance(sector.Pos, rect.Center) <= sector.R + Vector2.Distance(rect.Center, rect.rightTop)
        && SectorIntersectPoints(sector, [rect.rightTop, rect.rightBottom, rect.leftBottom, rect.leftTop], rect.Center);

    public static bool SectorIntersectPolygon(Sector sector, Polygon polygon) =>
        polygon.Contain(sector.Pos) || SectorIntersectPoints(sector, CollectionsMarshal.AsSpan(polygon.Vertexes), polygon.Center);

    private static bool IsAxisParallel(in Rectangle rect) => rect.DirH.X == 0 || rect.DirH.Y == 0;

    private static Vector2 ExtentOf(in Rectangle rect) =>
        rect.DirH.X == 0 ? new Vector2(rect.W, rect.H) : new Vector2(rect.H, rect.W);

    private static bool SectorIntersectPoints(in Sector sector, ReadOnlySpan<Vector2> outline, Vector2 center)
    {
        // The apex becomes the origin, because the sector's edges and stored projections are
        // relative to it.
        Span<Vector2> points = stackalloc Vector2[outline.Length];
        for (int i = 0; i < outline.Length; i++)
            points[i] = outline[i] - sector.Pos;

        // The two turned edges point out of the sector, which has nothing above 0 on them while it
        // is convex; an outline wholly above 0 lies beyond that edge.
        if (!Utils.Intersect(Utils.Project(sector.Edge_L, points), sector.Project_L)
            || !Utils.Intersect(Utils.Project(sector.Edge_R, points), sector.Project_R)
            || Utils.Project(Utils.Rotate(sector.Edge_L, 90), points).min > 0
            || Utils.Project(Utils.Rotate(sector.Edge_R, -90), points).min > 0)
        {
            return false;
        }

        // A shape centred on the apex gives no last axis, and needs none.
        Vector2 toCenter = center - sector.Pos;
        return toCenter == Vector2.Zero || Utils.Intersect(ProjectSector(sector, toCenter), Utils.Project(toCenter, points));
    }

    /// <summary>Along an axis that points into the sector, its arc reaches the full radius.</summary>
    private static MinMax ProjectSector(in Sector sector, Vector2 axis)
    {
        // Becomes the counter-clockwise angle from the right edge. With a half angle of 45, an
        // axis 30 degrees to the left of that edge gives 30 < 90 and takes R; 30 to the right
        // becomes 330 and takes the corners.
        float angle = Maths.Angle(sector.Edge_R, axis);
        if (angle > 0 && (sector.Edge_R.X * axis.Y) - (axis.X * sector.Edge_R.Y) < 0)
            angle = 360 - angle;

        MinMax corners = Utils.Project(axis, Vector2.Zero, sector.Edge_L, sector.Edge_R);
        return angle < 2 * sector.HalfAngle ? new MinMax(corners.min, sector.R) : corners;
    }
}
