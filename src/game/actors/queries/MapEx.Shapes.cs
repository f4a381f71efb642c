using System.Runtime.InteropServices;

namespace Orvix;

// The lists returned here belong to the cache until the frame or the physics step moves on: read or copy them, never keep
// or change them. A death earlier in the same frame can leave a released object in one.
public static partial class MapEx
{
    /// <summary>The objects whose centre lies within the circle.</summary>
    public static List<ActorObj> GetRangeTarget(this MapScene scene, Vector2 pos, float r)
    {
        if (TryGetCheckResult(MapCheckType.Range, pos, Vector2.Zero, r, 0f, null, out List<ActorObj> found))
            return found;

        foreach (ActorObj obj in scene.ActorObjs)
        {
            if (IsWithin(obj, pos, r))
                found.Add(obj);
        }

        return found;
    }

    /// <summary>The objects whose body meets the circle.</summary>
    public static List<ActorObj> GetRangeTargetWithBound(this MapScene scene, Vector2 pos, float r)
    {
        if (TryGetCheckResult(MapCheckType.RangeWithBound, pos, Vector2.Zero, r, 0f, null, out List<ActorObj> found))
            return found;

        Around(scene, pos, r, new CircleShape(pos, r, Sector.Split(pos, Vector2.UnitY, r, 180f)), found);
        return found;
    }

    /// <summary>The objects whose body meets a rectangle that starts at the point and runs along the direction.</summary>
    public static List<ActorObj> GetRectangleTargetsWithBound(this MapScene scene, Vector2 pos, Vector2 dir, float width, float heigh)
    {
        if (TryGetCheckResult(MapCheckType.RectangleWithBound, pos, dir, width, heigh, null, out List<ActorObj> found))
            return found;

        Rectangle area = new(pos + dir * heigh / 2f, width, heigh, LeftOf(dir), dir);
        scene.ActorGrid.Find(scene.ActorObjs, area, new RectangleShape(area), found);
        return found;
    }

    /// <summary>The objects whose body meets a cross centred on the point, each arm <paramref name="height"/> long.</summary>
    public static List<ActorObj> GetCrossTargetsWithBound(this MapScene scene, Vector2 pos, Vector2 dir, float width, float height)
    {
        if (TryGetCheckResult(MapCheckType.CrossWithBound, pos, dir, width, height, null, out List<ActorObj> found))
            return found;

        Rectangle along = new(pos, width, 2f * height, LeftOf(dir), dir);
        Rectangle across = new(pos, width, 2f * height, dir, LeftOf(dir));
        Around(scene, pos, MathF.Max(ActorGrid.ReachOf(along), ActorGrid.ReachOf(across)), new CrossShape(along, across), found);
        return found;
    }

    /// <summary>The objects whose body meets a sector of half angle <paramref name="ha"/> degrees.</summary>
    public static List<ActorObj> GetActorsInSectorWithBound(this MapScene scene, Vector2 so, float r, float ha, Vector2 dir)
    {
        if (TryGetCheckResult(MapCheckType.SectorWithBound, so, dir, r, ha, null, out List<ActorObj> found))
            return found;

        Around(scene, so, r, new SectorShape(new Sector(so, dir, r, ha), Sector.Split(so, dir, r, ha), ha <= 90f), found);
        return found;
    }

    /// <summary>The objects in the player's sight that the filter accepts; nobody without a filter.</summary>
    public static List<ActorObj> GetTargetsInSight(this MapScene scene, Func<ActorObj, bool> filter)
    {
        Vector2 eye = Player.I?.ActorData.Pos ?? Vector2.Zero;
        if (TryGetCheckResult(MapCheckType.Sight, eye, Vector2.Zero, 0f, 0f, filter, out List<ActorObj> found) || filter == null)
            return found;

        foreach (ActorObj obj in scene.ActorObjs)
        {
            if (filter(obj) && obj.Actor.CheckActorInPlayerSight())
                found.Add(obj);
        }

        return found;
    }

    /// <summary>Finds the answer to a like query of this frame and step, or stores an empty list for the caller to fill.</summary>
    public static bool TryGetCheckResult(
        MapCheckType checkType, Vector2 pos, Vector2 dir, float param1, float param2, Delegate filter, out List<ActorObj> result)
    {
        updater ??= GameDriver.I.SceneObject.Add<MapExUpdater>();
        foreach (ref readonly MapCheckResult entry in CollectionsMarshal.AsSpan(updater.checkResultList))
        {
            if (entry.type == checkType
                && Vector2.Distance(entry.position, pos) <= CheckTolerance
                && Vector2.Distance(entry.direction, dir) <= CheckTolerance
                && MathF.Abs(entry.param1 - param1) <= CheckTolerance
                && MathF.Abs(entry.param2 - param2) <= CheckTolerance
                && entry.filter == filter
                && MapExUpdater.IsCurrent(entry))
            {
                result = entry.actorObjsResult;
                return true;
            }
        }

        result = TakeOutActorObjList();
        updater.checkResultList.Add(
            new MapCheckResult(checkType, pos, dir, param1, param2, filter, Time.FrameCount, MapExUpdater.FixedFrameCount, result));
        return false;
    }

    /// <summary>Adds the objects that a shape within <paramref name="reach"/> of the point meets, in the map's order.</summary>
    private static void Around<TShape>(MapScene scene, Vector2 pos, float reach, in TShape shape, List<ActorObj> found)
        where TShape : struct, ActorGrid.IShape =>
        scene.ActorGrid.Find(scene.ActorObjs, pos - new Vector2(MathF.Abs(reach)), pos + new Vector2(MathF.Abs(reach)), shape, found);

    private static Vector2 LeftOf(Vector2 dir) => new(-dir.Y, dir.X);

    private static bool MeetsCircle(ActorObj obj, Vector2 pos, float r, in SectorPair halves)
    {
        if (obj.Polygon != null)
            return Meets(obj, halves.sector1) || Meets(obj, halves.sector2);
        if (obj.Rectangle is not { } box)
            return Vector2.DistanceSquared(obj.GetPos(), pos) < r * r;

        Vector2 half = new(box.W / 2f, box.H / 2f);
        return Vector2.DistanceSquared(Vector2.Clamp(pos, box.Center - half, box.Center + half), pos) <= r * r;
    }

    private static bool Meets(ActorObj obj, in Rectangle area) => obj.Rectangle is { } box
        ? GeometryExtension.RectangleIntersectRectangle(area, box)
        : obj.Polygon != null && GeometryExtension.RectangleIntersectPolygon(area, obj.Polygon);

    private static bool Meets(ActorObj obj, in Sector sector) => obj.Rectangle is { } box
        ? GeometryExtension.SectorIntersectRectangle(sector, box)
        : obj.Polygon != null && GeometryExtension.SectorIntersectPolygon(sector, obj.Polygon);

    // Rounding in the box tests is far below this.
    private const float MayMeetMargin = 0.01f;

    // A box within a square-set one meets the circle only if the square-set one does.
    private static bool MayMeetCircle(Vector2 pos, float r, Vector2 centre, Vector2 half)
    {
        Vector2 gap = Vector2.Max(Vector2.Abs(pos - centre) - half, Vector2.Zero);
        float reach = MathF.Abs(r) + MayMeetMargin;
        return gap.LengthSquared() <= reach * reach;
    }

    // The box tests of a sector look no further from its apex than its radius and the box's corner.
    private static bool MayMeet(in Sector sector, Vector2 centre, Vector2 half)
    {
        float reach = MathF.Abs(sector.R) + half.Length() + MayMeetMargin;
        return Vector2.DistanceSquared(sector.Pos, centre) <= reach * reach;
    }

    /// <summary>A rectangle's shadows on its two sides, against which a box's shadows must both fall to meet it.</summary>
    private readonly struct Slab
    {
        private readonly Vector2 m_U, m_V;
        private readonly float m_U0, m_U1, m_V0, m_V1;

        public Slab(in Rectangle area)
        {
            (m_U, m_V) = (area.DirW, area.DirH);
            (m_U0, m_U1) = ActorGrid.Shadow(m_U, area, MayMeetMargin);
            (m_V0, m_V1) = ActorGrid.Shadow(m_V, area, MayMeetMargin);
        }

        public bool MayMeet(Vector2 centre, Vector2 half)
        {
            float onU = Vector2.Dot(centre, m_U), acrossU = (half.X * MathF.Abs(m_U.X)) + (half.Y * MathF.Abs(m_U.Y));
            float onV = Vector2.Dot(centre, m_V), acrossV = (half.X * MathF.Abs(m_V.X)) + (half.Y * MathF.Abs(m_V.Y));
            return onU + acrossU >= m_U0 && onU - acrossU <= m_U1 && onV + acrossV >= m_V0 && onV - acrossV <= m_V1;
        }
    }

    private readonly struct CircleShape(Vector2 pos, float r, SectorPair halves) : ActorGrid.IShape
    {
        public bool Meets(ActorObj obj) => MeetsCircle(obj, pos, r, halves);

        public bool MayMeet(Vector2 centre, Vector2 half) => MayMeetCircle(pos, r, centre, half);
    }

    private readonly struct RectangleShape(Rectangle area) : ActorGrid.IShape
    {
        private readonly Slab m_Slab = new(area);

        public bool Meets(ActorObj obj) => MapEx.Meets(obj, area);

        public bool MayMeet(Vector2 centre, Vector2 half) => m_Slab.MayMeet(centre, half);
    }

    private readonly struct CrossShape(Rectangle along, Rectangle across) : ActorGrid.IShape
    {
        private readonly Slab m_Along = new(along), m_Across = new(across);

        public bool Meets(ActorObj obj) => MapEx.Meets(obj, along) || MapEx.Meets(obj, across);

        public bool MayMeet(Vector2 centre, Vector2 half) => m_Along.MayMeet(centre, half) || m_Across.MayMeet(centre, half);
    }

    // Wider than a half disc, the sector is tested as its two halves, since the overlap test needs a convex shape.
    private readonly struct SectorShape(Sector whole, SectorPair halves, bool convex) : ActorGrid.IShape
    {
        public bool Meets(ActorObj obj) =>
            convex ? MapEx.Meets(obj, whole) : MapEx.Meets(obj, halves.sector1) || MapEx.Meets(obj, halves.sector2);

        // The halves share the whole's apex and radius.
        public bool MayMeet(Vector2 centre, Vector2 half) => MapEx.MayMeet(whole, centre, half);
    }
}
