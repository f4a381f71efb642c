/*
 * Holds a pooled outline that Sync refills from the collider's first path, shifted by the centre,
 * while Contain asks the collider itself.
 */
namespace Orvix.Geometry;

/// <summary>An actor's outline in the world, copied from its collider without any rotation or scale.</summary>
public class Polygon : IPoolItem, IPoolItemWithInitialCapacity
{
    public readonly List<Vector2> Vertexes = [];
    public Vector2 Center;
    public PolygonCollider collider2D;

    public void Sync(PolygonCollider polygon, Vector2 center)
    {
        collider2D = polygon;
        Center = center;
        Vertexes.Clear();
        // Without a path Vertexes stays empty, and projecting no points gives an interval that
        // meets nothing.
        if (polygon.PathCount == 0)
            return;

        foreach (Vector2 point in polygon.GetPath(0))
            Vertexes.Add(point + center);
    }

    public bool Contain(Vector2 point) => collider2D != null && collider2D.Contains(point);

    public void OnInitialCreate()
    {
    }

    public void OnGet()
    {
    }

    public void OnRelease()
    {
    }
}
