/*
 * Moves monsters that deal with walking only: chasing, fleeing, following, or pacing along a lane.
 * Each public factory calls Take, which reuses a kept machine of the right type or creates one,
 * and then hands it to the actor. The machines keep actor and target in fields that Bind sets and
 * Forget clears, and their state lambdas read those fields on every run. Small static helpers do
 * the single steps, so that the closure-based actions and the reusable machines share the same
 * movement.
 */
namespace Orvix;

// The kinds that only walk; their organs fire on their own timers.
public static partial class AIExt
{
    /// <summary>
    /// Distance within which an enemy makes the ExplosiveBot go off.
    /// </summary>
    internal const float ExplosionDistance = 2f;
    internal const float GardeningHeight = 7.5f;

    /// <summary>Chases the first enemy it finds, and never takes another.</summary>
    public static StateMachine Chase(Actor a) => Take<ChaseMachine>(a);

    public static StateMachine ChaseAttack(Actor a) => Take<ChaseAttackMachine>(a);

    /// <summary>Chases a distant target and runs from a near one.</summary>
    public static StateMachine ChaseEscapeAttack(Actor a) => Take<ChaseEscapeAttackMachine>(a);

    public static StateMachine FollowPlayer(Actor a) => Take<FollowPlayerMachine>(a);

    /// <summary>Walks into the thick of the enemies and kills itself there.</summary>
    public static StateMachine ExplosiveBot(Actor atker) => Take<ExplosiveBotMachine>(atker);

    /// <summary>Walks onto an enemy and stays on that spot for good.</summary>
    public static StateMachine ExplosiveChild(Actor atker) => Take<ExplosiveChildMachine>(atker);

    /// <summary>Walks to the boss.</summary>
    public static StateMachine Feed(Actor actor) => Take<FeedMachine>(actor);

    /// <summary>Walks left and right at one height, turning by the clock.</summary>
    public static StateMachine VineBlock(Actor actor) => Take<VineBlockMachine>(actor);

    /// <summary>Walks straight up or down to the gardening line and holds it.</summary>
    public static StateMachine Gardening(Actor actor) => Take<GardeningMachine>(actor);

    public static Action<State, float> MoveToEnemysCenterPos(Actor a) => MakeMoveToDestination(a, a.GetEnemysCenterPosInPlayerSight);

    /// <summary>
    /// Keeps the walked time in its closure, for callers without a field for it; VineBlockMachine
    /// stores that time itself.
    /// </summary>
    public static Action<State, float> VineBlockMove(Actor a, float des_x, float des_y, float duration, Action done)
    {
        float walked = 0f;
        return (_, elapsed) =>
        {
            walked = StepAlongLane(a, des_x, des_y, duration, walked + elapsed, done);
        };
    }

    public static Action<State, float> GardeningMove(Actor a) => (_, _) => MoveToGardeningLine(a);

    /// <summary>
    /// Needs a state named findingTarget. The copy in its data is what ChaseEscapeAttackMachine
    /// flees from, and returning the target lets callers chain the assignment.
    /// </summary>
    internal static Actor Remember(StateMachine sm, Actor target)
    {
        sm["findingTarget"].SetData(AI.ActorState.CurrentTarget, target);
        return target;
    }

    /// <summary>
    /// False for a missing or dead target as well as for one already reached, so callers that must
    /// tell these apart test the target separately.
    /// </summary>
    internal static bool IsAhead(Actor a, Actor target) => target is { IsDead: false } && a.Distance(target) > ArrivalDistance;

    /// <summary>
    /// Freezes the height the actor has at this moment and returns it, so it must already stand at
    /// the right Y.
    /// </summary>
    internal static float FixHeight(Actor a)
    {
        a.ActorData.FixedY = true;
        return a.ActorData.FixedYValue = a.ActorData.Pos.Y;
    }

    /// <summary>One run of a lane walk, given the time walked with this run's; returns the time walked after it.</summary>
    internal static float StepAlongLane(Actor a, float des_x, float des_y, float duration, float walked, Action done)
    {
        // With a duration of 2, a walked time of 1.9 plus a step of 0.2 gives 2.1: done runs and 0
        // is returned, so the extra 0.1 is dropped. The move order is sent on this last run too.
        NotifyActorAIMove(a, des_x, des_y);
        NotifyActorAIKeepMoving(a, true);
        if (walked < duration)
            return walked;

        done();
        return 0f;
    }

    internal static void MoveToGardeningLine(Actor a)
    {
        NotifyActorAIMove(a, a.ActorData.Pos.X, GardeningHeight);
        NotifyActorAIKeepMoving(a, true);
    }

    /// <summary>A kept machine of the kind when there is one, else a new one, taken over by the actor.</summary>
    private static T Take<T>(Actor actor) where T : MonsterMachine, new()
    {
        // Kept and new machines both go through TakeOver, so neither is returned without an actor.
        T sm = SMMgr.TakeKept<T>() ?? new T();
        sm.TakeOver(actor, MachineName(actor));
        return sm;
    }
}

/// <summary>
/// Alternates between searching and chasing. Losing the target does not clear the field, so the way
/// back to chasing is open even if the search finds nobody new.
/// </summary>
internal sealed class ChaseMachine : MonsterMachine
{
    private Actor a;
    private Actor target;

    protected override void Build()
    {
        NewState("findingTarget").Run((_, _) =>
        {
            if (AIExt.FirstTargetInSearch(a) is { } found)
                target = AIExt.Remember(this, found);
        }).AsDefault(true);
        // Stops the actor on the way out, since the chase leaves it moving.
        NewState("chasing").Run((_, _) => AIExt.Chase(a, target)).OnRunOut(() => AIExt.NotifyActorAIKeepMoving(a, false));

        this.Go("findingTarget", "chasing").When(_ => target != null);
        this.Go("chasing", "findingTarget").When(_ => AIExt.HasLost(a, target));
    }

    protected override void Bind(Actor actor) => (a, target) = (actor, null);

    protected internal override void Forget() => (a, target) = (null, null);
}

/// <summary>
/// Adds an attack stage to the chase. The machine fires nothing itself: it raises ReadyAtk and
/// watches SkillAtking and ActorAtkAni to learn when a strike is over.
/// </summary>
internal class ChaseAttackMachine : MonsterMachine
{
    protected Actor a;
    private Actor target;

    protected override void Build()
    {
        NewState("findingTarget").Run((_, _) =>
        {
            if (AIExt.FirstTargetInSearch(a) is { } found)
                a.ChaseTarget = target = AIExt.Remember(this, found);
        }).AsDefault(true);
        NewState("chasing").Run((_, _) => AIExt.Chase(a, target)).OnRunOut(() => AIExt.NotifyActorAIKeepMoving(a, false));
        // ReadyAtk is up only inside this state; lowering it on exit covers both the target
        // leaving range and its loss.
        NewState("attacking")
            .OnRunIn(_ => a.ReadyAtk = true)
            .Run((_, _) => AIExt.ChaseToAttack(a, target))
            .OnRunOut(() => a.ReadyAtk = false);
        // Has no action of its own. It holds the actor until the attack animation and the attack
        // count have both ended, so a new search does not cut a strike short.
        NewState("waitingAtkAniEnd");

        this.Go("findingTarget", "chasing").When(_ => target != null);
        // An attack already under way also leads here, even when the target is out of range.
        this.Go("chasing", "attacking").When(_ => a.IsInRange(target, a.SkillAtkRange) || a.SkillAtking != 0);
        this.Go("attacking", "waitingAtkAniEnd").When(_ => !a.IsInRange(target, a.SkillAtkRange));
        this.Go("waitingAtkAniEnd", "findingTarget").When(_ => !a.ActorAtkAni && a.SkillAtking == 0);
        this.Go("chasing", "findingTarget").When(_ => AIExt.HasLost(a, target));
        // A lost target ends the attack only when no strike is running.
        this.Go("attacking", "findingTarget").When(_ => AIExt.HasLost(a, target) && a.SkillAtking == 0);
    }

    protected override void Bind(Actor actor) => (a, target) = (actor, null);

    protected internal override void Forget() => (a, target) = (null, null);
}

/// <summary>The machine of <see cref="ChaseAttackMachine"/>, and an escape from the target that it remembered.</summary>
internal sealed class ChaseEscapeAttackMachine : ChaseAttackMachine
{
    protected override void Build()
    {
        // The base must build first, because the transitions below start from its states and
        // Threat reads the data of one of them.
        base.Build();

        NewState("escaping").Run((_, _) => AIExt.Escape(a, Threat())).OnRunOut(() => AIExt.NotifyActorAIKeepMoving(a, false));

        this.Go("chasing", "escaping").When(_ => IsTooNear());
        this.Go("attacking", "escaping").When(_ => IsTooNear());
        // A dead threat ends the flight even when its body is still within EscapeRange.
        this.Go("escaping", "findingTarget").When(_ => !IsTooNear() || Threat().IsDead);
    }

    /// <summary>
    /// The base class keeps its target field private, so the threat is read from the data that
    /// Remember wrote.
    /// </summary>
    private Actor Threat() => this["findingTarget"].GetData<Actor>(AI.ActorState.CurrentTarget);

    private bool IsTooNear() => a.IsInRange(Threat(), a.ActorData.EscapeRange);
}

/// <summary>
/// Takes the player as its target when bound and never searches for another.
/// </summary>
internal sealed class FollowPlayerMachine : MonsterMachine
{
    private Actor a;
    private Actor target;

    protected override void Build()
    {
        NewState("following").Run((_, _) => AIExt.Chase(a, target)).AsDefault(true);
        NewState("idle").OnRunIn(_ => EventHub.I.NotifyActorAIIdle(a));

        // The two tests are exact opposites, so the follower stops on arrival or when the player
        // is dead, and sets off again once the player is alive and farther away than the arrival
        // distance.
        this.Go("following", "idle").When(_ => !AIExt.IsAhead(a, target));
        this.Go("idle", "following").When(_ => AIExt.IsAhead(a, target));
    }

    protected override void Bind(Actor actor) => (a, target) = (actor, Player.I);

    protected internal override void Forget() => (a, target) = (null, null);
}

internal sealed class ExplosiveBotMachine : MonsterMachine
{
    private Actor atker;
    private Func<Actor, bool> isEnemy;

    protected override void Build()
    {
        isEnemy = other => atker.IsEnemy(other);

        // The centre is worked out again on each run, so the walk follows the enemies as they
        // move.
        NewState("finding").Run((_, _) => AIExt.MoveToDestination(atker, atker.GetEnemysCenterPosInPlayerSight())).AsDefault(true);
        NewState("explosion").OnRunIn(_ =>
        {
            // An actor that died some other way must not be killed a second time.
            if (atker.IsDead)
                return;

            ActorManager.I.ActorDie(atker, null, null, ActorRemoveType.Die, true);
            Destroy();
        });

        this.Go("finding", "explosion").When(_ => atker.GetFirstActorInRange(AIExt.ExplosionDistance, isEnemy) != null);
    }

    protected override void Bind(Actor actor) => atker = actor;

    protected internal override void Forget() => atker = null;
}

/// <summary>
/// Walks to the first enemy found. The idle state has no exit, so once arrived it stays, even if
/// the enemy moves on.
/// </summary>
internal sealed class ExplosiveChildMachine : MonsterMachine
{
    private Actor atker;
    private Actor target;

    protected override void Build()
    {
        NewState("finding").Run((_, _) =>
        {
            if (AIExt.FirstTargetInSearch(atker) is { } found)
                target = found;
        }).AsDefault(true);
        NewState("chasing").Run((_, _) => AIExt.Chase(atker, target));
        NewState("idle").OnRunIn(_ => EventHub.I.NotifyActorAIIdle(atker));

        // An enemy already within the arrival distance does not start a chase, so the actor keeps
        // searching while one stands that close.
        this.Go("finding", "chasing").When(_ => AIExt.IsAhead(atker, target));
        this.Go("chasing", "idle").When(_ => target is { IsDead: false } && !AIExt.IsAhead(atker, target));
        // The opposite of the living-target test above: a dead target sends the actor back to
        // search, while a reached one lets it rest.
        this.Go("chasing", "finding").When(_ => target is not { IsDead: false });
    }

    protected override void Bind(Actor actor) => (atker, target) = (actor, null);

    protected internal override void Forget() => (atker, target) = (null, null);
}

internal sealed class FeedMachine : MonsterMachine
{
    private Actor actor;
    private Actor target;

    protected override void Build()
    {
        // Find gives null while no boss is on the map, and the search simply repeats on the next
        // run.
        NewState("finding")
            .Run((_, _) => target = MapSceneManager.CurMap.ActorObjs.Find(obj => obj is BossObj)?.Actor)
            .AsDefault(true);
        // There is no way out of this state, so the boss found first stays the target.
        NewState("chase").Run((_, _) => AIExt.Chase(actor, target));

        this.Go("finding", "chase").When(_ => target != null);
    }

    protected override void Bind(Actor a) => (actor, target) = (a, null);

    protected internal override void Forget() => (actor, target) = (null, null);
}

/// <summary>
/// Paces between the two lanes, turning after a set time whether or not the lane was reached.
/// </summary>
internal sealed class VineBlockMachine : MonsterMachine
{
    private Actor actor;
    private float left;
    private float right;
    private float y;
    private float duration;
    /// <summary>
    /// The turn actions only set this flag; the transitions read it and change the state.
    /// </summary>
    private bool left_dir;
    private float walkedLeft;
    private float walkedRight;
    private Action turnRight;
    private Action turnLeft;

    protected override void Build()
    {
        // Made once here, so that the state actions need no new delegate on every run.
        turnRight = () => left_dir = false;
        turnLeft = () => left_dir = true;

        NewState("move_left").Run((_, elapsed) =>
        {
            walkedLeft = AIExt.StepAlongLane(actor, left, y, duration, walkedLeft + elapsed, turnRight);
        }).AsDefault(true);
        NewState("move_right").Run((_, elapsed) =>
        {
            walkedRight = AIExt.StepAlongLane(actor, right, y, duration, walkedRight + elapsed, turnLeft);
        });

        this.Go("move_left", "move_right").When(_ => !left_dir);
        this.Go("move_right", "move_left").When(_ => left_dir);
    }

    protected override void Bind(Actor a)
    {
        actor = a;
        (left, right) = AIExt.Lanes();
        y = AIExt.FixHeight(a);
        // The table gives milliseconds: 1500 becomes 1.5, the unit of the elapsed time added up
        // above.
        duration = a.Csv.move_time / 1000f;
        // Has to agree with the default state move_left; false would send the machine to
        // move_right at the first check.
        left_dir = true;
        (walkedLeft, walkedRight) = (0f, 0f);
    }

    protected internal override void Forget() => actor = null;
}

/// <summary>
/// One state without transitions, which repeats the move order for as long as the machine runs.
/// Despite the state's name the walk is vertical, since the destination takes the actor's current
/// X.
/// </summary>
internal sealed class GardeningMachine : MonsterMachine
{
    private Actor actor;

    protected override void Build() => NewState("move_left").Run((_, _) => AIExt.MoveToGardeningLine(actor)).AsDefault(true);

    protected override void Bind(Actor a) => actor = a;

    protected internal override void Forget() => actor = null;
}
