namespace Orvix.Engine;

/// <summary>The ground that agents of one size can walk on: the largest connected part of its area that is clear of walls.</summary>
public sealed class NavSurface : Behaviour
{
    /// <summary>1 small, 2 medium, 3 big.</summary>
    public int AgentType { get; set; } = 1;

    /// <summary>In the world; the whole map when it is not given.</summary>
    public Rect? Area { get; set; }

    internal NavGrid? Grid { get; private set; }

    /// <summary>Surveys the walls as they are now. Agents wait until this was done.</summary>
    public void Build()
    {
        Rect area = Area ?? SceneObject.GetInParent<TileMap>()?.Bounds
            ?? throw new InvalidOperationException($"{SceneObject.Path} has neither an area nor a map above it");
        IEnumerable<Shape> walls = Physics.Colliders
            .Where(collider => (PhysicsLayers.Walls >> collider.SceneObject.Layer & 1) != 0 && !collider.IsTrigger && collider.Body == null)
            .Select(collider => collider.FreshShape);
        Grid?.Release();
        Grid = new NavGrid(area, walls, Navigation.RadiusOf(AgentType));
    }

    protected override void OnActivated() => Navigation.Surfaces.Add(this);

    protected override void OnDeactivated() => Navigation.Surfaces.Remove(this);

    /// <summary>Its map is gone, and the agents take up the next ground as they settle: the cells go to that one's grids.</summary>
    protected override void OnDestroyed()
    {
        Grid?.Release();
        Grid = null;
    }
}
