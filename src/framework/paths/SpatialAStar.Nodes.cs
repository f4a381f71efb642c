namespace Quarn.AStar;

// What a search keeps for each cell.
public partial class SpatialAStar<TPathNode, TUserContext>
{
    /// <summary>A cell with its costs: G from the start, H estimated to the end, and their sum F.</summary>
    protected class PathNode(int inX, int inY, TPathNode inUserContext) : IPathNode<TUserContext>, IComparer<PathNode>, IIndexedObject
    {
        /// <summary>Serves only to order the open nodes.</summary>
        public static readonly PathNode Comparer = new(0, 0, default);

        public TPathNode UserContext { get; internal set; } = inUserContext;

        public double G { get; set; }

        public double H { get; set; }

        public double F { get; set; }

        public int Index { get; set; }

        public int X { get; internal set; } = inX;

        public int Y { get; internal set; } = inY;

        public bool IsWalkable(TUserContext inContext) => UserContext.IsWalkable(inContext);

        /// <summary>Orders by F alone; a cost that is not a number compares equal to everything.</summary>
        public int Compare(PathNode x, PathNode y) => x.F < y.F ? -1 : x.F > y.F ? 1 : 0;
    }

    /// <summary>The nodes of a search by their places; a node is only added when it is absent and removed when present.</summary>
    private sealed class OpenCloseMap(int inWidth, int inHeight)
    {
        private readonly PathNode[,] m_Map = new PathNode[inWidth, inHeight];

        public int Width { get; } = inWidth;

        public int Height { get; } = inHeight;

        public int Count { get; private set; }

        public bool IsEmpty => Count == 0;

        public PathNode this[int x, int y] => m_Map[x, y];

        public PathNode this[PathNode node] => m_Map[node.X, node.Y];

        public bool Contains(PathNode node) => m_Map[node.X, node.Y] != null;

        public void Add(PathNode node)
        {
            Count++;
            m_Map[node.X, node.Y] = node;
        }

        public void Remove(PathNode node)
        {
            Count--;
            m_Map[node.X, node.Y] = null;
        }

        public void Clear()
        {
            Count = 0;
            Array.Clear(m_Map);
        }
    }
}
