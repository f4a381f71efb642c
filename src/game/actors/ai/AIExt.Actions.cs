namespace Orvix;

// The run actions that several kinds share, and the steps they take in each run. An action is made once for a machine
// and allocates nothing when it runs.
public static partial class AIExt
{
    internal const double ArrivalDistance = 0.1;

    /// <summary>Hands over the first living enemy in search range; nothing when there is none.</summary>
    public static Action<State, float> MakeFindingTarget(this Actor atker, Action<Actor> cbTarget) => (_, _) =>
    {
        if (FirstTargetInSearch(atker) is { } found)
            cbTarget(found);
    };

    public static Action<State, float> MakeFindingNearstEnemyTarget(this Actor atker, Action<Actor> cbTarget)
    {
        Func<Actor, bool> isInReach = candidate => !HasLost(atker, candidate);
        return (_, _) =>
        {
            if (NearestTargetInSearch(atker, isInReach) is { } nearest)
                cbTarget(nearest);
        };
    }

    public static Action<State, float> MakeChasing(this Actor a, Func<Actor> getTarget, Action<Actor> targetCb = null) =>
        Chasing(a, getTarget, targetCb, _ => true);

    public static Action<State, float> AttackMakeChasing(this Actor a, Func<Actor> getTarget, Action<Actor> targetCb = null) =>
        Chasing(a, getTarget, targetCb, target => IsBeyondAttackRange(a, target) && a.AtkCanMove);

    public static Action<State, float> ActorFrontSkillMakeChasing(this Actor actor, Func<int> getSkillID, Func<Actor> getTarget) =>
        Chasing(actor, getTarget, null, target => IsBeyondAttackRange(actor, target) && CanMoveInFront(getSkillID()));

    public static Action<State, float> ActorReleaseSkillMakeChasing(this Actor actor, Func<int> getSkillID, Func<Actor> getTarget) =>
        Chasing(actor, getTarget, null, target => IsBeyondAttackRange(actor, target) && CanMoveInRelease(getSkillID()));

    public static Action<State, float> MakeMoveToDestination(this Actor a, Func<Vector2> getDestination) =>
        (_, _) => MoveToDestination(a, getDestination());

    public static Action<State, float> MakeEscaping(this Actor a, Func<Actor> getEscapeFrom, Action<Actor> escapeCb = null) => (_, _) =>
    {
        Actor threat = getEscapeFrom();
        escapeCb?.Invoke(threat);
        Escape(a, threat);
    };

    /// <summary>The first object in search range whose actor is a living enemy within it, in the order of the query.</summary>
    internal static Actor FirstTargetInSearch(Actor atker)
    {
        foreach (ActorObj obj in InSearchRange(atker))
        {
            if (!obj.IsDead && obj.Actor != atker && atker.IsEnemy(obj.Actor) && !HasLost(atker, obj.Actor))
                return obj.Actor;
        }

        return null;
    }

    /// <summary>The nearest enemy that the filter admits, when any object at all is in search range.</summary>
    internal static Actor NearestTargetInSearch(Actor atker, Func<Actor, bool> isInReach) =>
        InSearchRange(atker).Count > 0 ? atker.GetNearestEnemy(isInReach) : null;

    /// <summary>Sends the actor toward the target; false, and no notice, when there is no target.</summary>
    internal static bool MoveToward(Actor a, Actor target)
    {
        if (target?.ActorData is not { } data)
            return false;

        NotifyActorAIMove(a, data.Pos.X, data.Pos.Y);
        return true;
    }

    /// <summary>One run of <see cref="MakeChasing"/>, without a target callback.</summary>
    internal static void Chase(Actor a, Actor target)
    {
        if (MoveToward(a, target))
            NotifyActorAIKeepMoving(a, true);
    }

    /// <summary>One run of <see cref="AttackMakeChasing"/>, without a target callback.</summary>
    internal static void ChaseToAttack(Actor a, Actor target)
    {
        if (MoveToward(a, target))
            NotifyActorAIKeepMoving(a, IsBeyondAttackRange(a, target) && a.AtkCanMove);
    }

    /// <summary>One run of <see cref="ActorFrontSkillMakeChasing"/>.</summary>
    internal static void ChaseInFront(Actor a, int skillId, Actor target)
    {
        if (MoveToward(a, target))
            NotifyActorAIKeepMoving(a, IsBeyondAttackRange(a, target) && CanMoveInFront(skillId));
    }

    /// <summary>One run of <see cref="ActorReleaseSkillMakeChasing"/>.</summary>
    internal static void ChaseInRelease(Actor a, int skillId, Actor target)
    {
        if (MoveToward(a, target))
            NotifyActorAIKeepMoving(a, IsBeyondAttackRange(a, target) && CanMoveInRelease(skillId));
    }

    internal static void MoveToDestination(Actor a, Vector2 destination)
    {
        NotifyActorAIMove(a, destination.X, destination.Y);
        NotifyActorAIKeepMoving(a, a.Distance(destination) > ArrivalDistance);
    }

    /// <summary>One run of <see cref="MakeEscaping"/> after its callback: nothing when there is nobody to flee from.</summary>
    internal static void Escape(Actor a, Actor threat)
    {
        if (threat?.ActorData is not { } data)
            return;

        NotifyActorAIEscape(a, data.Pos.X, data.Pos.Y);
        NotifyActorAIKeepMoving(a, a.Distance(threat) <= a.ActorData.EscapeRange);
    }

    internal static bool CanMoveInFront(int skillId) =>
        CsvManager.Instance.GetCsvNPCSkillInfo(skillId) is { front_skill_can_move: true };

    internal static bool CanMoveInRelease(int skillId) =>
        CsvManager.Instance.GetCsvNPCSkillInfo(skillId) is { release_skill_can_move: true };

    private static Action<State, float> Chasing(
        Actor a, Func<Actor> getTarget, Action<Actor> targetCb, Func<Actor, bool> keepMoving) =>
        (_, _) =>
        {
            Actor target = getTarget();
            targetCb?.Invoke(target);
            if (MoveToward(a, target))
                NotifyActorAIKeepMoving(a, keepMoving(target));
        };

    private static List<ActorObj> InSearchRange(Actor a) =>
        MapSceneManager.CurMap.GetRangeTarget(a.ActorData.Pos, a.ActorData.SearchRange);

    internal static bool HasLost(Actor a, Actor target) =>
        target == null || target.IsDead || !a.IsInRange(target, a.ActorData.SearchRange);

    internal static bool IsBeyondAttackRange(Actor a, Actor target) => a.Distance(target) > a.ActorData.AttackRange;

    /// <summary>One unit in from the left and the right edge of the walkable area.</summary>
    internal static (float Left, float Right) Lanes()
    {
        Rect area = MapSceneManager.CurMovableMap.MapCanMove;
        return (area.XMin + 1f, area.XMin + area.Width - 1f);
    }
}
