/*
 * Runs a trap through its born, idle and death animation states. Init reads the table row, places
 * the trap and sets its lifetime; the animator's state callbacks then call BornEnd, IdleEnter and
 * DeathEnd, and the last of these returns the trap to the pool. While the collider is on, contacts
 * fill TouchTarget, and Effect reports each of them to EventHub, either at the touch or when the
 * animation calls. Instances are reused, so OnCreated wires an object once, whereas Init prepares
 * it for each use.
 */
namespace Orvix;

/// <summary>A hazard that appears near the player, tracks who touches it and reports when it takes effect.</summary>
public abstract class DifficultyTrapBase : GameEntity, IUpdate
{
    public const string BornState = "born";
    public const string IdleState = "idle";
    public const string DeathState = "death";
    public const string EndParam = "end";
    public const string BornSpeedParam = "born_speed";
    public const string SpeedParam = "speed";
    public const string DeadSpeedParam = "dead_speed";

    /// <summary>The range, in hundredths of a unit, that the templates are drawn for.</summary>
    private const float ScaleRangeUnit = 400f;

    /// <summary>
    /// Within this distance the trap stays put, which also keeps OnUpdate from dividing by a zero
    /// length.
    /// </summary>
    private const float CloseEnough = 0.01f;

    public TrapEnum TrapEnum;
    public int LV;
    public CsvDifficultyTrap Csv;

    /// <summary>Seconds.</summary>
    public float Duration;

    protected readonly HashSet<ActorObj> TouchTarget = [];
    protected Animator Animator;
    protected Animator AreaAnimator;
    protected Collider TrapCollider;

    private Animator[] AnimatorS;

    /// <summary>
    /// True applies the effect on contact; false leaves it to the animation event or to a
    /// subclass's own timing.
    /// </summary>
    protected virtual bool Touchimmediately => true;

    /// <summary>One run of the idle animation is to last the trap's whole life.</summary>
    protected virtual bool ShouldApplyIdleSpeed => false;

    /// <summary>
    /// A range of 600 gives 600 / 400 = 1.5 times the drawn size. It reads Csv, so it is valid only
    /// after the base Init.
    /// </summary>
    protected float RangeScale => Csv.range / ScaleRangeUnit;

    public virtual void Init(Skill s, int lv, TrapEnum kind)
    {
        CreateSkill = s;
        LV = lv;
        // First throws if the table has no row for this kind and level.
        Csv = CsvManager.Instance.CsvDifficultyTrapDic.Values.First(row => row.trapenum == kind && row.lv == lv);

        ICanMoveRange map = MapSceneManager.CurMovableMap;
        Vector2 center = Csv.spawn_in_room_center != 0 ? map.GetMapCenterPos() : Player.I.ActorData.Pos;
        SetPos(map.GetRandomPosAtMapRing(center, Csv.min_spawn_range / 100f, Csv.max_spawn_range / 100f, BattleSingleSR.SRandom));

        Duration = Csv.trap_duration / 1000f;
        // A positive duration gets a timed lifetime, zero sets the end flag at once below, and a
        // negative one gets neither.
        if (Csv.trap_duration > 0)
        {
            DurationComponent lifetime = ObjectPool<DurationComponent>.I.Get();
            lifetime.Duration = Duration;
            lifetime.Skill = s;
            SetPropertyComponent(lifetime);
        }

        SetEnding(Csv.trap_duration == 0);
        int order = (int)GetPos().Y * 100;
        Animator.SceneObject.Get<SpriteRenderer>().SortingOrder = order;
        AreaAnimator?.SceneObject.Get<SpriteRenderer>().SortingOrder = order - 1;
        // Off while the trap appears; IdleEnter or a subclass turns it on.
        TrapCollider.Enabled = false;
    }

    public virtual void OnUpdate(float deltaTime)
    {
        if (!active || Csv.follow_speed == 0)
            return;

        Vector2 toPlayer = Player.I.ActorData.Pos - GetPos();
        float distance = toPlayer.Length();
        // The step is capped at the distance left so that the trap cannot overshoot: with
        // follow_speed 200 and 0.5 seconds it could go 1 unit, but it moves 0.4 if the player is
        // 0.4 away.
        if (distance > CloseEnough)
            SetPos(GetPos() + toPlayer / distance * Math.Min(distance, Csv.follow_speed / 100f * deltaTime));
    }

    public override void DurationEnd() => SetEnding(true);

    public override void ReleaseToPool() => MapSceneManager.CurMap.OnRemoveTrap(this);

    /// <summary>Called by the animation.</summary>
    public void AttackAniEvent()
    {
        if (!Touchimmediately)
            Effect();
    }

    /// <summary>Called by the animation.</summary>
    public virtual void OnAttack() => AttackAniEvent();

    protected override void OnCreated()
    {
        base.OnCreated();
        TrapCollider = SceneObject.Get<Collider>();
        Animator = SceneObject.Find("Base").Get<Animator>();
        AreaAnimator = SceneObject.Find("area")?.Get<Animator>();
        AnimatorS = AreaAnimator == null ? [Animator] : [Animator, AreaAnimator];
        Animator.Regist(AnimatorStateBehaviour.StateType.OnStateEnter, OnStateEnter);
        Animator.Regist(AnimatorStateBehaviour.StateType.OnStateExit, OnStateExit);
        foreach (TrapAnimationMsg relay in SceneObject.GetAllInChildren<TrapAnimationMsg>(true))
            relay.DifficultyTrap = this;
        EventHub.I.OnGameFreeze += OnGameFreeze;
        GameDriver.I.RegUpdate(this, true);
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        EventHub.I.OnGameFreeze -= OnGameFreeze;
        GameDriver.I?.RegUpdate(this, false);
    }

    protected override void OnGetInside()
    {
        base.OnGetInside();
        SceneObject.SetActive(true);
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        SceneObject.SetActive(false);
        // Targets still inside get an exit notice, without which slows that last until the actor
        // leaves would lose their end signal. This must come before the Clear.
        foreach (ActorObj target in TouchTarget.ToArray())
            EventHub.I.NotifyActorExitTrap(this, target);
        // A trap released during a freeze would otherwise come back from the pool with its
        // animators stopped.
        OnGameFreeze(false);
        TouchTarget.Clear();
    }

    protected override void OnTriggerBegin(Collider other) => CollisionEnter(other.SceneObject);

    protected override void OnTriggerEnd(Collider other) => CollisionExit(other.SceneObject);

    protected override void OnCollisionBegin(Collision collision) => CollisionEnter(collision.Collider.SceneObject);

    protected override void OnCollisionEnd(Collision collision) => CollisionExit(collision.Collider.SceneObject);

    protected virtual void BornEnd()
    {
    }

    protected virtual void IdleEnter() => TrapCollider.Enabled = true;

    protected virtual void DeathEnd() => ReleaseToPool();

    protected virtual bool CanSelect(Actor actor) => actor is Player;

    protected virtual void CollisionEnter(SceneObject other)
    {
        if (!other.TryGet(out ActorObj obj) || !CanSelect(obj.Actor))
            return;

        // A set, so repeated contact leaves one entry; with an immediate trap, though, each
        // contact runs Effect for all who are inside.
        TouchTarget.Add(obj);
        if (Touchimmediately)
            Effect();
    }

    protected virtual void Effect()
    {
        // Loops over a copy because a handler can end the level and release this trap, which
        // clears TouchTarget.
        foreach (ActorObj target in TouchTarget.ToArray())
            EventHub.I.NotifyTrapEffectOnActor(this, target);
    }

    private void CollisionExit(SceneObject other)
    {
        if (!other.TryGet(out ActorObj obj))
            return;

        TouchTarget.Remove(obj);
        // Sent even for actors that CanSelect would reject, so listeners must cope with actors
        // they have no record of.
        EventHub.I.NotifyActorExitTrap(this, obj);
    }

    private void SetEnding(bool ending)
    {
        foreach (Animator animator in AnimatorS)
            animator.SetBool(EndParam, ending);
    }

    private void OnStateEnter(AnimatorStateInfo state, int layer)
    {
        // The animator can enter a state before Init has supplied the row.
        if (Csv == null)
            return;

        if (state.IsName(BornState))
        {
            Stretch(BornSpeedParam, state, Csv.born_duration);
        }
        else if (state.IsName(IdleState))
        {
            IdleEnter();
            if (ShouldApplyIdleSpeed)
                Stretch(SpeedParam, state, Csv.trap_duration);
        }
        else if (state.IsName(DeathState))
        {
            Stretch(DeadSpeedParam, state, Csv.dead_duration);
        }
    }

    /// <summary>Makes the state last that long; 0 leaves it its natural length.</summary>
    private void Stretch(string speedParam, AnimatorStateInfo state, int durationMs)
    {
        // A state of 2 seconds with durationMs = 500 plays at 2 / 0.5 = 4 times speed.
        if (durationMs != 0)
            Animator.SetFloat(speedParam, state.Length / (durationMs / 1000f));
    }

    private void OnStateExit(AnimatorStateInfo state, int layer)
    {
        if (state.IsName(BornState))
            BornEnd();
        else if (state.IsName(DeathState))
            DeathEnd();
    }

    private void OnGameFreeze(bool freeze)
    {
        // Only a trap in use is stopped; pooled ones keep speed 1.
        foreach (Animator animator in AnimatorS)
            animator.Speed = freeze && active ? 0f : 1f;
    }

    /// <summary>A stack of traps for each kind, by the kind's name.</summary>
    public class Pool : Pool<DifficultyTrapBase>
    {
        protected override DifficultyTrapBase CreateNewOne(string groupName) => AssetManager.LoadTrapgObj(groupName, true, Container);
    }
}
