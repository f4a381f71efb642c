using System.Runtime.InteropServices;

namespace Orvix;

/// <summary>Rebuilds a polygon collider from the outlines of animated sprites at every physics step.</summary>
public sealed class PhysicsSynchronizer : Behaviour
{
    [Bind(Optional = true)] public PolygonCollider polygonCollider2d;
    [Bind] public List<SpriteRenderer> syncingSpriteRenderers = [];

    private readonly List<List<Vector2>> physicsPoints = [];

    protected override void OnFixedStep()
    {
        if (polygonCollider2d == null)
            return;

        int count = syncingSpriteRenderers.Count;
        while (physicsPoints.Count < count)
            physicsPoints.Add([]);
        physicsPoints.RemoveRange(count, physicsPoints.Count - count);

        polygonCollider2d.PathCount = count;
        for (int i = 0; i < count; i++)
        {
            // A lone sprite moves the whole collider; several each move their own path.
            SpriteRenderer renderer = syncingSpriteRenderers[i];
            Vector2 place = renderer.SceneObject.LocalPosition;
            if (SpriteOutline.Trace(renderer, count == 1 ? Vector2.Zero : place, renderer.FlipX ? -1f : 1f, physicsPoints[i]))
                polygonCollider2d.Offset = count == 1 ? place : Vector2.Zero;
            polygonCollider2d.SetPath(i, CollectionsMarshal.AsSpan(physicsPoints[i]));
        }
    }
}
