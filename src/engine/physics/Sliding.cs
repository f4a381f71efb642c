namespace Orvix.Engine;

/// <summary>The one rule of motion: a blocked body is pushed out of walls and slides along them.</summary>
internal static class Sliding
{
    private const float SmallestRadius = 0.1f;
    private const int MostSubSteps = 64;
    private const int PushRounds = 4;

    // A move that gets no further than this share of itself into its own direction is held.
    private const float HeldShare = 0.25f;

    // From a point aside, a move that keeps this share is past the end.
    private const float FreeShare = 0.9f;
    private const float Reached = 1e-3f;

    private static readonly float[] Sides = [1f, -1f];

    private static readonly List<Shape> s_Walls = [];

    /// <summary>How far the collider really gets when it tries that move. It counts as the circle that fits its bounds.</summary>
    /// <param name="detour">
    /// How far it may step aside, when pressed square against a wall whose end lies that close, to get round the end.
    /// </param>
    public static Vector2 Limit(Collider mover, Vector2 move, float detour = 0f)
    {
        Rect bounds = mover.Bounds;
        float radius = MathF.Max(SmallestRadius, MathF.Min(bounds.Width, bounds.Height) / 2f);
        CollectWalls(mover, bounds.Grown(move.Length() + radius + detour));
        if (s_Walls.Count == 0)
            return move;

        Vector2 center = bounds.Center;
        Vector2 reached = Walk(center, move, radius) - center;
        if (detour <= 0f || Vector2.Dot(reached, move) > HeldShare * move.LengthSquared())
            return reached;

        // Held: the nearer way round, if there is one within the detour, is taken at the pace of the move.
        float pace = move.Length();
        Vector2 across = new Vector2(-move.Y, move.X) / pace;
        for (float aside = radius / 2f; aside <= detour; aside += radius / 2f)
        {
            foreach (float side in Sides)
            {
                Vector2 wanted = center + across * (side * aside);
                Vector2 start = Walk(center, wanted - center, radius);
                if (Vector2.DistanceSquared(start, wanted) < Reached * Reached
                    && Vector2.Dot(Walk(start, move, radius) - start, move) >= FreeShare * move.LengthSquared())
                    return Walk(center, across * (side * pace), radius) - center;
            }
        }

        return reached;
    }

    // Steps of half the radius cannot carry the centre through even a wall without thickness.
    private static Vector2 Walk(Vector2 center, Vector2 move, float radius)
    {
        int steps = Math.Clamp(Maths.CeilToInt(move.Length() / (radius / 2f)), 1, MostSubSteps);
        Vector2 stride = Maths.MoveTowards(Vector2.Zero, move / steps, radius / 2f);
        for (int i = 0; i < steps; i++)
            center = PushOut(center + stride, radius);
        return center;
    }

    private static void CollectWalls(Collider mover, Rect reach)
    {
        s_Walls.Clear();
        int mask = PhysicsLayers.MaskOf(mover.SceneObject.Layer) & PhysicsLayers.Walls;
        foreach (Collider collider in Physics.Colliders)
        {
            if ((mask >> collider.SceneObject.Layer & 1) != 0 && !collider.IsTrigger && collider.Body != mover.Body
                && collider.FreshShape.Touches(reach))
                s_Walls.Add(collider.FreshShape);
        }
    }

    // The deepest wall goes first, so that the seam between two flush walls is never felt.
    private static Vector2 PushOut(Vector2 center, float radius)
    {
        for (int round = 0; round < PushRounds; round++)
        {
            (float depth, Vector2 normal) = (1e-5f, Vector2.Zero);
            foreach (Shape wall in s_Walls)
            {
                SurfacePoint nearest = wall.NearestSurface(center);
                if (radius - nearest.Distance > depth)
                    (depth, normal) = (radius - nearest.Distance, nearest.Normal);
            }

            if (normal == Vector2.Zero)
                break;
            center += normal * depth;
        }

        return center;
    }
}
