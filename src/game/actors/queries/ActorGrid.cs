using System.Runtime.InteropServices;

namespace Orvix;

/// <summary>
/// The objects in play filed by where their boxes lie, so that a shape query tests the objects near it and not the
/// whole map. It tests the objects that may meet the query's area with the query's own test, and gives those that meet
/// it in the order of the map's list: the answer is the same as a walk of the whole list, object for object and in the
/// same order.
/// </summary>
/// <remarks>
/// A box is filed in the cell of its centre, as of the last time it was synced, which is the box that the tests read; a
/// query looks as much further as the widest box filed reaches from its centre, to its corners or its half extents,
/// beyond which no box test looks. An outline is tested against the collider where it stands now, and an object without
/// either by its position now, so those, and boxes wider than a cell, are offered to every query.
/// <para>
/// Beside the cells, the grid keeps a copy of each filed box in one dense array, as a square-set box round its centre
/// that holds the corners and the sides either way round, written again at every sync; a cell holds the copies'
/// numbers. A query tests the copies first and reads the objects only of those that may meet it: in a crowd, most of
/// the objects near a query are never read.
/// </para>
/// </remarks>
public sealed class ActorGrid
{
    /// <summary>The side of a cell, in world units; a monster's box is one to three.</summary>
    public const float CellSize = 2f;

    // Rounding in the box tests is far below this.
    private const float Margin = 0.01f;

    // Sides further from square than this are left to the square round the rectangle.
    private const float Skew = 1e-6f;

    // How many objects ahead of its test an object's box is asked for.
    private const int ReadAhead = 6;

    // A box that reaches further from its centre is offered to every query instead.
    private const float WidestFiled = CellSize;

    private static long s_Joined;

    private readonly Dictionary<long, List<int>> m_Cells = [];
    private readonly List<ActorObj> m_Everywhere = [];
    private readonly List<List<int>> m_Near = [];
    private readonly Stack<List<int>> m_SpareCells = [];
    private readonly Stack<int> m_SpareCopies = [];

    // The objects whose copies may meet a query, and their numbers in the order of joining.
    private readonly List<ActorObj> m_Maybe = [];
    private readonly List<long> m_MaybeJoined = [];

    // The filed boxes' copies, by the number that the object's place and its cell hold; a free one holds no object.
    private Copy[] m_Copies = [];
    private int m_CopiesMade;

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

        // The number of the box's copy, while filed in a cell.
        internal int Copy;
    }

    // What the first test of a query reads in place of the object, and the object's number for the order.
    private struct Copy
    {
        public ActorObj Obj;
        public long Joined;
        public Vector2 Centre;
        public Vector2 Half;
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

        bool filed = CellOf(obj, out int x, out int y, out float reach, out Vector2 centre, out Vector2 half);
        if (filed && !place.Everywhere && (x, y) == (place.X, place.Y))
        {
            ref Copy copy = ref grid.m_Copies[place.Copy];
            (copy.Centre, copy.Half) = (centre, half);
            if (reach > grid.m_Reach)
                grid.m_Reach = reach;
            return;
        }

        if (!filed && place.Everywhere)
            return;

        grid.Unfile(obj, ref place);
        grid.File(obj, ref place);
    }

    /// <summary>A shape's test of one object: it reads the object's box or outline, and changes nothing.</summary>
    public interface IShape
    {
        bool Meets(ActorObj obj);

        /// <summary>
        /// Whether a box set square round <paramref name="centre"/>, reaching <paramref name="half"/> either way along
        /// each axis, may meet the shape: false only where <see cref="Meets"/> is false for every box within it.
        /// </summary>
        bool MayMeet(Vector2 centre, Vector2 half);
    }

    /// <summary>
    /// Adds to <paramref name="found"/> the objects of <paramref name="all"/>, the map's list, that meet the shape, in the
    /// list's order, testing only those that may meet the area from <paramref name="min"/> to <paramref name="max"/>.
    /// </summary>
    public void Find<TShape>(List<ActorObj> all, Vector2 min, Vector2 max, in TShape shape, List<ActorObj> found)
        where TShape : struct, IShape
    {
        if (GatherSquare(all, min, max))
            Sift(shape, found);
        else
            Walk(all, shape, found);
    }

    /// <summary>
    /// As <see cref="Find{TShape}(List{ActorObj}, Vector2, Vector2, in TShape, List{ActorObj})"/> for a shape within the
    /// rectangle: a rectangle turned at a slant tests those filed in the cells along it, not in the whole square round it.
    /// </summary>
    /// <remarks>
    /// A slanted rectangle meets a box only where their shadows on its two sides overlap, so the box's centre lies
    /// within the rectangle grown by as far as the box reaches; the cells that the grown rectangle touches hold all such
    /// centres.
    /// </remarks>
    public void Find<TShape>(List<ActorObj> all, in Rectangle area, in TShape shape, List<ActorObj> found)
        where TShape : struct, IShape
    {
        if (GatherAlong(all, area))
            Sift(shape, found);
        else
            Walk(all, shape, found);
    }

    // False when the whole list is to be walked instead.
    private bool GatherSquare(List<ActorObj> all, Vector2 min, Vector2 max)
    {
        min -= new Vector2(m_Reach + Margin);
        max += new Vector2(m_Reach + Margin);
        if (Bypassed || !float.IsFinite(min.X + min.Y + max.X + max.Y) || Count != all.Count)
            return false;

        (int x0, int y0, int x1, int y1) = (Cell(min.X), Cell(min.Y), Cell(max.X), Cell(max.Y));
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > all.Count)
            return false;

        m_Near.Clear();
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                if (m_Cells.TryGetValue(Key(x, y), out List<int> cell))
                    m_Near.Add(cell);
            }
        }

        return true;
    }

    private bool GatherAlong(List<ActorObj> all, in Rectangle area)
    {
        (Vector2 u, Vector2 v) = (area.DirW, area.DirH);
        float square = ReachOf(area);
        if (u.X == 0 || u.Y == 0 || v.X == 0 || v.Y == 0 || MathF.Abs(Vector2.Dot(u, v)) > Skew)
            return GatherSquare(all, area.Center - new Vector2(square), area.Center + new Vector2(square));

        float grown = m_Reach + Margin;
        (float u0, float u1) = Shadow(u, area, grown);
        (float v0, float v1) = Shadow(v, area, grown);
        Vector2 min = Vector2.Min(Vector2.Min(u * u0 + v * v0, u * u1 + v * v0), Vector2.Min(u * u0 + v * v1, u * u1 + v * v1));
        Vector2 max = Vector2.Max(Vector2.Max(u * u0 + v * v0, u * u1 + v * v0), Vector2.Max(u * u0 + v * v1, u * u1 + v * v1));
        if (Bypassed || !float.IsFinite(min.X + min.Y + max.X + max.Y) || Count != all.Count)
            return false;

        (int x0, int y0, int x1, int y1) = (Cell(min.X - Margin), Cell(min.Y - Margin), Cell(max.X + Margin), Cell(max.Y + Margin));
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) > all.Count)
            return false;

        // A cell's own shadow on a side reaches half its side times the side's slant either way from its centre.
        (float uCell, float vCell) = (CellSize / 2f * (MathF.Abs(u.X) + MathF.Abs(u.Y)), CellSize / 2f * (MathF.Abs(v.X) + MathF.Abs(v.Y)));
        m_Near.Clear();
        for (int x = x0; x <= x1; x++)
        {
            for (int y = y0; y <= y1; y++)
            {
                Vector2 centre = new((x + 0.5f) * CellSize, (y + 0.5f) * CellSize);
                (float onU, float onV) = (Vector2.Dot(centre, u), Vector2.Dot(centre, v));
                if (onU + uCell < u0 || onU - uCell > u1 || onV + vCell < v0 || onV - vCell > v1)
                    continue;
                if (m_Cells.TryGetValue(Key(x, y), out List<int> cell))
                    m_Near.Add(cell);
            }
        }

        return true;
    }

    // The rectangle's shadow on one of its sides, from its corners, grown by the same either way.
    internal static (float From, float To) Shadow(Vector2 side, in Rectangle area, float grown)
    {
        float a = Vector2.Dot(area.rightTop, side), b = Vector2.Dot(area.rightBottom, side);
        float c = Vector2.Dot(area.leftBottom, side), d = Vector2.Dot(area.leftTop, side);
        return (MathF.Min(MathF.Min(a, b), MathF.Min(c, d)) - grown, MathF.Max(MathF.Max(a, b), MathF.Max(c, d)) + grown);
    }

    // The exact tests read an object's outline and box: lines of a large object that a crowd keeps out of the caches,
    // asked for a few objects ahead of their test.
    private static void AskAhead(ActorObj obj)
    {
        Prefetch.At(ref obj.Polygon);
        Prefetch.Whole(ref obj.Rectangle);
    }

    private static void Walk<TShape>(List<ActorObj> all, in TShape shape, List<ActorObj> found)
        where TShape : struct, IShape
    {
        foreach (ActorObj obj in all)
        {
            if (shape.Meets(obj))
                found.Add(obj);
        }
    }

    // The tests read nothing but the object and change nothing, so they may run in the cells' order; only the objects
    // that meet the shape are then put in the list's order, which is fewer to sort than all that were gathered. The
    // copies turn away first, without reading them, the objects whose boxes cannot meet the shape.
    private void Sift<TShape>(in TShape shape, List<ActorObj> found)
        where TShape : struct, IShape
    {
        m_Maybe.Clear();
        m_MaybeJoined.Clear();
        Copy[] copies = m_Copies;
        foreach (List<int> cell in CollectionsMarshal.AsSpan(m_Near))
        {
            foreach (int number in CollectionsMarshal.AsSpan(cell))
            {
                ref readonly Copy copy = ref copies[number];
                if (shape.MayMeet(copy.Centre, copy.Half))
                {
                    m_Maybe.Add(copy.Obj);
                    m_MaybeJoined.Add(copy.Joined);
                }
            }
        }

        foreach (ActorObj obj in CollectionsMarshal.AsSpan(m_Everywhere))
        {
            m_Maybe.Add(obj);
            m_MaybeJoined.Add(obj.GridPlace.Joined);
        }

        Span<ActorObj> maybe = CollectionsMarshal.AsSpan(m_Maybe);
        Span<long> joined = CollectionsMarshal.AsSpan(m_MaybeJoined);
        int met = 0;
        for (int i = 0; i < maybe.Length; i++)
        {
            if (i + ReadAhead < maybe.Length)
                AskAhead(maybe[i + ReadAhead]);

            ActorObj obj = maybe[i];
            if (shape.Meets(obj))
            {
                joined[met] = joined[i];
                maybe[met++] = obj;
            }
        }

        // No two objects joined at the same moment, so sorting by that number alone gives the list's order.
        joined[..met].Sort(maybe[..met]);
        found.AddRange(maybe[..met]);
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
    private static bool CellOf(ActorObj obj, out int x, out int y, out float reach, out Vector2 centre, out Vector2 half)
    {
        (x, y, reach, centre, half) = (0, 0, 0f, default, default);
        if (obj.Polygon != null || obj.Rectangle is not { } box)
            return false;

        reach = ReachOf(box);
        if (!float.IsFinite(box.Center.X + box.Center.Y + reach) || reach > WidestFiled)
            return false;

        (x, y, centre, half) = (Cell(box.Center.X), Cell(box.Center.Y), box.Center, HalfOf(box));
        return true;
    }

    // The box tests read its corners, or its sides set square round its centre either way round: the copy holds all.
    private static Vector2 HalfOf(in Rectangle box)
    {
        Vector2 centre = box.Center;
        Vector2 half = Vector2.Max(Vector2.Abs(box.rightTop - centre), Vector2.Abs(box.rightBottom - centre));
        half = Vector2.Max(half, Vector2.Max(Vector2.Abs(box.leftBottom - centre), Vector2.Abs(box.leftTop - centre)));
        Vector2 sides = new(MathF.Abs(box.W) / 2f, MathF.Abs(box.H) / 2f);
        half = Vector2.Max(half, sides);
        return box.DirH.X == 0 ? half : Vector2.Max(half, new Vector2(sides.Y, sides.X));
    }

    private void File(ActorObj obj, ref Place place)
    {
        place.Everywhere = !CellOf(obj, out place.X, out place.Y, out float reach, out Vector2 centre, out Vector2 half);
        if (place.Everywhere)
        {
            m_Everywhere.Add(obj);
            return;
        }

        if (!m_SpareCopies.TryPop(out place.Copy))
        {
            if (m_CopiesMade == m_Copies.Length)
                Array.Resize(ref m_Copies, Math.Max(16, 2 * m_Copies.Length));
            place.Copy = m_CopiesMade++;
        }

        m_Copies[place.Copy] = new Copy { Obj = obj, Joined = place.Joined, Centre = centre, Half = half };
        m_Reach = MathF.Max(m_Reach, reach);
        if (!m_Cells.TryGetValue(Key(place.X, place.Y), out List<int> cell))
            m_Cells.Add(Key(place.X, place.Y), cell = m_SpareCells.TryPop(out List<int> spare) ? spare : []);
        cell.Add(place.Copy);
    }

    private void Unfile(ActorObj obj, ref Place place)
    {
        if (place.Everywhere)
        {
            m_Everywhere.RemoveSame(obj);
            return;
        }

        m_Copies[place.Copy] = default;
        m_SpareCopies.Push(place.Copy);
        long key = Key(place.X, place.Y);
        if (!m_Cells.TryGetValue(key, out List<int> cell))
            return;

        cell.Remove(place.Copy);
        if (cell.Count == 0)
        {
            m_Cells.Remove(key);
            m_SpareCells.Push(cell);
        }
    }
}
