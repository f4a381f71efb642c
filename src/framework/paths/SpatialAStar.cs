namespace Quarn.AStar;

/// <summary>A* over a grid of cells, one search at a time. A diagonal step may pass between two blocked cells.</summary>
public partial class SpatialAStar<TPathNode, TUserContext> where TPathNode : IPathNode<TUserContext>
{
    private const int StraightNeighbors = 4;

    private static readonly double SQRT_2 = System.Math.Sqrt(2);
    private static readonly (int X, int Y)[] Steps = [(0, -1), (0, 1), (-1, 0), (1, 0), (-1, -1), (1, -1), (-1, 1), (1, 1)];

    private readonly PathNode[,] m_SearchSpace;
    private readonly PathNode[,] m_CameFrom;
    private readonly OpenCloseMap m_OpenSet;
    private readonly OpenCloseMap m_ClosedSet;
    private readonly OpenCloseMap m_RuntimeGrid;
    private readonly PriorityQueue<PathNode> m_OrderedOpenSet = new(PathNode.Comparer);

    public SpatialAStar(TPathNode[,] inGrid)
    {
        SearchSpace = inGrid;
        m_SearchSpace = new PathNode[Width, Height];
        m_CameFrom = new PathNode[Width, Height];
        m_OpenSet = new OpenCloseMap(Width, Height);
        m_ClosedSet = new OpenCloseMap(Width, Height);
        m_RuntimeGrid = new OpenCloseMap(Width, Height);
        FC.For2(Width, Height, (x, y) => m_SearchSpace[x, y] = new PathNode(x, y, inGrid[x, y] ?? throw new ArgumentNullException()));
    }

    public TPathNode[,] SearchSpace { get; }

    public int Width => SearchSpace.GetLength(0);

    public int Height => SearchSpace.GetLength(1);

    public bool Only4Adjacent { get; set; }

    /// <summary>The cells from the start to the end, both included; null when there is no way.</summary>
    /// <param name="findNearest">In place of null, the way to the cell that came nearest to the end.</param>
    /// <param name="MaxSearchDist">The first cell reached beyond this distance from the start, on either axis, ends the way.</param>
    public LinkedList<TPathNode> Search(
        int inStartX,
        int inStartY,
        int inEndX,
        int inEndY,
        TUserContext inUserContext,
        bool findNearest = false,
        int MaxSearchDist = int.MaxValue)
    {
        PathNode start = m_SearchSpace[inStartX, inStartY];
        PathNode end = m_SearchSpace[inEndX, inEndY];
        if (start == end)
            return new LinkedList<TPathNode>([start.UserContext]);

        var neighbors = new PathNode[Only4Adjacent ? StraightNeighbors : Steps.Length];
        ClearLastSearch();
        start.G = 0;
        start.H = Heuristic(start, end);
        start.F = start.H;
        m_OpenSet.Add(start);
        m_OrderedOpenSet.Push(start);
        m_RuntimeGrid.Add(start);
        PathNode nearest = start;
        while (!m_OpenSet.IsEmpty)
        {
            PathNode x = m_OrderedOpenSet.Pop();
            if (x == end || OutsideWindow(x, start, MaxSearchDist))
                return ReconstructPath(m_CameFrom, x);

            m_OpenSet.Remove(x);
            m_ClosedSet.Add(x);
            StoreNeighborNodes(x, neighbors);
            foreach (PathNode y in neighbors)
            {
                if (y == null || !y.IsWalkable(inUserContext) || m_ClosedSet.Contains(y))
                    continue;

                bool wasOpen = m_OpenSet.Contains(y);
                if (!TakeShorterWay(x, y, end, wasOpen))
                    continue;

                if (wasOpen)
                {
                    m_OrderedOpenSet.Update(y);
                    continue;
                }

                m_OrderedOpenSet.Push(y);
                if (findNearest && y.H < nearest.H)
                    nearest = y;
            }
        }

        return findNearest ? ReconstructPath(m_CameFrom, nearest) : null;
    }

    protected virtual double Heuristic(PathNode inStart, PathNode inEnd)
    {
        int dx = inStart.X - inEnd.X;
        int dy = inStart.Y - inEnd.Y;
        return System.Math.Sqrt((dx * dx) + (dy * dy));
    }

    protected virtual double NeighborDistance(PathNode inStart, PathNode inEnd) =>
        (System.Math.Abs(inStart.X - inEnd.X) + System.Math.Abs(inStart.Y - inEnd.Y)) switch
        {
            0 => 0,
            1 => 1,
            2 => SQRT_2,
            _ => throw new ApplicationException(),
        };

    private static bool OutsideWindow(PathNode node, PathNode start, int maxSearchDist) =>
        node.X - start.X > maxSearchDist || node.X - start.X < -maxSearchDist
        || node.Y - start.Y > maxSearchDist || node.Y - start.Y < -maxSearchDist;

    private void ClearLastSearch()
    {
        m_ClosedSet.Clear();
        m_OpenSet.Clear();
        m_RuntimeGrid.Clear();
        m_OrderedOpenSet.Clear();
        Array.Clear(m_CameFrom);
    }

    /// <summary>Opens a node by way of another, or moves it there when that way is strictly shorter.</summary>
    private bool TakeShorterWay(PathNode from, PathNode node, PathNode end, bool wasOpen)
    {
        double g = from.G + NeighborDistance(from, node);
        if (wasOpen && g >= node.G)
            return false;

        if (!wasOpen)
            m_OpenSet.Add(node);

        m_CameFrom[node.X, node.Y] = from;
        if (!m_RuntimeGrid.Contains(node))
            m_RuntimeGrid.Add(node);

        node.G = g;
        node.H = Heuristic(node, end);
        node.F = node.G + node.H;
        return true;
    }

    private void StoreNeighborNodes(PathNode inAround, PathNode[] inNeighbors)
    {
        for (int i = 0; i < inNeighbors.Length; i++)
        {
            int x = inAround.X + Steps[i].X;
            int y = inAround.Y + Steps[i].Y;
            inNeighbors[i] = x >= 0 && x < Width && y >= 0 && y < Height ? m_SearchSpace[x, y] : null;
        }
    }

    /// <summary>The cells from the start to <paramref name="current_node"/>, walked back along the way that reached it.</summary>
    private static LinkedList<TPathNode> ReconstructPath(PathNode[,] came_from, PathNode current_node)
    {
        var path = new LinkedList<TPathNode>();
        for (PathNode node = current_node; node != null; node = came_from[node.X, node.Y])
            path.AddFirst(node.UserContext);

        return path;
    }
}
