namespace Quarn.AStar;

// What a search keeps for each cell.
public partial class SpatialAStar<TPathNode, TUserContext>
{
    /// <summary>A cell with its costs: G from the start, H estimated to the end, and their sum F.</summary>
    protected class PathNode(int inX, int inY, TPathNode inUserContext) : IPathNode<TUserContext>, IComparer<PathNode>, IIndexedObject
    {
        public static readonly PathNode Comparer = new(0, 0, default);

        public TPathNode UserContext { get; } = inUserContext;

        public int X { get; } = inX;

        public int Y { get; } = inY;

        public double G { get; internal set; }

        public double H { get; internal set; }

        public double F => G + H;

        public int Index { get; set; }

        public bool IsWalkable(TUserContext inContext) => UserContext.IsWalkable(inContext);

        public int Compare(PathNode x, PathNode y) => x.F < y.F ? -1 : x.F > y.F ? 1 : 0;
    }

    /// <summary>A set of nodes by their places; a node is only added when it is absent and removed when it is present.</summary>
    private sealed class OpenCloseMap(int inWidth, int inHeight)
    {
        private readonly bool[,] m_Map = new bool[inWidth, inHeight];

        public int Count { get; private set; }

        public bool IsEmpty => Count == 0;

        public bool Contains(PathNode node) => m_Map[node.X, node.Y];

        public void Add(PathNode node)
        {
            Count++;
            m_Map[node.X, node.Y] = true;
        }

        public void Remove(PathNode node)
        {
            Count--;
            m_Map[node.X, node.Y] = false;
        }

        public void Clear()
        {
            Count = 0;
            Array.Clear(m_Map);
        }
    }
}
