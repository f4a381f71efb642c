namespace Orvix;

// Points and directions inside the walkable rectangle. Angles are degrees, counter-clockwise from +x.
public static partial class MapEx
{
    private const int MaxPointsOnRay = 30;

    /// <summary>The lower edges are inside, the upper edges outside.</summary>
    public static bool CheckPointInMap(this ICanMoveRange scene, Vector2 p)
    {
        Rect area = scene.MapCanMove;
        return p.X >= area.XMin && p.X < area.XMax && p.Y >= area.YMin && p.Y < area.YMax;
    }

    public static bool CheckDirInMap(this ICanMoveRange scene, Vector2 pos, float dir, float r) =>
        CheckPointInMap(scene, pos + Maths.Direction(dir) * r);

    public static Vector2 GetMapCenterPos(this ICanMoveRange map) => map.MapCanMove.Center;

    /// <summary>A random point within the range, or <paramref name="pos"/> itself when that point falls off the map.</summary>
    public static Vector2 GetRandomPosAtMap(this ICanMoveRange scene, Vector2 pos, float _range, SRandom RandomSeed)
    {
        int angle = RandomSeed.Next(0, 360);
        int hundredths = RandomSeed.Next(1, (int)(_range * 100f));
        Vector2 point = pos + Maths.Direction(angle) * hundredths / 100f;
        return CheckPointInMap(scene, point) ? point : pos;
    }

    /// <summary>A random point of the map, at least <paramref name="bound"/> from every edge.</summary>
    public static Vector2 GetRandomPosAtMap(this ICanMoveRange scene, SRandom RandomSeed, float bound = 0f)
    {
        Rect area = scene.MapCanMove;
        int margin = (int)(bound * 1000f);
        float x = RandomSeed.Next(margin, (int)((area.Width - bound) * 1000f)) / 1000f + area.XMin;
        float y = RandomSeed.Next(margin, (int)((area.Height - bound) * 1000f)) / 1000f + area.YMin;
        return new Vector2(x, y);
    }

    /// <summary>A random point at exactly the range, in the quarter turns whose two ends lie on the map.</summary>
    public static Vector2 GetRandomPosAtMapRing(this ICanMoveRange scene, Vector2 pos, float _range, SRandom RandomSeed)
    {
        int start = -1;
        int total = 0;
        bool gap = false;
        for (int edge = 0; edge < 360; edge += 90)
        {
            if (!CheckDirInMap(scene, pos, edge, _range) || !CheckDirInMap(scene, pos, edge + 90, _range))
            {
                gap = start >= 0;
                continue;
            }

            // After a gap the free arc wraps across 0, so it starts here.
            if (start < 0 || gap)
                start = edge;
            total += 90;
            gap = false;
        }

        return pos + Maths.Direction(RandomSeed.Next(start, start + total)) * _range;
    }

    public static Vector2 GetRandomPosAtMapRing(this ICanMoveRange scene, Vector2 pos, float min, float max, SRandom RandomSeed) =>
        GetRandomPosAtMapRing(scene, pos, RandomSeed.Next((int)(min * 100f), (int)(max * 100f)) / 100f, RandomSeed);

    /// <summary>The direction in which an automatic skill fires from a point; random when its rule finds nobody.</summary>
    public static Vector2 GetAttackDir(
        this ICanMoveRange scene,
        Actor atker,
        Vector2 pos,
        AutoAttackDirLogic dirLogic,
        Func<Actor, bool> filter = null,
        Vector2? defaultDir = null)
    {
        switch (dirLogic)
        {
            case AutoAttackDirLogic.DownDir:
                return -Vector2.UnitY;
            case AutoAttackDirLogic.UPDir:
                return Vector2.UnitY;
            case AutoAttackDirLogic.UpAndRight:
                return Vector2.One;
        }

        Vector2 target = AimPoint(atker, pos, dirLogic, filter) ?? GetRandomPosAtMap(scene, pos, 1f, BattleSingleSR.SRandom);
        Vector2 direction = target - pos;
        if (defaultDir.HasValue && direction.IsNear(Vector2.Zero))
            direction = defaultDir.Value;
        return direction.Normalized();
    }

    /// <summary>Points a diameter apart along a ray, up to and including the first one off the map.</summary>
    public static List<Vector2> GetLineToMapBound(Vector2 pos, Vector2 dir, float radius, float minRange = -1f, float maxRange = -1f)
    {
        List<Vector2> points = [];
        float start = MathF.Max(minRange, 0f);
        for (int i = 0; i < MaxPointsOnRay; i++)
        {
            Vector2 point = pos + dir * (start + (2 * i + 1) * radius);
            if (maxRange >= 0f && Vector2.Distance(point, pos) > maxRange)
                continue;

            points.Add(point);
            if (!CheckPointInMap(MapSceneManager.CurMovableMap, point))
                break;
        }

        return points;
    }

    /// <summary>The points of evenly turned rays.</summary>
    public static Vector2[] GetCorssShaped(
        Vector2 dir, Vector2 pos, float r, int lineCount, float minRange = -1f, float maxRange = -1f)
    {
        List<Vector2> points = [];
        for (int i = 0; i < lineCount; i++)
        {
            points.AddRange(GetLineToMapBound(pos, dir, 2f * r, minRange, maxRange));
            dir = dir.Rotated(360 / lineCount);
        }

        return [.. points];
    }

    /// <summary>The points of evenly turned rays, each starting where it leaves the collider.</summary>
    public static Vector2[] GetCorssShapedOutsideCollider(
        Vector2 dir, Vector2 pos, float r, int lineCount, Collider collider, float minRange = -1f, float maxRange = -1f)
    {
        if (!collider.Exists())
            return GetCorssShaped(dir, pos, r, lineCount, minRange, maxRange);

        List<Vector2> points = [];
        float beyond = collider.Bounds.Size.Length();
        for (int i = 0; i < lineCount; i++)
        {
            float skin = Vector2.Distance(collider.ClosestPoint(pos + dir * beyond), pos);
            points.AddRange(GetLineToMapBound(pos, dir, r, MathF.Max(minRange, 0f) + skin, maxRange));
            dir = dir.Rotated(360 / lineCount);
        }

        return [.. points];
    }

    private static Vector2? AimPoint(Actor atker, Vector2 pos, AutoAttackDirLogic dirLogic, Func<Actor, bool> filter)
    {
        switch (dirLogic)
        {
            case AutoAttackDirLogic.Randoom:
                return null;
            case AutoAttackDirLogic.Farthest:
                return atker.GetFarthestEnemy(filter)?.ActorData.Pos;
            case AutoAttackDirLogic.Nearthest:
                return atker.GetNearestEnemy(filter)?.ActorData.Pos;
            case AutoAttackDirLogic.HPlowest:
                return atker.GetHPLowestEnemy(filter)?.ActorData.Pos;
            case AutoAttackDirLogic.Most:
                Vector2 centre = atker.IsActived ? atker.GetEnemysCenterPosInPlayerSight() : pos;
                return centre.IsNear(pos) ? null : centre;
            default:
                return Vector2.Zero;
        }
    }
}
