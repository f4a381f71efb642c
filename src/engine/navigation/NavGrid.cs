using System.Buffers;

namespace Orvix.Engine;

/// <summary>Which cells an agent of one size can stand in, with the ways between them.</summary>
/// <remarks>
/// Its cells, and those of its fields, are taken from the shared array pool and given back by <see cref="Release"/> when
/// its ground goes away with its map: a map's grids and fields are large, each a few hundred kilobytes, and left to the
/// collector they would stay among the large objects, which only a full collection frees, long after the next map has
/// made the same again.
/// </remarks>
internal sealed class NavGrid
{
    public const float CellSize = 0.25f;

    private const int KeptFields = 8;
    private const float SharedGoalDistance = 1f;

    private readonly Vector2 m_Origin;
    private readonly List<FlowField> m_Fields = [];

    // As long as the cells or longer, as the pool hands them out; emptied once given back.
    private bool[] m_Walkable;
    private int[] m_NearestWalkable;
    private byte[] m_Room;

    public NavGrid(Rect area, IEnumerable<Shape> walls, float clearance)
    {
        // A blocked border round the area spares every neighbour look-up its range test.
        m_Origin = area.Min - new Vector2(CellSize);
        Columns = Maths.CeilToInt(area.Width / CellSize) + 2;
        Rows = Maths.CeilToInt(area.Height / CellSize) + 2;
        Sides = [1, -1, Columns, -Columns];

        m_Walkable = Take<bool>(Cells);
        m_Walkable.AsSpan(0, Cells).Clear();
        for (int row = 1; row < Rows - 1; row++)
            m_Walkable.AsSpan(row * Columns + 1, Columns - 2).Fill(true);
        foreach (Shape wall in walls.Where(wall => !wall.IsEmpty))
            Block(wall, clearance);

        KeepLargestRegion();
        m_NearestWalkable = FindNearestWalkable();
        m_Room = MeasureRoom();
    }

    public int Columns { get; }
    public int Rows { get; }

    /// <summary>Columns times rows, the blocked border among them.</summary>
    public int Cells => Columns * Rows;

    /// <summary>What to add to a cell to reach each of its four neighbours.</summary>
    public int[] Sides { get; }

    public bool IsWalkable(int cell) => m_Walkable[cell];

    public bool IsWalkable(Vector2 point) => m_Walkable[CellAt(point)];

    public int CellAt(Vector2 point)
    {
        Vector2 cells = (point - m_Origin) / CellSize;
        return Math.Clamp((int)cells.Y, 0, Rows - 1) * Columns + Math.Clamp((int)cells.X, 0, Columns - 1);
    }

    public Vector2 CenterOf(int cell) => m_Origin + new Vector2(cell % Columns + 0.5f, cell / Columns + 0.5f) * CellSize;

    /// <summary>The point itself when it is walkable, else the nearest one that is.</summary>
    public Vector2 Snap(Vector2 point)
    {
        int cell = CellAt(point);
        if (m_Walkable[cell] || m_NearestWalkable[cell] < 0)
            return point;

        Vector2 center = CenterOf(m_NearestWalkable[cell]), reach = new(CellSize * 0.49f);
        return Vector2.Clamp(point, center - reach, center + reach);
    }

    /// <summary>Whether the straight way is free; open ground is crossed in long strides.</summary>
    public bool IsClear(Vector2 from, Vector2 to)
    {
        float length = Vector2.Distance(from, to);
        for (float done = 0f; done < length;)
        {
            int room = m_Room[CellAt(Vector2.Lerp(from, to, done / length))];
            if (room == 0)
                return false;
            done += MathF.Max(room - 1, 0.3f) * CellSize;
        }

        return true;
    }

    /// <summary>The next point to head for. Agents with nearly the same goal share one field.</summary>
    public Vector2 NextWaypoint(Vector2 from, Vector2 goal)
    {
        FlowField? field = null;
        foreach (FlowField known in m_Fields)
        {
            if (Vector2.Distance(known.Goal, goal) <= MathF.Min(SharedGoalDistance, Vector2.Distance(from, goal) / 4f) && IsClear(known.Goal, goal))
                field = known;
        }

        if (field == null)
        {
            field = m_Fields.Count < KeptFields ? new FlowField(this) : m_Fields[0];
            field.Restart(goal);
        }

        m_Fields.Remove(field);
        m_Fields.Add(field);
        return field.NextWaypoint(from);
    }

    /// <summary>Gives its cells and its fields' back to the pool, for the next map's ground; it is not to be used again.</summary>
    public void Release()
    {
        foreach (FlowField field in m_Fields)
            field.Release();
        m_Fields.Clear();
        Give(ref m_Walkable);
        Give(ref m_NearestWalkable);
        Give(ref m_Room);
    }

    internal static T[] Take<T>(int length) => ArrayPool<T>.Shared.Rent(length);

    internal static void Give<T>(ref T[] cells)
    {
        if (cells.Length > 0)
            ArrayPool<T>.Shared.Return(cells);
        cells = [];
    }

    private void Block(Shape wall, float clearance)
    {
        int first = CellAt(wall.Min - new Vector2(clearance)), last = CellAt(wall.Max + new Vector2(clearance));
        for (int row = first / Columns; row <= last / Columns; row++)
        {
            for (int cell = row * Columns + first % Columns; cell <= row * Columns + last % Columns; cell++)
            {
                if (m_Walkable[cell] && wall.NearestSurface(CenterOf(cell)).Distance < clearance)
                    m_Walkable[cell] = false;
            }
        }
    }

    private void KeepLargestRegion()
    {
        int[] region = Take<int>(Cells), largest = Take<int>(Cells);
        int largestCount = 0;
        for (int start = 0; start < Cells; start++)
        {
            if (!m_Walkable[start])
                continue;

            int count = TakeRegion(start, region);
            if (count > largestCount)
                (largest, region, largestCount) = (region, largest, count);
        }

        foreach (int cell in largest.AsSpan(0, largestCount))
            m_Walkable[cell] = true;
        Give(ref region);
        Give(ref largest);
    }

    /// <summary>Blocks all cells that connect with this one, and lists them.</summary>
    /// <returns>How many there are.</returns>
    private int TakeRegion(int start, int[] region)
    {
        region[0] = start;
        int count = 1;
        m_Walkable[start] = false;
        for (int i = 0; i < count; i++)
        {
            foreach (int side in Sides)
            {
                if (m_Walkable[region[i] + side])
                {
                    m_Walkable[region[i] + side] = false;
                    region[count++] = region[i] + side;
                }
            }
        }

        return count;
    }

    private int[] FindNearestWalkable()
    {
        // Each cell joins the queue once, so that it fits in as many places.
        int[] nearest = Take<int>(Cells), queue = Take<int>(Cells);
        int head = 0, tail = 0;
        for (int cell = 0; cell < Cells; cell++)
        {
            nearest[cell] = m_Walkable[cell] ? cell : -1;
            if (nearest[cell] >= 0)
                queue[tail++] = cell;
        }

        while (head < tail)
        {
            int cell = queue[head++];
            foreach (int side in Sides)
            {
                int next = cell + side;
                if (next >= 0 && next < Cells && nearest[next] < 0 && Math.Abs(next % Columns - cell % Columns) <= 1)
                {
                    nearest[next] = nearest[cell];
                    queue[tail++] = next;
                }
            }
        }

        Give(ref queue);
        return nearest;
    }

    /// <summary>For each cell, the number of king's moves to the nearest blocked one.</summary>
    private byte[] MeasureRoom()
    {
        byte[] room = Take<byte>(Cells);
        for (int cell = 0; cell < Cells; cell++)
            room[cell] = m_Walkable[cell] ? byte.MaxValue : (byte)0;
        foreach (int way in (int[])[1, -1])
        {
            for (int cell = way > 0 ? 0 : Cells - 1; cell >= 0 && cell < Cells; cell += way)
            {
                if (room[cell] == 0)
                    continue;

                int behind = cell - way * Columns;
                int least = Math.Min(Math.Min(room[cell - way], room[behind]), Math.Min(room[behind - 1], room[behind + 1]));
                room[cell] = (byte)Math.Min(room[cell], least + 1);
            }
        }

        return room;
    }
}
