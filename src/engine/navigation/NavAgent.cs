using Quarn;

namespace Orvix.Engine;

/// <summary>Walks its object to a destination, round walls and apart from other agents. While disabled it ignores orders.</summary>
public sealed class NavAgent : Behaviour
{
    private const float ReplanSeconds = 0.25f;
    private static readonly Vector2 NoDestination = new(float.NaN);

    private NavGrid? m_Grid;
    // Where it is sent, or NaN while it has none (no destination given can be NaN): a nullable takes 4 bytes more, which
    // with its number in the list would make an agent 8 bytes larger.
    private Vector2 m_Destination = NoDestination;
    private Vector2 m_Waypoint;
    private float m_ReplanAt;
    private int m_Showing;

    /// <summary>The number it took in the list of agents as it last woke.</summary>
    internal int Listed { get; private set; }

    /// <summary>1 small, 2 medium, 3 big.</summary>
    public int AgentType { get; set; } = 1;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 1000f;

    /// <summary>An agent gives way only to those with the same or a lower number.</summary>
    public int AvoidancePriority { get; set; } = 50;

    /// <summary>When off, it neither gives way nor displaces anyone.</summary>
    public bool AvoidsOthers { get; set; } = true;

    public Vector2 Velocity { get; set; }

    /// <summary>It arrives exactly; a point off the ground stands for the nearest one on it.</summary>
    public Vector2 Destination
    {
        get => HasDestination ? m_Destination : SceneObject.Position;
        set => m_Destination = IsRunning && float.IsFinite(value.X + value.Y) ? value : m_Destination;
    }

    /// <summary>A stopped agent keeps its destination.</summary>
    public bool IsStopped
    {
        get;
        set => field = IsRunning ? value : field;
    }

    internal bool IsPlaced => m_Grid != null;

    private bool HasDestination => !float.IsNaN(m_Destination.X);

    /// <summary>Jumps to the walkable point nearest to that one, and forgets its destination.</summary>
    public void Warp(Vector2 position)
    {
        if (!IsRunning)
            return;

        m_Grid = Navigation.GridFor(AgentType);
        (m_Destination, Velocity, m_ReplanAt) = (NoDestination, Vector2.Zero, 0f);
        SceneObject.Position = m_Grid?.Snap(position) ?? position;
    }

    protected override void OnActivated()
    {
        // Only being hidden wipes its orders; being disabled is a pause.
        if (m_Showing != SceneObject.Showings)
            (m_Showing, m_Destination, Velocity, IsStopped) = (SceneObject.Showings, NoDestination, Vector2.Zero, false);
        m_Grid = null;
        Navigation.Agents.Add(this);
        Listed = Navigation.AgentOrder.Join();
    }

    /// <summary>The ground it stood on may be going away with its map, and is taken up afresh on waking anyway.</summary>
    protected override void OnDeactivated()
    {
        Navigation.Agents.RemoveJoined(this, Navigation.AgentOrder, Listed);
        m_Grid = null;
    }

    /// <summary>Takes up the present ground, when there is a new one.</summary>
    internal void Settle()
    {
        NavGrid? grid = Navigation.GridFor(AgentType);
        if (grid == m_Grid)
            return;

        (m_Grid, m_ReplanAt) = (grid, 0f);
        if (grid != null && !grid.IsWalkable(SceneObject.Position))
            SceneObject.Position = grid.Snap(SceneObject.Position);
    }

    /// <param name="push">How far its neighbours shove it in this frame.</param>
    internal void Walk(float seconds, Vector2 push)
    {
        if (m_Grid == null || IsStopped || seconds <= 0f)
        {
            Velocity = IsStopped ? Vector2.Zero : Velocity;
            return;
        }

        Vector2 start = SceneObject.Position;
        Vector2 target = HasDestination ? ChooseTarget(m_Grid, start, m_Grid.Snap(m_Destination)) : start;
        Vector2 wanted = (Maths.MoveTowards(start, target, Speed * seconds) - start) / seconds;
        Velocity = Maths.MoveTowards(Velocity, wanted, Acceleration * seconds);

        bool arrives = Vector2.Distance(start, target) <= Velocity.Length() * seconds * 1.001f;
        Vector2 end = (arrives ? target : start + Velocity * seconds) + push;
        if (end != start)
            SceneObject.Position = m_Grid.IsWalkable(start) ? m_Grid.Snap(end) : end;
    }

    private Vector2 ChooseTarget(NavGrid grid, Vector2 position, Vector2 goal)
    {
        if (!grid.IsWalkable(position))
            return grid.Snap(position);
        if (grid.IsClear(position, goal))
        {
            m_ReplanAt = 0f;
            return goal;
        }

        if (Time.Now >= m_ReplanAt || Vector2.Distance(position, m_Waypoint) < NavGrid.CellSize)
            (m_Waypoint, m_ReplanAt) = (grid.NextWaypoint(position, goal), Time.Now + ReplanSeconds);
        return m_Waypoint;
    }
}
