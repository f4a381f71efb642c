/*
 * Holds one geometry in world space and answers questions of containment, nearness and overlap
 * about it. SetCircle fills it in one call, while a shape of paths needs BeginPaths and then
 * AddPath for each path; both ways first wipe the last geometry, so one object can be filled
 * again. The edges of all paths share one list, which m_PathEnds cuts up.
 */
using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>A collider's geometry in the world: a circle, or the edges of some paths.</summary>
internal sealed class Shape
{
    private readonly List<Segment> m_Edges = [];
    /// <summary>
    /// The index just past each path's last edge: a triangle and then a square give 3 and 7, so the
    /// square's edges are 3..7.
    /// </summary>
    private readonly List<int> m_PathEnds = [];
    private bool m_Closed;

    // Whether the lists of edges may hold anything, so that a circle moved in every step does not read them to empty them.
    private bool m_HasPaths;

    public bool IsCircle { get; private set; }
    public float Radius { get; private set; }
    public Vector2 Min { get; private set; }
    public Vector2 Max { get; private set; }

    public Vector2 Center => (Min + Max) / 2f;
    public Rect Bounds => Rect.FromCorners(Min, Max);
    public bool IsEmpty => IsCircle ? !(Radius > 0f) : m_Edges.Count == 0;
    /// <summary>
    /// A view of the list's own storage, so it must not be held across a call that adds or clears
    /// edges.
    /// </summary>
    public ReadOnlySpan<Segment> Edges => CollectionsMarshal.AsSpan(m_Edges);

    public void SetCircle(Vector2 center, float radius)
    {
        // Closed, because Contains refuses whatever is not, circles included.
        BeginPaths(closed: true);
        (IsCircle, Radius) = (true, radius);
        (Min, Max) = (center - new Vector2(radius), center + new Vector2(radius));
    }

    public void BeginPaths(bool closed)
    {
        (IsCircle, Radius, m_Closed, Min, Max) = (false, 0f, closed, default, default);
        if (!m_HasPaths)
            return;

        m_HasPaths = false;
        m_Edges.Clear();
        m_PathEnds.Clear();
    }

    public void AddPath(ReadOnlySpan<Vector2> points, in Matrix3x2 toWorld)
    {
        if (points.Length < (m_Closed ? 3 : 2))
            return;

        m_HasPaths = true;
        // A closed path starts from its last point, so A, B, C gives the edges CA, AB and BC; an
        // open one gives only AB and BC.
        Vector2 previous = Vector2.Transform(m_Closed ? points[^1] : points[0], toWorld);
        (Vector2 min, Vector2 max) = m_Edges.Count == 0 ? (previous, previous) : (Vector2.Min(Min, previous), Vector2.Max(Max, previous));
        foreach (Vector2 local in m_Closed ? points : points[1..])
        {
            Vector2 point = Vector2.Transform(local, toWorld);
            // A repeated point adds no edge, since one without length would make ClosestPoint
            // divide by zero.
            if (point != previous)
                m_Edges.Add(new Segment(previous, point));
            (min, max, previous) = (Vector2.MinNative(min, point), Vector2.MaxNative(max, point), point);
        }

        (Min, Max) = (min, max);
        m_PathEnds.Add(m_Edges.Count);
    }

    public bool Touches(Rect area) => !IsEmpty && Max.X >= area.XMin && Min.X <= area.XMax && Max.Y >= area.YMin && Min.Y <= area.YMax;

    public bool Contains(Vector2 point)
    {
        if (!m_Closed || point.X < Min.X || point.X > Max.X || point.Y < Min.Y || point.Y > Max.Y)
            return false;
        if (IsCircle)
            return Vector2.DistanceSquared(point, Center) <= Radius * Radius;

        int start = 0;
        foreach (int end in m_PathEnds)
        {
            bool inside = false;
            // An odd number of edges to the right means inside: from the middle of a square, only
            // its right side counts.
            foreach (Segment edge in Edges[start..end])
                inside ^= edge.PassesRightOf(point);
            // Being inside one path is enough, so a closed path within another cuts no hole.
            if (inside)
                return true;
            start = end;
        }

        return false;
    }

    public SurfacePoint NearestSurface(Vector2 point)
    {
        if (IsCircle || IsEmpty)
        {
            // At the centre no direction is outward, and normalizing zero would give NaN, so up is
            // chosen.
            Vector2 outward = point == Center ? Vector2.UnitY : Vector2.Normalize(point - Center);
            return new SurfacePoint(Center + outward * Radius, outward, Vector2.Distance(point, Center) - Radius);
        }

        (float best, Vector2 nearest, Segment nearestEdge) = (float.MaxValue, default, default);
        foreach (Segment edge in Edges)
        {
            Vector2 candidate = edge.ClosestPoint(point);
            float squared = Vector2.DistanceSquared(candidate, point);
            if (squared < best)
                (best, nearest, nearestEdge) = (squared, candidate, edge);
        }

        float distance = MathF.Sqrt(best) * (Contains(point) ? -1f : 1f);
        // From inside, the negative distance turns the vector outward: half a unit within a right
        // side, (-0.5, 0) / -0.5 is (1, 0). Within about 0.0001 of the edge there is too little
        // length to divide by, so the edge's own normal serves.
        return new SurfacePoint(nearest, best > 1e-8f ? (point - nearest) / distance : OutwardNormal(nearestEdge, nearest), distance);
    }

    /// <summary>Whether the two overlap; a circle counts as larger by the skin.</summary>
    public bool Overlaps(Shape other, float skin)
    {
        if (IsCircle)
            return other.IsWithin(Radius + skin, Center);
        if (other.IsCircle)
            return IsWithin(other.Radius + skin, other.Center);

        // The skin plays no part between two shapes of paths. Corners are tried both ways, since
        // either may lie wholly in the other.
        return HasCornerIn(other) || other.HasCornerIn(this) || CrossesEdgeOf(other);
    }

    /// <summary>Whether two circles overlap, the first counting as larger by the skin: what <see cref="Overlaps"/> gives for them.</summary>
    public static bool CirclesOverlap(Vector2 center, float radius, Vector2 otherCenter, float otherRadius, float skin) =>
        WithinCircle(otherCenter, otherRadius, radius + skin, center);

    private static bool WithinCircle(Vector2 center, float radius, float distance, Vector2 point) =>
        Vector2.DistanceSquared(point, center) <= (distance + radius) * (distance + radius);

    private bool IsWithin(float distance, Vector2 point)
    {
        if (IsCircle)
            return WithinCircle(Center, Radius, distance, point);

        foreach (Segment edge in Edges)
        {
            if (Vector2.DistanceSquared(edge.ClosestPoint(point), point) <= distance * distance)
                return true;
        }

        // A circle deep inside a closed path is near no edge, yet overlaps.
        return Contains(point);
    }

    // A path that crosses no edge is wholly inside or outside, so one corner of each tells.
    private bool HasCornerIn(Shape other)
    {
        foreach (int end in m_PathEnds)
        {
            if (end > 0 && other.Contains(m_Edges[end - 1].To))
                return true;
        }

        return false;
    }

    private bool CrossesEdgeOf(Shape other)
    {
        foreach (Segment edge in Edges)
        {
            Vector2 low = Vector2.MinNative(edge.From, edge.To), high = Vector2.MaxNative(edge.From, edge.To);
            if (high.X < other.Min.X || low.X > other.Max.X || high.Y < other.Min.Y || low.Y > other.Max.Y)
                continue;

            foreach (Segment otherEdge in other.Edges)
            {
                if (edge.Crosses(otherEdge))
                    return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Tries a step of 0.001 along the edge's normal and flips it if that lands inside, so closed
    /// paths may wind either way.
    /// </summary>
    private Vector2 OutwardNormal(Segment edge, Vector2 onEdge) => Contains(onEdge + edge.Normal * 1e-3f) ? -edge.Normal : edge.Normal;
}
