/*
 * Gives the arena its navigation on creation: one surface per listed actor size, all on a single
 * child object with their manager.
 */
namespace Orvix.Tools;

/// <summary>A map with nothing on it but walkable ground.</summary>
public sealed class ArenaScene : MapScene, IWithNavMesh, ICanMoveRange
{
    /// <summary>
    /// Null until OnCreated has run.
    /// </summary>
    public NavMeshManager NavMeshManager { get; private set; } = null!;

    public Rect MapCanMove => Arena.Floor;

    protected override void OnCreated()
    {
        base.OnCreated();
        var navigation = new SceneObject("Navigation", SceneObject);
        foreach (ActorSize size in (ActorSize[])[ActorSize.Small, ActorSize.Medium, ActorSize.Big])
        {
            NavSurface surface = navigation.Add<NavSurface>();
            // The enum's number doubles as the agent type, so renumbering ActorSize changes it.
            surface.AgentType = (int)size;
            // Spans the full 30 by 20 map, one unit beyond MapCanMove on each side.
            surface.Area = new Rect(0, 0, Arena.Width, Arena.Height);
        }

        NavMeshManager = navigation.Add<NavMeshManager>();
    }
}
