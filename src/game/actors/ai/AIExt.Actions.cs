namespace Orvix;

// The run actions that several kinds share. Each is made once for a machine and allocates nothing when it runs.
public static partial class AIExt
{
    private const double ArrivalDistance = 0.1;

    /// <summary>Hands over the first living enemy in search range; nothing when there is none.</summary>
    public static Action<State, float> MakeFindingTarget(this Actor atker, Action<Actor> cbTarget) => (_, _) =>
    {
        foreach (ActorObj obj in InSearchRange(atker))
        {
            if (!obj.IsDead && obj.Actor != atker && atker.IsEnemy(obj.Actor) && !HasLost(atker, obj.Actor))
            {
                cbTarget(obj.Actor);
                return;
            }
        }
    };

    public static Action<State, float> MakeFindingNearstEnemyTarget(this Actor atker, Action<Actor> cbTarget)
    {
        Func<Actor, bool> isInReach = candidate => !HasLost(atker, candidate);
        return (_, _) =>
        {
            if (InSearchRange(atker).Count > 0 && atker.GetNearestEnemy(isInReach) is { } nearest)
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

    public static Action<State, float> MakeMoveToDestination(this Actor a, Func<Vector2> getDestination) => (_, _) =>
    {
        Vector2 destination = getDestination();
        NotifyActorAIMove(a, destination.X, destination.Y);
        NotifyActorAIKeepMoving(a, a.Distance(destination) > ArrivalDistance);
    };

    public static Action<State, float> MakeEscaping(this Actor a, Func<Actor> getEscapeFrom, Action<Actor> escapeCb = null) => (_, _) =>
    {
        Actor threat = getEscapeFrom();
        escapeCb?.Invoke(threat);
        if (threat?.ActorData is not { } data)
            return;

        NotifyActorAIEscape(a, data.Pos.X, data.Pos.Y);
        NotifyActorAIKeepMoving(a, a.Distance(threat) <= a.ActorData.EscapeRange);
    };

    internal static bool CanMoveInFront(int skillId) =>
        CsvManager.Instance.GetCsvNPCSkillInfo(skillId) is { front_skill_can_move: true };

    private static bool CanMoveInRelease(int skillId) =>
        CsvManager.Instance.GetCsvNPCSkillInfo(skillId) is { release_skill_can_move: true };

    private static Action<State, float> Chasing(
        Actor a, Func<Actor> getTarget, Action<Actor> targetCb, Func<Actor, bool> keepMoving) =>
        (_, _) =>
        {
            Actor target = getTarget();
            targetCb?.Invoke(target);
            if (target?.ActorData is not { } data)
                return;

            NotifyActorAIMove(a, data.Pos.X, data.Pos.Y);
            NotifyActorAIKeepMoving(a, keepMoving(target));
        };

    private static List<ActorObj> InSearchRange(Actor a) =>
        MapSceneManager.CurMap.GetRangeTarget(a.ActorData.Pos, a.ActorData.SearchRange);

    private static bool HasLost(Actor a, Actor target) =>
        target == null || target.IsDead || !a.IsInRange(target, a.ActorData.SearchRange);

    private static bool IsBeyondAttackRange(Actor a, Actor target) => a.Distance(target) > a.ActorData.AttackRange;

    /// <summary>One unit in from the left and the right edge of the walkable area.</summary>
    private static (float Left, float Right) Lanes()
    {
        Rect area = MapSceneManager.CurMovableMap.MapCanMove;
        return (area.XMin + 1f, area.XMin + area.Width - 1f);
    }
}
