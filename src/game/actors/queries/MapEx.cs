/*
 * Runs each actor search as one pass over the map's ActorObjs and lends out reusable scratch
 * lists. The searches share the Admits filter test, and those with a radius use IsWithin. Both HP
 * queries are EnemyByHP with opposite signs. GetEnemyCenterPos gathers enemy positions in a
 * borrowed list and lets GetCircleMaxNum choose the centre. A borrowed list goes back through the
 * PutBack method of its own kind.
 */
namespace Orvix;

/// <summary>Geometric questions about the current map: points, directions, and the actor objects that a shape covers.</summary>
public static partial class MapEx
{
    /// <summary>Two shape queries whose arguments differ by no more than this share one answer.</summary>
    public const float CheckTolerance = 0.1f;
    public const int DefaultListCapacity = 32;

    private static MapExUpdater updater;
    private static SpareLists<ActorObj> recycledActorObjLists = new();
    private static readonly SpareLists<float> recycledAddScaleLists = new();
    private static readonly SpareLists<Vector2> recycledV2PosLists = new();
    private static readonly DensityFinder s_Density = new();

    /// <summary>
    /// Of the three pools, the callback replaces only that of actor lists, so that field can't be
    /// readonly. An older list handed back afterwards is cleared and joins the new pool.
    /// </summary>
    static MapEx() => Statics.Join(() =>
    {
        updater = null;
        recycledActorObjLists = new SpareLists<ActorObj>();
    });

    internal static float DensityRadius => SkillConstSetting.Setting.DensityCheckRadius / 100f;

    public static List<ActorObj> TakeOutActorObjList() => recycledActorObjLists.TakeOut();

    /// <summary>
    /// Empties the list at once, so the caller must be done with it. MapExUpdater returns cached
    /// results through here too, so don't keep their lists beyond the current frame or physics
    /// step.
    /// </summary>
    public static void PutBackActorObjList(List<ActorObj> actorObjList) => recycledActorObjLists.PutBack(actorObjList);

    public static List<float> TakeOutAddScaleList() => recycledAddScaleLists.TakeOut();

    public static void PutBackAddScaleList(List<float> addScaleList) => recycledAddScaleLists.PutBack(addScaleList);

    public static List<Vector2> TakeOutV2PosList() => recycledV2PosLists.TakeOut();

    public static void PutBackV2PosList(List<Vector2> posList) => recycledV2PosLists.PutBack(posList);

    public static float GetDistance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);

    /// <summary>Has no team or death test.</summary>
    public static ActorObj FindNearestActorFromPos(this MapScene scene, Vector2 pos, Func<ActorObj, bool> filter = null)
    {
        ActorObj found = null;
        float best = float.MaxValue;
        foreach (ActorObj obj in scene.ActorObjs)
        {
            if (!Admits(filter, obj))
                continue;

            // Squared distances sort like real ones without a root. The strict comparison below
            // keeps the earlier of two equally near objects.
            float distance = Vector2.DistanceSquared(obj.GetPos(), pos);
            if (distance < best)
                (found, best) = (obj, distance);
        }

        return found;
    }

    public static ActorObj GetHighestHpEnemy(
        this MapScene map, Actor atker, Vector2 center, float r, Func<ActorObj, bool> filter = null) =>
        EnemyByHP(map, atker, center, r, filter, sign: 1);

    public static ActorObj GetLowestHpEnemy(
        this MapScene map, Actor atker, Vector2 center, float r, Func<ActorObj, bool> filter = null) =>
        EnemyByHP(map, atker, center, r, filter, sign: -1);

    /// <summary>The first friendly summon within <paramref name="r"/> of the point.</summary>
    public static ActorObj GetNearChild(this MapScene map, Actor atker, Vector2 center, float r, Func<ActorObj, bool> filter = null)
    {
        // List order decides, not distance: a summon 4 away is returned before one 1 away if it
        // comes first.
        foreach (ActorObj obj in map.ActorObjs)
        {
            if (Admits(filter, obj) && obj.Actor.Summoner != null && IsWithin(obj, center, r) && obj.Actor.IsFriend(atker))
                return obj;
        }

        return null;
    }

    /// <summary>Where the enemies within <paramref name="r"/> of the point stand thickest; a negative radius has no limit.</summary>
    public static Vector2 GetEnemyCenterPos(this MapScene map, Actor atker, float r, Vector2 p, Func<ActorObj, bool> filter = null)
    {
        List<Vector2> points = TakeOutV2PosList();
        foreach (ActorObj obj in map.ActorObjs)
        {
            // A negative radius must be caught before IsWithin, which squares it and would treat
            // -3 as 3.
            if (Admits(filter, obj) && atker.IsEnemy(obj.Actor) && (r < 0f || IsWithin(obj, p, r)))
                points.Add(obj.GetPos());
        }

        // With no enemy found the answer is p, where GetCircleMaxNum would give the zero vector.
        // Ties are settled by distance to the attacker, not to p.
        Vector2 centre = points.Count == 0 ? p : GetCircleMaxNum(points, atker.ActorData.Pos, DensityRadius);
        PutBackV2PosList(points);
        return centre;
    }

    /// <summary>The midpoint of two points whose circle covers the most points; among equals, the nearest to the source.</summary>
    public static Vector2 GetCircleMaxNum(List<Vector2> ps, Vector2 source, float r)
    {
        if (ps.Count < 2)
            return ps.Count == 0 ? Vector2.Zero : ps[0];

        Vector2 best = s_Density.Find(ps, source, r);
        if (float.IsNaN(best.X) || float.IsNaN(best.Y))
        {
            Log.Info("--------------has error center---------------");
            foreach (Vector2 point in ps)
                Log.Info($"log vector {point}");
            Log.Info("----------------end log-----------------");
        }

        return best;
    }

    /// <summary>
    /// The sign lets one maximum search serve both ways: HP 30 and 80 score 30 and 80 with 1, so 80
    /// wins, but -30 and -80 with -1, so 30 wins. Ties keep the earlier enemy, and no match gives
    /// null.
    /// </summary>
    private static ActorObj EnemyByHP(MapScene map, Actor atker, Vector2 center, float r, Func<ActorObj, bool> filter, int sign)
    {
        ActorObj found = null;
        long best = long.MinValue;
        foreach (ActorObj obj in map.ActorObjs)
        {
            if (!Admits(filter, obj) || !atker.IsEnemy(obj.Actor) || !IsWithin(obj, center, r))
                continue;

            long score = (long)obj.Actor.ActorData.HP * sign;
            if (score > best)
                (found, best) = (obj, score);
        }

        return found;
    }

    private static bool Admits(Func<ActorObj, bool> filter, ActorObj obj) => filter == null || filter(obj);

    private static bool IsWithin(ActorObj obj, Vector2 center, float r) => Vector2.DistanceSquared(obj.GetPos(), center) <= r * r;
}
