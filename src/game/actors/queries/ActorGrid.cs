using System.Runtime.InteropServices;

namespace Orvix;

/// <summary>
/// The objects in play filed by where their boxes lie, so that a shape query tests the objects near it and not the
/// whole map. It gives a query the objects that may meet its area, in the order of the map's list, and the query tests
/// each as it would in a walk of the whole list: the answer is the same, object for object and in the same order.
/// </summary>
/// <remarks>
/// A box is filed in the cell of its centre, as of the last time it was synced, which is the box that the tests read; a
/// query looks as much further as the widest box filed reaches from its centre, to its corners or its half extents,
/// beyond which no box test looks. An outline is tested against the collider where it stands now, and an object without
/// either by its position now, so those, and boxes wider than a cell, are offered to every query.
/// </remarks>
public sealed class ActorGrid
{
    /// <summary>The side of a cell, in world units; a monster's box is one to three.</summary>
    public const float CellSize = 2f;

    // Rounding in the box tests is far below this.
    private const float Margin = 0.01f;

    // Sides further from square than this are left to the square round the rectangle.
    private const float Skew = 1e-6f;

    // A box that reaches further from its centre is offered to every query instead.
    private const float WidestFiled = CellSize;

    private static long s_Joined;

    private readonly Dictionary<long, List<ActorObj>> m_Cells = [];
    private readonly List<ActorObj> m_Everywhere = [];
    private readonly List<ActorObj> m_Near = [];
    private readonly List<long> m_NearJoined = [];
    private readonly Stack<List<ActorObj>> m_SpareCells = [];

    // Never less than any filed box reaches, since the map was made.
    private float m_Reach;

    public int Count { get; private set; }

    /// <summary>Off, every query walks the whole list, as a check on the grid.</summary>
    public bool Bypassed { get; set; }

    /// <summary>Where the grid holds an object, kept in the object itself through its returns to the pool.</summary>
    public struct Place
    {
        internal ActorGrid Grid;
        internal long Joined;
        internal bool Everywhere;
        internal int X, Y;
    }

    /// <summary>Files an object that has just joined the end of the map's list.</summary>
    public void Add(ActorObj obj)
    {
        obj.GridPlace.Grid?.Remove(obj);
        ref Place place = ref obj.GridPlace;
        place.Grid = this;
        place.Joined = ++s_Joined;
        Count++;
        File(obj, ref place);
    }

    public void Remove(ActorObj obj)
    {
        ref Place place = ref obj.GridPlace;
        if (place.Grid != this)
            return;

        Unfile(obj, ref place);
        place.Grid = null;
        Count--;
    }

    /// <summary>Files the object again after its box or outline changed.</summary>
    public static void Moved(ActorObj obj)
    {
        ref Place place = ref obj.GridPlace;
        if (place.Grid is not { } grid)
            return;

        bool filed = CellOf(obj, out int x, out int y, out _);
        if (filed ? !place.Everywhere && (x, y) == (place.X, place.Y) : place.Everywhere)
            return;

        grid.Unfile(obj, ref place);
        grid.File(obj, ref place);
    }

    /// <summary>
    /// The objects of <paramref name="all"/>, the map's list, that may meet the area from <paramref name="min"/> to
    /// <paramref name="max"/>, in its order; the list is the grid's own until the next query.
    /// </summary>
    public List<ActorObj> Near(List<ActorObj> all, Vector2 min, Vector2 max)
    {
        min -= new Vector2(m_Reach + Margin);
        max += new Vector2(m_Reach + Margin);
        if (Bypassed || !float.IsFinite(min.X + min.Y + max.X + max.Y) || Count != all.Count)
            return all;

        (int x0, int y0, int x1, int y1) = (Cell(min.X), Cell(min.Y), Cell(max.X), Cell(max.Y));
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > all.Count)
            return all;

        m_Near.Clear();
        m_NearJoined.Clear();
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                if (m_Cells.TryGetValue(Key(x, y), out List<ActorObj> cell))
                    Gather(cell);
            }
        }

        return Sorted();
    }

    /// <summary>
    /// The objects of <paramref name="all"/> that may meet a rectangle turned at a slant, in its order: those filed in
    /// the cells along it, not in the whole square round it. Any other rectangle takes the square.
    /// </summary>
    /// <remarks>
    /// A slanted rectangle meets a box only where their shadows on its two sides overlap, so the box's centre lies
    /// within the rectangle grown by as far as the box reaches; the cells that the grown rectangle touches hold all such
    /// centres.
    /// </remarks>
    public List<ActorObj> Near(List<ActorObj> all, in Rectangle area)
    {
        (Vector2 u, Vector2 v) = (area.DirW, area.DirH);
        float square = ReachOf(area);
        if (u.X == 0 || u.Y == 0 || v.X == 0 || v.Y == 0 || MathF.Abs(Vector2.Dot(u, v)) > Skew)
            return Near(all, area.Center - new Vector2(square), area.Center + new Vector2(square));

        float grown = m_Reach + Margin;
        (float u0, float u1) = Shadow(u, area, grown);
        (float v0, float v1) = Shadow(v, area, grown);
        Vector2 min = Vector2.Min(Vector2.Min(u * u0 + v * v0, u * u1 + v * v0), Vector2.Min(u * u0 + v * v1, u * u1 + v * v1));
        Vector2 max = Vector2.Max(Vector2.Max(u * u0 + v * v0, u * u1 + v * v0), Vector2.Max(u * u0 + v * v1, u * u1 + v * v1));
        if (Bypassed || !float.IsFinite(min.X + min.Y + max.X + max.Y) || Count != all.Count)
            return all;

        (int x0, int y0, int x1, int y1) = (Cell(min.X - Margin), Cell(min.Y - Margin), Cell(max.X + Margin), Cell(max.Y + Margin));
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > all.Count)
            return all;

        // A cell's own shadow on a side reaches half its side times the side's slant either way from its centre.
        (float uCell, float vCell) = (CellSize / 2f * (MathF.Abs(u.X) + MathF.Abs(u.Y)), CellSize / 2f * (MathF.Abs(v.X) + MathF.Abs(v.Y)));
        m_Near.Clear();
        m_NearJoined.Clear();
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                Vector2 centre = new((x + 0.5f) * CellSize, (y + 0.5f) * CellSize);
                (float onU, float onV) = (Vector2.Dot(centre, u), Vector2.Dot(centre, v));
                if (onU + uCell < u0 || onU - uCell > u1 || onV + vCell < v0 || onV - vCell > v1)
                    continue;
                if (m_Cells.TryGetValue(Key(x, y), out List<ActorObj> cell))
                    Gather(cell);
            }
        }

        return Sorted();
    }

    // The rectangle's shadow on one of its sides, from its corners, grown by the same either way.
    private static (float From, float To) Shadow(Vector2 side, in Rectangle area, float grown)
    {
        float a = Vector2.Dot(area.rightTop, side), b = Vector2.Dot(area.rightBottom, side);
        float c = Vector2.Dot(area.leftBottom, side), d = Vector2.Dot(area.leftTop, side);
        return (MathF.Min(MathF.Min(a, b), MathF.Min(c, d)) - grown, MathF.Max(MathF.Max(a, b), MathF.Max(c, d)) + grown);
    }

    private List<ActorObj> Sorted()
    {
        Gather(m_Everywhere);

        // No two objects joined at the same moment, so sorting by that number alone gives the list's order.
        CollectionsMarshal.AsSpan(m_NearJoined).Sort(CollectionsMarshal.AsSpan(m_Near));
        return m_Near;
    }

    private void Gather(List<ActorObj> objects)
    {
        foreach (ActorObj obj in objects)
        {
            m_Near.Add(obj);
            m_NearJoined.Add(obj.GridPlace.Joined);
        }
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
    private static bool CellOf(ActorObj obj, out int x, out int y, out float reach)
    {
        (x, y, reach) = (0, 0, 0f);
        if (obj.Polygon != null || obj.Rectangle is not { } box)
            return false;

        reach = ReachOf(box);
        if (!float.IsFinite(box.Center.X + box.Center.Y + reach) || reach > WidestFiled)
            return false;

        (x, y) = (Cell(box.Center.X), Cell(box.Center.Y));
        return true;
    }

    private void File(ActorObj obj, ref Place place)
    {
        place.Everywhere = !CellOf(obj, out place.X, out place.Y, out float reach);
        if (place.Everywhere)
        {
            m_Everywhere.Add(obj);
            return;
        }

        m_Reach = MathF.Max(m_Reach, reach);
        if (!m_Cells.TryGetValue(Key(place.X, place.Y), out List<ActorObj> cell))
            m_Cells.Add(Key(place.X, place.Y), cell = m_SpareCells.TryPop(out List<ActorObj> spare) ? spare : []);
        cell.Add(obj);
    }

    private void Unfile(ActorObj obj, ref Place place)
    {
        if (place.Everywhere)
        {
            m_Everywhere.RemoveSame(obj);
            return;
        }

        long key = Key(place.X, place.Y);
        if (!m_Cells.TryGetValue(key, out List<ActorObj> cell))
            return;

        cell.RemoveSame(obj);
        if (cell.Count == 0)
        {
            m_Cells.Remove(key);
            m_SpareCells.Push(cell);
        }
    }
}
