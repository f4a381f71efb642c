namespace Orvix;

/// <summary>
/// The objects in play filed by where their boxes lie, so that a shape query tests the objects near it and not the
/// whole map. It gives a query the objects that may meet its area, in the order of the map's list, and the query tests
/// each as it would in a walk of the whole list: the answer is the same, object for object and in the same order.
/// </summary>
/// <remarks>
/// A box is filed by the square around its centre that holds its corners and its half extents, which the box tests
/// never look beyond, as of the last time it was synced, which is the box that they read. An outline is tested against
/// the collider where it stands now, and an object without either by its position now, so those are offered to every query.
/// </remarks>
public sealed class ActorGrid
{
    /// <summary>The side of a cell, in world units; a monster's box is one to three.</summary>
    public const float CellSize = 2f;

    // Rounding in the box tests is far below this.
    private const float Margin = 0.01f;

    // A box wider than this many cells is offered to every query instead.
    private const int WidestFiled = 16;

    private static long s_Joined;

    private readonly Dictionary<long, List<ActorObj>> m_Cells = [];
    private readonly List<ActorObj> m_Everywhere = [];
    private readonly List<ActorObj> m_Near = [];
    private readonly Stack<List<ActorObj>> m_SpareCells = [];
    private int m_Query;

    public int Count { get; private set; }

    /// <summary>Off, every query walks the whole list, as a check on the grid.</summary>
    public bool Bypassed { get; set; }

    /// <summary>Where the grid holds an object; one for each object, kept through its returns to the pool.</summary>
    public sealed class Place
    {
        internal ActorGrid Grid;
        internal long Joined;
        internal bool Everywhere;
        internal int X0, Y0, X1, Y1;
        internal int Query;
    }

    /// <summary>Files an object that has just joined the end of the map's list.</summary>
    public void Add(ActorObj obj)
    {
        Place place = obj.GridPlace;
        place.Grid?.Remove(obj);
        place.Grid = this;
        place.Joined = ++s_Joined;
        place.Query = 0;
        Count++;
        File(obj, place);
    }

    public void Remove(ActorObj obj)
    {
        Place place = obj.GridPlace;
        if (place.Grid != this)
            return;

        Unfile(obj, place);
        place.Grid = null;
        Count--;
    }

    /// <summary>Files the object again after its box or outline changed.</summary>
    public static void Moved(ActorObj obj)
    {
        Place place = obj.GridPlace;
        if (place.Grid is not { } grid)
            return;

        bool filed = SquareOf(obj, out int x0, out int y0, out int x1, out int y1);
        if (filed ? !place.Everywhere && (x0, y0, x1, y1) == (place.X0, place.Y0, place.X1, place.Y1) : place.Everywhere)
            return;

        grid.Unfile(obj, place);
        grid.File(obj, place);
    }

    /// <summary>
    /// The objects of <paramref name="all"/>, the map's list, that may meet the area from <paramref name="min"/> to
    /// <paramref name="max"/>, in its order; the list is the grid's own until the next query.
    /// </summary>
    public List<ActorObj> Near(List<ActorObj> all, Vector2 min, Vector2 max)
    {
        min -= new Vector2(Margin);
        max += new Vector2(Margin);
        if (Bypassed || !float.IsFinite(min.X + min.Y + max.X + max.Y) || Count != all.Count)
            return all;

        (int x0, int y0, int x1, int y1) = (Cell(min.X), Cell(min.Y), Cell(max.X), Cell(max.Y));
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > all.Count)
            return all;

        m_Near.Clear();
        int query = ++m_Query;
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                if (!m_Cells.TryGetValue(Key(x, y), out List<ActorObj> cell))
                    continue;

                foreach (ActorObj obj in cell)
                {
                    if (obj.GridPlace.Query != query)
                    {
                        obj.GridPlace.Query = query;
                        m_Near.Add(obj);
                    }
                }
            }
        }

        m_Near.AddRange(m_Everywhere);
        m_Near.Sort(static (a, b) => a.GridPlace.Joined.CompareTo(b.GridPlace.Joined));
        return m_Near;
    }

    /// <summary>How far from its centre a box test may look: its corners and its half extents.</summary>
    public static float ReachOf(in Rectangle box)
    {
        float reach = MathF.Max(MathF.Abs(box.W), MathF.Abs(box.H)) / 2f;
        reach = MathF.Max(reach, Vector2.Distance(box.Center, box.rightTop));
        reach = MathF.Max(reach, Vector2.Distance(box.Center, box.rightBottom));
        reach = MathF.Max(reach, Vector2.Distance(box.Center, box.leftBottom));
        return MathF.Max(reach, Vector2.Distance(box.Center, box.leftTop));
    }

    private static int Cell(float at) => (int)MathF.Floor(at / CellSize);

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;

    // False for an object that every query is offered.
    private static bool SquareOf(ActorObj obj, out int x0, out int y0, out int x1, out int y1)
    {
        (x0, y0, x1, y1) = (0, 0, 0, 0);
        if (obj.Polygon != null || obj.Rectangle is not { } box)
            return false;

        float reach = ReachOf(box) + Margin;
        if (!float.IsFinite(box.Center.X + box.Center.Y + reach) || reach > WidestFiled * CellSize / 2f)
            return false;

        (x0, y0, x1, y1) = (Cell(box.Center.X - reach), Cell(box.Center.Y - reach), Cell(box.Center.X + reach), Cell(box.Center.Y + reach));
        return true;
    }

    private void File(ActorObj obj, Place place)
    {
        place.Everywhere = !SquareOf(obj, out place.X0, out place.Y0, out place.X1, out place.Y1);
        if (place.Everywhere)
        {
            m_Everywhere.Add(obj);
            return;
        }

        for (int x = place.X0; x <= place.X1; x++)
        {
            for (int y = place.Y0; y <= place.Y1; y++)
            {
                if (!m_Cells.TryGetValue(Key(x, y), out List<ActorObj> cell))
                    m_Cells.Add(Key(x, y), cell = m_SpareCells.TryPop(out List<ActorObj> spare) ? spare : []);
                cell.Add(obj);
            }
        }
    }

    private void Unfile(ActorObj obj, Place place)
    {
        if (place.Everywhere)
        {
            m_Everywhere.Remove(obj);
            return;
        }

        for (int x = place.X0; x <= place.X1; x++)
        {
            for (int y = place.Y0; y <= place.Y1; y++)
            {
                long key = Key(x, y);
                if (!m_Cells.TryGetValue(key, out List<ActorObj> cell))
                    continue;

                cell.Remove(obj);
                if (cell.Count == 0)
                {
                    m_Cells.Remove(key);
                    m_SpareCells.Push(cell);
                }
            }
        }
    }
}
