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
    private readonly PriorityQueue<PathNode> m_OrderedOpenSet = new(PathNode.Comparer);

    public SpatialAStar(TPathNode[,] inGrid)
    {
        SearchSpace = inGrid;
        m_SearchSpace = new PathNode[Width, Height];
        m_CameFrom = new PathNode[Width, Height];
        m_OpenSet = new OpenCloseMap(Width, Height);
        m_ClosedSet = new OpenCloseMap(Width, Height);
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
        PathNode nearest = start;
        var neighbors = new PathNode[Only4Adjacent ? StraightNeighbors : Steps.Length];
        ClearLastSearch();
        Reach(start, null, 0, end);
        while (!m_OpenSet.IsEmpty)
        {
            PathNode current = m_OrderedOpenSet.Pop();
            int distance = System.Math.Max(System.Math.Abs(current.X - start.X), System.Math.Abs(current.Y - start.Y));
            if (current == end || distance > MaxSearchDist)
                return ReconstructPath(current);

            m_OpenSet.Remove(current);
            m_ClosedSet.Add(current);
            StoreNeighborNodes(current, neighbors);
            foreach (PathNode next in neighbors)
            {
                if (next == null || !next.IsWalkable(inUserContext) || m_ClosedSet.Contains(next))
                    continue;

                Reach(next, current, current.G + NeighborDistance(current, next), end);
                if (next.H < nearest.H)
                    nearest = next;
            }
        }

        return findNearest ? ReconstructPath(nearest) : null;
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

    private void ClearLastSearch()
    {
        m_ClosedSet.Clear();
        m_OpenSet.Clear();
        m_OrderedOpenSet.Clear();
        Array.Clear(m_CameFrom);
    }

    /// <summary>Opens a node by way of another, unless a way that is no longer is already known.</summary>
    private void Reach(PathNode node, PathNode from, double cost, PathNode end)
    {
        bool wasOpen = m_OpenSet.Contains(node);
        if (wasOpen && cost >= node.G)
            return;

        m_CameFrom[node.X, node.Y] = from;
        node.G = cost;
        node.H = Heuristic(node, end);
        if (wasOpen)
        {
            m_OrderedOpenSet.Update(node);
        }
        else
        {
            m_OpenSet.Add(node);
            m_OrderedOpenSet.Push(node);
        }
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

    private LinkedList<TPathNode> ReconstructPath(PathNode last)
    {
        var path = new LinkedList<TPathNode>();
        for (PathNode node = last; node != null; node = m_CameFrom[node.X, node.Y])
            path.AddFirst(node.UserContext);

        return path;
    }
}
