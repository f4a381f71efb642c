namespace Orvix.Engine;

/// <summary>The one rule of motion: a blocked body is pushed out of walls and slides along them.</summary>
internal static class Sliding
{
    private const float SmallestRadius = 0.1f;
    private const int MostSubSteps = 64;
    private const int PushRounds = 4;

    private static readonly List<Shape> s_Walls = [];

    /// <summary>How far the collider really gets when it tries that move. It counts as the circle that fits its bounds.</summary>
    public static Vector2 Limit(Collider mover, Vector2 move)
    {
        Rect bounds = mover.Bounds;
        float radius = MathF.Max(SmallestRadius, MathF.Min(bounds.Width, bounds.Height) / 2f);
        CollectWalls(mover, bounds.Grown(move.Length() + radius));
        if (s_Walls.Count == 0)
            return move;

        // Steps of half the radius cannot carry the centre through even a wall without thickness.
        int steps = Math.Clamp(Maths.CeilToInt(move.Length() / (radius / 2f)), 1, MostSubSteps);
        Vector2 stride = Maths.MoveTowards(Vector2.Zero, move / steps, radius / 2f);
        Vector2 center = bounds.Center;
        for (int i = 0; i < steps; i++)
            center = PushOut(center + stride, radius);
        return center - bounds.Center;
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
