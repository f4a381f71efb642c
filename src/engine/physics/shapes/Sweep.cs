/*
 * Finds how far a moving circle or point travels before it meets a shape. FirstHit settles a start
 * in touch, then solves a circle directly or takes the nearest hit over the edges: their sides
 * and, for a sweep with a radius, their end points as circles of no radius. Direction must have
 * length 1, as dot products with it are read as distances.
 */
namespace Orvix.Engine;

/// <summary>A circle, or with no radius a point, that travels along a unit direction.</summary>
internal readonly record struct Sweep(Vector2 Origin, float Radius, Vector2 Direction)
{
    private const float TouchTolerance = 1e-4f;

    /// <summary>Where it first meets the shape; the distance is infinite when it never does, and 0 when it starts in touch.</summary>
    public SurfacePoint FirstHit(Shape shape)
    {
        SurfacePoint start = shape.NearestSurface(Origin);
        if (start.Distance <= Radius + TouchTolerance)
            return start with { Distance = 0f };
        if (shape.IsCircle)
            return HitCircle(shape.Center, shape.Radius);

        SurfacePoint first = Miss;
        foreach (Segment edge in shape.Edges)
        {
            first = Nearer(first, HitSide(edge));
            if (Radius > 0f)
                first = Nearer(first, Nearer(HitCircle(edge.From, 0f), HitCircle(edge.To, 0f)));
        }

        return first;
    }

    /// <summary>
    /// Infinitely far, so that any real hit wins in Nearer.
    /// </summary>
    private static SurfacePoint Miss => new(default, default, float.PositiveInfinity);

    private static SurfacePoint Nearer(SurfacePoint a, SurfacePoint b) => b.Distance < a.Distance ? b : a;

    private SurfacePoint HitCircle(Vector2 center, float radius)
    {
        float along = Vector2.Dot(center - Origin, Direction), aside = Maths.Cross(Direction, center - Origin);
        float halfChordSquared = (radius + Radius) * (radius + Radius) - aside * aside;
        if (along <= 0f || halfChordSquared < 0f)
            return Miss;

        // With radii 2 and 1 and a centre 10 straight ahead, this is 10 - 3 = 7.
        float distance = along - MathF.Sqrt(halfChordSquared);
        Vector2 normal = (Origin + Direction * distance - center).Normalized();
        return new SurfacePoint(center + normal * radius, normal, distance);
    }

    private SurfacePoint HitSide(Segment edge)
    {
        Vector2 normal = Vector2.Dot(Origin - edge.From, edge.Normal) < 0f ? -edge.Normal : edge.Normal;
        float gap = Vector2.Dot(Origin - edge.From, normal) - Radius, closing = -Vector2.Dot(Direction, normal);
        // Moving along the line or away never meets it, and a closing of zero must not reach the
        // division below.
        if (gap < 0f || closing <= 0f)
            return Miss;

        Vector2 point = Origin + Direction * (gap / closing) - normal * Radius;
        float position = Vector2.Dot(point - edge.From, edge.To - edge.From) / (edge.To - edge.From).LengthSquared();
        // Outside 0 to 1 the line is met beyond the edge's ends.
        return position is < 0f or > 1f ? Miss : new SurfacePoint(point, normal, gap / closing);
    }
}
