namespace Orvix.Engine;

/// <summary>The number of steps from each cell to one goal, worked out only as far as somebody asks.</summary>
internal sealed class FlowField(NavGrid grid)
{
    private const int Unknown = int.MaxValue;
    private const int LookAheadCells = 32;

    private readonly Queue<int> m_Frontier = [];
    private int[] m_Steps = NavGrid.Take<int>(grid.Cells);

    public Vector2 Goal { get; private set; }

    public void Restart(Vector2 goal)
    {
        Goal = goal;
        m_Steps.AsSpan(0, grid.Cells).Fill(Unknown);
        m_Frontier.Clear();
        if (!grid.IsWalkable(goal))
            return;

        m_Steps[grid.CellAt(goal)] = 0;
        m_Frontier.Enqueue(grid.CellAt(goal));
    }

    /// <summary>Gives its steps back to the pool with its grid's cells.</summary>
    public void Release() => NavGrid.Give(ref m_Steps);

    /// <summary>The farthest point on the way that can be walked to in a straight line.</summary>
    public Vector2 NextWaypoint(Vector2 from)
    {
        int cell = grid.CellAt(from);
        SpreadTo(cell);
        if (m_Steps[cell] == Unknown)
            return from;

        Vector2 waypoint = Goal;
        for (int i = 0; i < LookAheadCells && m_Steps[cell] > 0; i++)
        {
            cell = Downhill(cell);
            if (i > 0 && !grid.IsClear(from, grid.CenterOf(cell)))
                break;
            waypoint = grid.CenterOf(cell);
        }

        return waypoint;
    }

    private void SpreadTo(int wanted)
    {
        while (m_Steps[wanted] == Unknown && m_Frontier.TryDequeue(out int cell))
        {
            foreach (int side in grid.Sides)
            {
                if (m_Steps[cell + side] == Unknown && grid.IsWalkable(cell + side))
                {
                    m_Steps[cell + side] = m_Steps[cell] + 1;
                    m_Frontier.Enqueue(cell + side);
                }
            }
        }
    }

    /// <summary>The neighbour nearest to the goal; a diagonal one only where no corner is cut.</summary>
    private int Downhill(int cell)
    {
        int best = cell;
        for (int up = -grid.Columns; up <= grid.Columns; up += grid.Columns)
        {
            for (int right = -1; right <= 1; right++)
            {
                if (m_Steps[cell + up + right] < m_Steps[best] && grid.IsWalkable(cell + up) && grid.IsWalkable(cell + right))
                    best = cell + up + right;
            }
        }

        return best;
    }
}
