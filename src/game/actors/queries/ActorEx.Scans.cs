namespace Orvix;

// Each scan is one pass over the asker's map in birth order; the first of equals wins, and no filter admits everybody.
public static partial class ActorEx
{
    /// <remarks>
    /// Looks only through the teams that can hold an enemy of the asker's, each in the map's order, and of equals takes
    /// the first in that order, as one pass over the map would. The filter is a question about a candidate, and one that
    /// could never be the answer goes unasked.
    /// </remarks>
    public static Actor GetNearestEnemy(this Actor target, Func<Actor, bool> filter = null)
    {
        if (target.Map is not { } map || target.ActorData is not { } own)
            return null;

        Actor found = null;
        float best = int.MaxValue;
        foreach ((Team team, List<Actor> actors) in map.ActorsByTeam)
        {
            if (!IsEnemy(own.Team, team))
                continue;

            foreach (Actor candidate in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(actors))
            {
                if (candidate == target || !Admits(filter, candidate) || candidate.IsDead || !IsEnemy(target, candidate))
                    continue;

                float distance = DistanceSquared(target, candidate);
                if (distance < best || (distance == best && found != null && candidate.MapJoined < found.MapJoined))
                    (found, best) = (candidate, distance);
            }
        }

        return found;
    }

    /// <summary>Looks only at enemies in the player's sight.</summary>
    public static Actor GetFarthestEnemy(this Actor atker, Func<Actor, bool> filter = null)
    {
        Actor found = null;
        float best = float.MinValue;
        foreach (Actor candidate in Population(atker))
        {
            if (!Admits(filter, candidate) || !IsEnemy(atker, candidate) || !CheckActorInPlayerSight(candidate))
                continue;

            float distance = DistanceSquared(atker, candidate);
            if (distance > best)
                (found, best) = (candidate, distance);
        }

        return found;
    }

    public static Actor GetHPLowestEnemy(this Actor atker, Func<Actor, bool> filter = null) => EnemyByHP(atker, filter, sign: -1);

    public static Actor GetHPHighestEnemy(this Actor atker, Func<Actor, bool> filter = null) => EnemyByHP(atker, filter, sign: 1);

    /// <summary>Where the enemies in the player's sight stand thickest; the attacker's own position without any.</summary>
    public static Vector2 GetEnemysCenterPosInPlayerSight(this Actor atker)
    {
        List<Vector2> points = MapEx.TakeOutV2PosList();
        foreach (Actor candidate in Population(atker))
        {
            if (IsEnemy(atker, candidate) && CheckActorInPlayerSight(candidate))
                points.Add(candidate.ActorData.Pos);
        }

        Vector2 own = atker.ActorData.Pos;
        Vector2 centre = points.Count == 0 ? own : MapEx.GetCircleMaxNum(points, own, MapEx.DensityRadius);
        MapEx.PutBackV2PosList(points);
        return centre;
    }

    /// <summary>Has no team test, and the asker is a candidate itself.</summary>
    public static Actor GetFirstActorInRange(this Actor actor, float d, Func<Actor, bool> filter = null)
    {
        foreach (Actor candidate in Population(actor))
        {
            if (Admits(filter, candidate) && Distance(actor, candidate) <= d)
                return candidate;
        }

        return null;
    }

    /// <summary>Makes a new list, so it is for rare events only.</summary>
    public static List<Actor> GetActorsInRange(this Actor actor, float r, bool containSelf = false, Func<Actor, bool> filter = null)
    {
        List<Actor> found = [];
        foreach (Actor candidate in Population(actor))
        {
            if ((containSelf || candidate != actor) && Distance(actor, candidate) <= r && Admits(filter, candidate))
                found.Add(candidate);
        }

        return found;
    }

    private static Actor EnemyByHP(Actor atker, Func<Actor, bool> filter, int sign)
    {
        Actor found = null;
        long best = long.MinValue;
        foreach (Actor candidate in Population(atker))
        {
            if (!Admits(filter, candidate) || !IsEnemy(atker, candidate))
                continue;

            long score = (long)candidate.ActorData.HP * sign;
            if (score > best)
                (found, best) = (candidate, score);
        }

        return found;
    }

    // An asker that has been recycled belongs to no map and finds nobody.
    private static ReadOnlySpan<Actor> Population(Actor asker) =>
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(asker.Map?.Actors);

    private static bool Admits(Func<Actor, bool> filter, Actor candidate) => filter == null || filter(candidate);
}
