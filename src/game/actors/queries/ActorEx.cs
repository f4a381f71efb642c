/*
 * Answers the questions that targeting and buffs ask about actors: hostility, kind, distance and
 * sight. Hostility starts from the bits of two Team values; the overload for actors then rules out
 * recycled askers and most claims on the player's summons, and the scans of this class pick
 * candidates with it. A recycled actor has no ActorData, which only some of the methods tolerate.
 * Sight and lookup by UID depend on the current player and map.
 */
namespace Orvix;

/// <summary>Questions about actors: who is whose enemy, what kind an actor is, and who on the map is nearest or weakest.</summary>
public static partial class ActorEx
{
    /// <summary>
    /// Teams are bit sets, hostile when they share no bit: 1 and 2 are enemies, 1 and 3 are not.
    /// The first clause adds two teams for the player's side only, so the order of arguments
    /// matters.
    /// </summary>
    public static bool IsEnemy(this Team t0, Team t1) =>
        (t0 == Team.Player && t1 is Team.CanHitByPlayerSummoned or Team.TrainDummy) || (t0 & t1) == 0;

    /// <summary>
    /// A target that is null or recycled counts as the asker's own team, hence as no enemy.
    /// </summary>
    public static bool IsEnemy(this Team t, Actor target) => IsEnemy(t, target?.ActorData?.Team ?? t);

    /// <summary>As between teams, except that only the player's side ever takes the player's summons for enemies.</summary>
    public static bool IsEnemy(this Actor me, Actor target)
    {
        // A bullet or an area can outlive the recycling of the actor that made it.
        if (me.ActorData == null)
            return false;
        if (me.Csv.team != Team.Player && IsPlayerSummon(target))
            return false;

        // GetNearestEnemy skips whole teams by the team test alone, so this overload may refuse
        // more than that test but must not admit more.
        return IsEnemy(me.ActorData.Team, target);
    }

    /// <summary>
    /// Needs equal teams, not just a shared bit, so teams 1 and 3 are neither friends nor enemies.
    /// The summoner clause works one way: from root summoner to summon.
    /// </summary>
    public static bool IsFriend(this Actor me, Actor target) =>
        me.ActorData != null && target?.ActorData != null
        && (me.ActorData.Team == target.ActorData.Team || me == target.GetRootSummoner());

    /// <summary>
    /// Reads the type from the table row, while the actor overloads of IsBoss and IsElite read it
    /// from ActorData.
    /// </summary>
    public static bool IsMonster(this Actor actor) =>
        actor.Csv.actor_type == ActorType.NormalMonster || IsBossOrElite(actor.Csv.actor_type);

    public static bool IsSummon(this Actor target) => target.SummonerSKill != null;

    public static bool IsPlayerSummon(this Actor target) => target != null && IsSummon(target) && target.Csv.team == Team.Player;

    public static bool IsEnemySummon(this Actor target) => IsSummon(target) && target.Csv.team == Team.Enemy;

    public static bool IsBoss(this Actor actor) => IsBoss(actor.ActorData.ActorType);

    public static bool IsBoss(this ActorType actorType) => actorType is ActorType.Boss or ActorType.EliteBoss;

    public static bool IsElite(this Actor actor) => IsElite(actor.ActorData.ActorType);

    public static bool IsElite(this ActorType actorType) =>
        actorType is ActorType.EliteMonster or ActorType.GiantElite or ActorType.MutationElite;

    public static bool IsBossOrElite(this Actor actor) => IsBossOrElite(actor.ActorData.ActorType);

    public static bool IsBossOrElite(this ActorType actorType) => IsBoss(actorType) || IsElite(actorType);

    public static Actor GetActor(this ActorData data) => MapSceneManager.CurMap?.MapSceneData.GetActor(data.UID);

    /// <summary>Finds an object that is still being born too.</summary>
    public static ActorObj GetActorObj(this ActorData data) => MapSceneManager.CurMap?.GetActorObj(data.UID, true);

    public static bool CheckBuffCanAdd(this Actor releaser, Actor target, CsvActorBuff csv, Skill releaseSkill)
    {
        if (releaser == null)
            return true;
        if (releaseSkill is { RemoveBuffEffectOnPlayer: true } && target is Player)
            return false;
        if (releaseSkill is { RemoveBuffEffectOnSummon: true } && target.GetRootSummoner() is Player)
            return false;

        // A recycled releaser is neither friend nor enemy, so it can add neither of the first two
        // kinds.
        return csv.buff_effect_type switch
        {
            BuffEffectType.GainBuff => IsFriend(releaser, target),
            BuffEffectType.DeBuff => IsEnemy(releaser, target)
                || (releaseSkill is { DebuffEffectOnFriend: true } && IsFriend(releaser, target)),
            _ => true,
        };
    }

    public static float Distance(this Actor me, Actor target) => Distance(me, target.ActorData.Pos);

    public static float Distance(this Actor me, Vector2 pos) => Vector2.Distance(me.ActorData.Pos, pos);

    /// <summary>A target that has been recycled is out of every range.</summary>
    public static bool IsInRange(this Actor actor, Actor target, float dis) =>
        target?.ActorData != null && DistanceSquared(actor, target) <= dis * dis;

    public static bool IsTargetInAttackRange(this Actor target, Actor atker) =>
        IsInRange(atker, target, atker.ActorData.AttackRange);

    public static bool CheckActorInPlayerSight(this Actor target)
    {
        if (Player.I is { } player)
            return DistanceSquared(player, target) <= player.SightRangeSqr;

        // Without a player nobody is in sight, so the scans limited to sight find no enemy.
        Log.Error("player can not be null");
        return false;
    }

    private static float DistanceSquared(Actor a, Actor b) => Vector2.DistanceSquared(a.ActorData.Pos, b.ActorData.Pos);
}
