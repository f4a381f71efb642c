namespace Orvix;

// The kinds that only walk; their organs fire on their own timers.
public static partial class AIExt
{
    private const float ExplosionDistance = 2f;
    private const float GardeningHeight = 7.5f;

    /// <summary>Chases the first enemy it finds, and never takes another.</summary>
    public static StateMachine Chase(Actor a)
    {
        StateMachine sm = MakeSureSM(a);
        Actor target = null;

        sm.NewState("findingTarget").Run(MakeFindingTarget(a, found => target = Remember(sm, found))).AsDefault(true);
        sm.NewState("chasing").Run(MakeChasing(a, () => target)).OnRunOut(() => NotifyActorAIKeepMoving(a, false));

        sm.Go("findingTarget", "chasing").When(_ => target != null);
        sm.Go("chasing", "findingTarget").When(_ => HasLost(a, target));
        return sm;
    }

    public static StateMachine ChaseAttack(Actor a)
    {
        StateMachine sm = MakeSureSM(a);
        Actor target = null;

        sm.NewState("findingTarget").Run(MakeFindingTarget(a, found => a.ChaseTarget = target = Remember(sm, found))).AsDefault(true);
        sm.NewState("chasing").Run(MakeChasing(a, () => target)).OnRunOut(() => NotifyActorAIKeepMoving(a, false));
        sm.NewState("attacking")
            .OnRunIn(_ => a.ReadyAtk = true)
            .Run(AttackMakeChasing(a, () => target))
            .OnRunOut(() => a.ReadyAtk = false);
        sm.NewState("waitingAtkAniEnd");

        sm.Go("findingTarget", "chasing").When(_ => target != null);
        sm.Go("chasing", "attacking").When(_ => a.IsInRange(target, a.SkillAtkRange) || a.SkillAtking != 0);
        sm.Go("attacking", "waitingAtkAniEnd").When(_ => !a.IsInRange(target, a.SkillAtkRange));
        sm.Go("waitingAtkAniEnd", "findingTarget").When(_ => !a.ActorAtkAni && a.SkillAtking == 0);
        sm.Go("chasing", "findingTarget").When(_ => HasLost(a, target));
        sm.Go("attacking", "findingTarget").When(_ => HasLost(a, target) && a.SkillAtking == 0);
        return sm;
    }

    /// <summary>Chases a distant target and runs from a near one.</summary>
    public static StateMachine ChaseEscapeAttack(Actor a)
    {
        StateMachine sm = ChaseAttack(a);

        sm.NewState("escaping").Run(MakeEscaping(a, Threat)).OnRunOut(() => NotifyActorAIKeepMoving(a, false));

        sm.Go("chasing", "escaping").When(_ => IsTooNear());
        sm.Go("attacking", "escaping").When(_ => IsTooNear());
        sm.Go("escaping", "findingTarget").When(_ => !IsTooNear() || Threat().IsDead);
        return sm;

        Actor Threat() => sm["findingTarget"].GetData<Actor>(AI.ActorState.CurrentTarget);

        bool IsTooNear() => a.IsInRange(Threat(), a.ActorData.EscapeRange);
    }

    public static StateMachine FollowPlayer(Actor a)
    {
        StateMachine sm = MakeSureSM(a);
        Actor target = Player.I;

        sm.NewState("following").Run(MakeChasing(a, () => target)).AsDefault(true);
        sm.NewState("idle").OnRunIn(_ => EventHub.I.NotifyActorAIIdle(a));

        sm.Go("following", "idle").When(_ => !IsAhead(a, target));
        sm.Go("idle", "following").When(_ => IsAhead(a, target));
        return sm;
    }

    /// <summary>Walks into the thick of the enemies and kills itself there.</summary>
    public static StateMachine ExplosiveBot(Actor atker)
    {
        StateMachine sm = MakeSureSM(atker);
        Func<Actor, bool> isEnemy = atker.IsEnemy;

        sm.NewState("finding").Run(MoveToEnemysCenterPos(atker)).AsDefault(true);
        sm.NewState("explosion").OnRunIn(_ =>
        {
            if (atker.IsDead)
                return;

            ActorManager.I.ActorDie(atker, null, null, ActorRemoveType.Die, true);
            sm.Destroy();
        });

        sm.Go("finding", "explosion").When(_ => atker.GetFirstActorInRange(ExplosionDistance, isEnemy) != null);
        return sm;
    }

    /// <summary>Walks onto an enemy and stays on that spot for good.</summary>
    public static StateMachine ExplosiveChild(Actor atker)
    {
        StateMachine sm = MakeSureSM(atker);
        Actor target = null;

        sm.NewState("finding").Run(MakeFindingTarget(atker, found => target = found)).AsDefault(true);
        sm.NewState("chasing").Run(MakeChasing(atker, () => target));
        sm.NewState("idle").OnRunIn(_ => EventHub.I.NotifyActorAIIdle(atker));

        sm.Go("finding", "chasing").When(_ => IsAhead(atker, target));
        sm.Go("chasing", "idle").When(_ => target is { IsDead: false } && !IsAhead(atker, target));
        sm.Go("chasing", "finding").When(_ => target is not { IsDead: false });
        return sm;
    }

    /// <summary>Walks to the boss.</summary>
    public static StateMachine Feed(Actor actor)
    {
        StateMachine sm = MakeSureSM(actor);
        Actor target = null;

        sm.NewState("finding")
            .Run((_, _) => target = MapSceneManager.CurMap.ActorObjs.Find(obj => obj is BossObj)?.Actor)
            .AsDefault(true);
        sm.NewState("chase").Run(MakeChasing(actor, () => target));

        sm.Go("finding", "chase").When(_ => target != null);
        return sm;
    }

    /// <summary>Walks left and right at one height, turning by the clock.</summary>
    public static StateMachine VineBlock(Actor actor)
    {
        StateMachine sm = MakeSureSM(actor);
        (float left, float right) = Lanes();
        float y = FixHeight(actor);
        float duration = actor.Csv.move_time / 1000f;
        bool left_dir = true;

        sm.NewState("move_left").Run(VineBlockMove(actor, left, y, duration, () => left_dir = false)).AsDefault(true);
        sm.NewState("move_right").Run(VineBlockMove(actor, right, y, duration, () => left_dir = true));

        sm.Go("move_left", "move_right").When(_ => !left_dir);
        sm.Go("move_right", "move_left").When(_ => left_dir);
        return sm;
    }

    /// <summary>Walks straight up or down to the gardening line and holds it.</summary>
    public static StateMachine Gardening(Actor actor)
    {
        StateMachine sm = MakeSureSM(actor);
        sm.NewState("move_left").Run(GardeningMove(actor)).AsDefault(true);
        return sm;
    }

    public static Action<State, float> MoveToEnemysCenterPos(Actor a) => MakeMoveToDestination(a, a.GetEnemysCenterPosInPlayerSight);

    public static Action<State, float> VineBlockMove(Actor a, float des_x, float des_y, float duration, Action done)
    {
        float walked = 0f;
        return (_, elapsed) =>
        {
            walked += elapsed;
            NotifyActorAIMove(a, des_x, des_y);
            NotifyActorAIKeepMoving(a, true);
            if (walked < duration)
                return;

            walked = 0f;
            done();
        };
    }

    public static Action<State, float> GardeningMove(Actor a) => (_, _) =>
    {
        NotifyActorAIMove(a, a.ActorData.Pos.X, GardeningHeight);
        NotifyActorAIKeepMoving(a, true);
    };

    internal static Actor Remember(StateMachine sm, Actor target)
    {
        sm["findingTarget"].SetData(AI.ActorState.CurrentTarget, target);
        return target;
    }

    private static bool IsAhead(Actor a, Actor target) => target is { IsDead: false } && a.Distance(target) > ArrivalDistance;

    private static float FixHeight(Actor a)
    {
        a.ActorData.FixedY = true;
        return a.ActorData.FixedYValue = a.ActorData.Pos.Y;
    }
}
