namespace Orvix;

/// <summary>The pooled scene object that shows one combatant and moves it.</summary>
public partial class ActorObj : GameEntity, IFixedUpdate, IUpdate, IAlphaAjust
{
    public const string OutlineNameSuffix = "_outline";

    /// <summary>The effect that an actor with no death clip of its own bursts into.</summary>
    public const string DeathBurstEffect = "enemydeathexplosion";

    /// <summary>Null while the object sits in its pool.</summary>
    public Actor Actor;
    public MapScene MapScene;
    public int OrlLayer;
    public List<HatchSeed> HatchSeeds = [];

    public Body RB;
    public Collider Collider;
    public NavAgent NavAgent;

    public SceneObject AniObject;
    public Vector2 AniOffSet;
    public Animator Animator;
    public Animator AnimatorOutLine;
    public ActorAnimator ActorAnimator;
    public List<SpriteRenderer> ActorSRList = [];
    public List<SpriteRenderer> ActorOutlineSRList = [];

    /// <summary>Turned with the body, so that a new one is turned at the next turn.</summary>
    public SpriteRenderer ShadowSR
    {
        get;
        set
        {
            field = value;
            ActorAnimator?.ForgetTurn();
        }
    }

    public Material DefaultMaterial;
    public EnemyHPBar EnemyHPBar;

    public SceneObject Top;
    public SceneObject CenterTrans;
    public SceneObject BottomTrans;
    public SceneObject Summon_point;

    /// <summary>The extent of the main sprite round the object's own origin; effects scatter inside it.</summary>
    public Rect RectEffect;

    /// <summary>How a released object is hidden.</summary>
    public enum ReleaseGraphicsAction
    {
        DeactiveSceneObject = 0,
        DisableSpriteRenderers = 1,
    }

    public SpriteRenderer AniSR { get; private set; }

    public bool IsDead => Actor == null || Actor.IsDead;

    public virtual ReleaseGraphicsAction ReleaseGraphAction => ReleaseGraphicsAction.DeactiveSceneObject;

    public override Vector2 GetPos() => CenterTrans.Position;

    public virtual Vector2 GetRangePos() =>
        new(Scatter.Range(RectEffect.XMin, RectEffect.XMax), Scatter.Range(RectEffect.YMin, RectEffect.YMax));

    public Vector2 GetDir() => SceneObject.Right;

    public override void MovePostion(Vector2 pos) => RB?.MovePosition(pos);

    public virtual void SetActor(Actor actor)
    {
        Actor = actor;
        m_KillsWatch?.Follow(actor);
        actor.BoundObj = this;
        actor.ExistSkillAni = ActorAnimator.ExistSkillAni();
        actor.UpDateSpeed();
        SyncCollider();

        if (AniSR?.Sprite is { } sprite)
        {
            Vector2 size = sprite.Size * AniSR.SceneObject.LocalScale;
            RectEffect = new Rect(-size.X / 2f, -size.Y / 2f, size.X, size.Y);
        }

        OrlLayer = SceneObject.Layer;
        OnShowMonsterHPBarUpdated();
        ActorAnimator.SetAlphaEffect();
    }

    public void SetMap(MapScene map)
    {
        MapScene = map;
        Actor.SetMap(map.MapSceneData);
    }

    // The ends of the birth and the death, made once for the pooled object.
    private Action<bool> m_BirthBegan;
    private Action m_BornEnd;
    private Action<bool> m_DeathBegan;
    private Action m_DeathEnd;

    public virtual void Born()
    {
        SetColliderEnabled(false);
        ActorAnimator.PlayState(ActorAniStateType.Born, m_BirthBegan ??= OnBirthBegan, m_BornEnd ??= BornEnd);
    }

    public virtual void BornEnd()
    {
        if (IsDead)
            return;

        Actor actor = Actor;
        actor.BornAniEnd = true;
        ActorAnimator.PlayState(ActorAniStateType.Idle);
        actor.ActorData.ActorState = ActorState.Idle;
        JoinNavigation();
        AIExt.StartAI(actor);
        SetColliderEnabled(true);
        MapScene.OnAfterActorBorn(this);

        if (!actor.ActorData.ActorBrainBanWorkAtBorn)
        {
            for (int i = 0; i < actor.Brains.Count; i++)
                SkillNodeManager.I.SkillNodeWork(this, actor.Brains[i]);
        }

        EventHub.I.NotifyAfterActorBorn(this);
    }

    /// <summary>Plays the actor's way out; the object returns to its pool when that ends.</summary>
    public void Death(ActorRemoveType removeType)
    {
        if (IsFreeze)
            OnActorFreeze(Actor, false);
        Actor.ActorData.ActorState = ActorState.Death;

        if (NavAgent is { IsRunning: true })
        {
            NavAgent.IsStopped = true;
            NavAgent.Velocity = Vector2.Zero;
        }

        switch (removeType)
        {
            case ActorRemoveType.Die or ActorRemoveType.DurationEnd:
                ActorAnimator.PlayState(ActorAniStateType.Death, m_DeathBegan ??= ExplodeUnlessAnimated, m_DeathEnd ??= DeathEnd);
                (this as BossObj)?.BossPart?.PlayAni(ActorAniStateType.Death.ToName());
                break;
            case ActorRemoveType.SkillTrigger:
                // Its last skill may have played this very state, and a plain request for that would be ignored.
                ActorAnimator.PlayState(ActorAniStateType.Skill1, m_DeathBegan ??= ExplodeUnlessAnimated, m_DeathEnd ??= DeathEnd, _isSkillAni: true);
                break;
            case ActorRemoveType.SceneClearWithPlayDeathEffect when Actor is not Player:
                Explode();
                DeathEnd();
                break;
            default:
                DeathEnd();
                break;
        }
    }

    public virtual void DeathEnd() => ReleaseToPool();

    public override void ReleaseToPool() => ReleaseOnceTo(Pool.I);

    public override void DurationEnd() => ActorManager.I.ActorDie(Actor, null, null, ActorRemoveType.DurationEnd, true);

    public override void SetPropertyComponent(PropertyComponent component)
    {
        base.SetPropertyComponent(component);
        if (Actor?.PropertyComponents == null)
        {
            Log.Info($"异常{GetHashCode()}   {GameDriver.I.FrameCount}");
            return;
        }

        Actor.PropertyComponents.Add(component);
        if (component is AttackSpeedComponent timer)
            timer.AtkInterval /= 1f + Actor.ActorData.AtkSpeedAddScale;
    }

    public override void RemovePropertyComponent(PropertyComponent component)
    {
        base.RemovePropertyComponent(component);
        Actor?.PropertyComponents.Remove(component);
    }

    public void DeGetGraphicsAction() => ShowGraphics(true);

    public void DoReleaseGraphicsAction() => ShowGraphics(false);

    protected override void OnCreated()
    {
        base.OnCreated();
        RB = SceneObject.Get<Body>();
        Collider = SceneObject.Get<Collider>();
        GameDriver.I.RegFixedUpdate(this, true);
        GameDriver.I.RegUpdate(this, true);

        MeasureCollider();
        FindAnimators();
        FindAnchors();
        FindDashTrail();
        Subscribe();
    }

    protected override void OnGetInside()
    {
        base.OnGetInside();
        DeGetGraphicsAction();
        SceneObject.SetActive(true);
        showSkillWarningRange = false;
        active = true;
        warningShowLeftTime = 0f;
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        if (onDashAni || Actor is { ActorData.OnDash: true })
            DashEnd();
        if (RepelSwitch)
            RepelEnd();

        AttackWarningEffect(Actor, false);
        DoReleaseGraphicsAction();
        active = false;
        EventHub.I.NotifyOnActorobjRelease(this);

        if (Actor?.BoundObj == this)
            Actor.BoundObj = null;
        Actor = null;
        m_KillsWatch?.Follow(null);
        SetColliderEnabled(false);
        FreezeEffectSkillCount = 0;
        IsFreeze = false;
        m_DizzyStopsTimers = false;
        HatchSeeds.Clear();
        TouchingTargets.Clear();

        // A ride, an entrance or a pick-up cut short by leaving the map held the controls; the next map starts free.
        systemConllering = false;
        MoveSwitch = true;

        HideHPBar();
        ActorAnimator.OnRelease();
        SetMaterial(DefaultMaterial);

        // An idle object waits here for the next map; the one it was on is gone, and all that it held with it.
        MapScene = null;
    }

    /// <summary>Whether a notice is about this object's actor. A pooled object has none, and answers to nobody.</summary>
    protected bool IsMine(Actor actor) => actor != null && actor == Actor;

    protected void SetColliderEnabled(bool enabled)
    {
        if (Collider != null)
            Collider.Enabled = enabled;
    }

    protected void JoinNavigation()
    {
        if (MapScene is not IWithNavMesh map || !Actor.Csv.navigation)
            return;

        NavAgent = SceneObject.GetInChildren<NavAgent>(includeInactive: true);
        map.NavMeshManager.AddActorNav(this);
    }

    // The body's renderers are gathered in one kept list, of which the actor's animator and lists take copies.
    private static readonly List<SpriteRenderer> s_FoundRenderers = [];

    private void FindAnimators()
    {
        AniObject = SceneObject.Find("ani");
        AniSR = AniObject.Get<SpriteRenderer>();
        Animator = AniObject.GetInChildren<Animator>(includeInactive: true);
        AniOffSet = Animator.SceneObject.LocalPosition;
        ActorAnimator = Animator.SceneObject.Add<ActorAnimator>();

        List<SpriteRenderer> renderers = s_FoundRenderers;
        try
        {
            renderers.Add(AniSR);
            if (SceneObject.Find("ani_outline")?.GetInChildren<Animator>(includeInactive: true) is { Controller: not null } outline)
            {
                AnimatorOutLine = outline;
                renderers.Add(outline.SceneObject.GetInChildren<SpriteRenderer>(includeInactive: true));
            }

            renderers.RemoveAll(renderer => renderer == null);
            ActorAnimator.Init(this, renderers, Animator);
            foreach (SpriteRenderer renderer in renderers)
                AddSpriteRenderer(renderer);
        }
        finally
        {
            renderers.Clear();
        }

        DefaultMaterial = AniSR?.Material;
    }

    private void FindAnchors()
    {
        Top = SceneObject.Find("Top");
        CenterTrans = SceneObject.Find("Center");
        BottomTrans = SceneObject.Find("Bottom");
        Summon_point = SceneObject.Find("summon_point");

        if (Top.Find("EliteHpBar") is { } bar)
        {
            EnemyHPBar = bar.Get<EnemyHPBar>();
            bar.SetActive(false);
        }
    }

    // Hears the deaths that the actor shown causes, and no others.
    private DeathRoster<Actor, Action<Actor, Actor>>.Watch m_KillsWatch;

    // Pooled objects live as long as the process, so nothing is ever unsubscribed.
    private void Subscribe()
    {
        EventHub hub = EventHub.I;
        ActorNoticeRouter.Listen(hub);
        hub.OnAddNewActorBuff += OnAddNewActorBuff;
        hub.OnGameFreeze += OnGameFreeze;
        hub.OnRemoveActorBuff += OnRemoveActorBuff;
        hub.OnShowMonsterHPBarUpdated += OnShowMonsterHPBarUpdated;
        m_KillsWatch = hub.WatchKillsBy(OnAfterActorDied);
        m_KillsWatch.Follow(Actor);
        hub.OnEffectAlphaUpdated += SetAlphaEffect;
    }

    // A death in the frame of the spawn supersedes the birth, and must not be undone by it.
    private void OnBirthBegan(bool animated)
    {
        if (!IsDead)
            Actor.ActorData.ActorState = ActorState.Born;
    }

    private void ExplodeUnlessAnimated(bool animated)
    {
        if (!animated)
            Explode();
    }

    private void Explode() => OnAddActorEffect(SceneObject.Position, DeathBurstEffect, loop: false, ingoreFreeze: true);

    private void ShowGraphics(bool shown)
    {
        if (ReleaseGraphAction == ReleaseGraphicsAction.DisableSpriteRenderers)
            SetAllSRsEnabled(shown);
        else
            SceneObject.SetActive(shown);
    }
}
