using Quarn;

namespace Orvix.Engine;

/// <summary>Contacts, casts and sliding; there are no forces.</summary>
public static class Physics
{
    public const int AllLayers = -1;

    /// <summary>When off, a cast may see a moved object in its old place until the next step or <see cref="Sync"/>.</summary>
    public static bool AutoSync { get; set; } = true;

    // In the order they woke, which the steps and the casts keep. Each has its number beside it, so that one going to
    // sleep is found by halving.
    internal static List<Body> Bodies { get; } = [];
    internal static JoinOrder BodyOrder { get; } = new();
    internal static List<Collider> Colliders { get; } = [];
    internal static JoinOrder ColliderOrder { get; } = new();

    /// <summary>The number of a named layer, or -1.</summary>
    public static int LayerOf(string name) => PhysicsLayers.IndexOf(name);

    public static bool LayersCollide(int a, int b) => (PhysicsLayers.MaskOf(a) >> b & 1) != 0;

    /// <summary>Follows a ray without end; otherwise as <see cref="CircleCast"/>.</summary>
    public static int Raycast(Vector2 origin, Vector2 direction, Span<CastHit> hits, int mask = AllLayers) =>
        CircleCast(origin, 0f, direction, float.PositiveInfinity, hits, mask);

    /// <summary>
    /// Fills the buffer with the colliders that a travelling circle meets, triggers included, nearest first.
    /// One that it touches from the start has distance 0 and the normal of its nearest surface.
    /// </summary>
    /// <returns>The number of hits.</returns>
    public static int CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, Span<CastHit> hits, int mask = AllLayers)
    {
        var sweep = new Sweep(origin, radius, direction.Normalized());
        Rect reach = new Rect(origin, Vector2.Zero).Grown(MathF.Min(distance, 1e6f) + radius + 0.01f);
        int count = 0;
        foreach (Collider collider in Colliders)
        {
            if ((mask >> collider.SceneObject.Layer & 1) == 0 || !collider.KnownShape.Touches(reach))
                continue;

            SurfacePoint hit = sweep.FirstHit(collider.KnownShape);
            if (hit.Distance <= distance && float.IsFinite(hit.Distance))
                count = InsertByDistance(hits, count, new CastHit(collider, hit.Point, hit.Normal, hit.Distance));
        }

        return count;
    }

    /// <summary>Fills the buffer with the colliders that contain the point, and gives their number.</summary>
    public static int OverlapPoint(Vector2 point, Span<Collider> into, int mask = AllLayers)
    {
        int count = 0;
        foreach (Collider collider in Colliders)
        {
            if (count < into.Length && (mask >> collider.SceneObject.Layer & 1) != 0 && collider.KnownShape.Contains(point))
                into[count++] = collider;
        }

        return count;
    }

    internal static void Reset()
    {
        AutoSync = true;
        Bodies.Clear();
        BodyOrder.Clear();
        Colliders.Clear();
        ColliderOrder.Clear();
        ContactTracker.Reset();
        PhysicsLayers.Load();
    }

    /// <summary>Runs the steps that are due in this frame, and leaves the bodies showing where they are between two steps.</summary>
    internal static void RunSteps()
    {
        while (Time.TakeFixedStep())
        {
            foreach (Body body in Bodies)
                body.ShowTruePose();
            FrameHooks.Run(Hook.FixedStep);
            foreach (Body body in Bodies)
                body.Step();
            ContactTracker.Step();
        }

        foreach (Body body in Bodies)
            body.ShowBetween(Time.StepFraction);
    }

    private static int InsertByDistance(Span<CastHit> hits, int count, CastHit hit)
    {
        int slot = count;
        for (; slot > 0 && hits[slot - 1].Distance > hit.Distance; slot--)
        {
            if (slot < hits.Length)
                hits[slot] = hits[slot - 1];
        }

        if (slot < hits.Length)
            hits[slot] = hit;
        return Math.Min(count + 1, hits.Length);
    }
}
