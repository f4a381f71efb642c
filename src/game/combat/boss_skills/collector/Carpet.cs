/*
 * Keeps a static list of the active carpets, from which the boss's skills pick a free one or visit
 * the occupied ones. CollectionSkill sets OccupiedActor and calls Activate; SpotLightSkill later
 * calls TurnOnSpotLight, and the OnAttack event brings out the laser group. From then on OnFrame
 * turns the group while IsLaserRotating is set and reports hits on whatever touches the carpet.
 * The lasers set that flag themselves and call TurnOffSpotLight after their last show. The exit
 * from the spotlight's Death state then puts the group away, which lets OnAttack work again.
 */
namespace Orvix;

/// <summary>A stand on which the collector boss displays an actor, with a spotlight and a group of turning lasers.</summary>
public sealed class Carpet : GameEntity
{
    /// <summary>
    /// Holds the carpets between OnActivated and OnDeactivated; the static lookups see no others.
    /// </summary>
    private static readonly List<Carpet> carpetInstanceList = [];
    private static SRandom random;

    [Bind] public Animator animator;
    [Bind] public Animator spotLightAnimator;
    [Bind] public SceneObject phaseOneLaserGroup;
    [Bind(Optional = true)] public SceneObject centerTrans;
    [Bind(Optional = true)] public string IsActiveParamName = "Is Active";
    [Bind(Optional = true)] public string IsSpotLightOnParamName = "Is Spot Light On";
    public int IsActiveParamId;
    public int IsSpotLightOnParamId;
    [Bind(Optional = true)] public float laserShownTime = 2;
    [Bind(Optional = true)] public float laserHideTime = 1;
    [Bind(Optional = true)] public int laserActivateCount = 2;
    [Bind(Optional = true)] public float laserRotateSpeed = 60;
    [Bind(Optional = true)] public float laserRotateSpeedPhaseTwo = 60;

    private readonly List<Collider> touchingColliders = [];
    private bool rotateClockwise;
    /// <summary>
    /// Set by OnAttack and cleared as the spotlight leaves Idle, so the lasers stop hurting before
    /// they vanish at the end of Death.
    /// </summary>
    private bool canDealDamage;
    private Boss boss;
    private SpotLightSkill spotlightSkill;
    private OmniscientChargeBar bindingChargeBar;
    private float stateTwoHPPercent;

    static Carpet() => Statics.Join(() =>
    {
        carpetInstanceList.Clear();
        random = null;
    });

    /// <summary>
    /// TrueForAll holds for an empty list, so this and IsAllInstancesActived are both true when no
    /// carpet is registered.
    /// </summary>
    public static bool IsAllInstancesOccupied => carpetInstanceList.TrueForAll(carpet => carpet.OccupiedActor != null);

    public static bool IsAllInstancesActived =>
        carpetInstanceList.TrueForAll(carpet => carpet.OccupiedActor != null && carpet.IsLaserRotating);

    public SceneObject ActivedLaserGroup { get; private set; }

    public bool IsLaserRotating { get; set; }

    public Actor OccupiedActor { get; set; }

    public static Carpet GetRandomUnoccupiedInstance()
    {
        int count = carpetInstanceList.Count;
        // Starts at a random index and wraps round, so each carpet is tried once: with 3 carpets
        // and a start of 2 the order is 2, 0, 1. Next is skipped for an empty list, when random
        // may still be null; the result is then null, as it is when no carpet is free.
        int start = count == 0 ? 0 : random.Next(count);
        for (int i = 0; i < count; i++)
        {
            Carpet carpet = carpetInstanceList[(start + i) % count];
            if (carpet.OccupiedActor == null)
                return carpet;
        }

        return null;
    }

    public static Carpet[] GetAllOccupiedInstance() => [.. carpetInstanceList.Where(carpet => carpet.OccupiedActor != null)];

    public static Carpet FindOccupiedInstance(Actor actor) => carpetInstanceList.Find(carpet => carpet.OccupiedActor == actor);

    /// <summary>
    /// False until a boss has been added; after that it compares current health with the
    /// LockHpPercent noted in OnAddBoss.
    /// </summary>
    public bool IsInStateTwo() => boss?.ActorData != null && boss.GetHPPercent <= stateTwoHPPercent;

    public void Activate()
    {
        animator.SetBool(IsActiveParamId, true);
        bindingChargeBar?.Activate();
    }

    public void Deactivate()
    {
        animator.SetBool(IsActiveParamId, false);
        bindingChargeBar?.Deactivate();
    }

    public void TurnOnSpotLight()
    {
        animator.SetBool(IsSpotLightOnParamId, true);
        // The spotlight's object is off from OnActivated on and again after each Death exit, so it
        // has to be switched on for every lighting.
        spotLightAnimator.SceneObject.SetActive(true);
    }

    public void TurnOffSpotLight()
    {
        animator.SetBool(IsSpotLightOnParamId, false);
        // Only starts the Death animation; the spotlight and the lasers go away in
        // OnSpotLightStateExit, when that animation is over.
        spotLightAnimator.SetTrigger(ActorAniParamType.DeathTrigger.ToHash());
    }

    /// <summary>The animation event of the lit carpet: brings the lasers out, pointing away from the arena's centre.</summary>
    public void OnAttack()
    {
        // A repeated event while the lasers are out would reset their counts in mid-cycle, so it
        // is ignored until the group has been put away.
        if (ActivedLaserGroup != null)
            return;

        canDealDamage = true;
        ActivedLaserGroup = phaseOneLaserGroup;
        ActivedLaserGroup.SetActive(true);
        if (MapSceneManager.CurMovableMap is { } map)
            ActivedLaserGroup.Right = GetPos() - map.MapCanMove.Center;

        // SetIdleDuration reads the lights that a laser collects in its OnCreated, so the group is
        // switched on before this loop. The counts must be set anew each time because every show
        // uses one up.
        foreach (CarpetLaser laser in ActivedLaserGroup.GetAllInChildren<CarpetLaser>(true))
        {
            laser.ActivateCount = laserActivateCount;
            laser.hideTime = laserHideTime;
            laser.SetIdleDuration(laserShownTime);
        }
    }

    public override Vector2 GetPos() => (centerTrans ?? SceneObject).Position;

    public override void DurationEnd()
    {
    }

    /// <summary>Carpets come and go with their map.</summary>
    public override void ReleaseToPool()
    {
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // SetBool is called with these ids, so the names must be hashed before the first Activate
        // or TurnOnSpotLight.
        IsActiveParamId = Animator.Hash(IsActiveParamName);
        IsSpotLightOnParamId = Animator.Hash(IsSpotLightOnParamName);
        spotLightAnimator.Regist(AnimatorStateBehaviour.StateType.OnStateExit, OnSpotLightStateExit);
    }

    protected override void OnActivated()
    {
        spotLightAnimator.SceneObject.SetActive(false);
        touchingColliders.Clear();
        // Only a carpet that finds the list empty makes the generator, so the carpets share one
        // sequence, seeded by the level or by 0 when there is none.
        if (carpetInstanceList.Count == 0)
            random = new SRandom(GameData.instance?.m_TrialData?.CurrentLevel?.Seed ?? 0);

        if (!carpetInstanceList.Contains(this))
            carpetInstanceList.Add(this);

        EventHub.I.OnAddBoss += OnAddBoss;
    }

    protected override void OnDeactivated()
    {
        carpetInstanceList.Remove(this);
        EventHub.I.OnAddBoss -= OnAddBoss;
    }

    /// <summary>
    /// Picks the charge bar nearest to this carpet on the same map. Without a map or a bar it stays
    /// null, which Activate and Deactivate allow for.
    /// </summary>
    protected override void OnFirstFrame() =>
        bindingChargeBar = SceneObject.GetInParent<MapScene>()?.SceneObject.GetAllInChildren<OmniscientChargeBar>()
            .MinBy(bar => Vector2.Distance(bar.SceneObject.Position, SceneObject.Position));

    protected override void OnFrame()
    {
        // A time freeze gives a step of 0, which stops both the turning and the hits, while the
        // exhibit is still held in place below.
        float dt = GameDriver.I.TimeFreeze ? 0 : Time.Delta;
        if (IsLaserRotating && ActivedLaserGroup != null)
            TurnLasers(dt);

        if (dt > 0 && canDealDamage)
            BurnWhatTouches();

        // Takes off the gap between the exhibit's GetPos and its object's position, so that the
        // GetPos point lies on the carpet's centre. With the carpet at (10, 4), GetPos at (3, 2)
        // and the object at (3, 1), the gap is (0, 1) and SetPos receives (10, 3).
        if (OccupiedActor?.ActorData != null && ActorExtension.GetActorObj(OccupiedActor) is { } exhibit)
            exhibit.SetPos(GetPos() - (exhibit.GetPos() - exhibit.SceneObject.Position));
    }

    protected override void OnTriggerBegin(Collider other) => OnTriggerStay(other);

    protected override void OnTriggerStay(Collider other)
    {
        // The stay event repeats, so this check keeps each collider in the list once; a duplicate
        // would be hit twice a frame and outlive a single OnTriggerEnd.
        if (!touchingColliders.Contains(other))
            touchingColliders.Add(other);
    }

    protected override void OnTriggerEnd(Collider other) => touchingColliders.Remove(other);

    private void OnAddBoss(Boss added)
    {
        boss = added;
        spotlightSkill = boss.CurActiveSkillGroup.OfType<SpotLightSkill>().FirstOrDefault();
        // A carpet left of the arena's centre, or level with it, turns by negative angles and one
        // on the right by positive ones. With no movable map the comparison with null is false,
        // which gives positive angles.
        rotateClockwise = MapSceneManager.CurMovableMap?.MapCanMove.Center.X >= GetPos().X;
        stateTwoHPPercent = boss.ActorData.LockHpPercent;
    }

    private void TurnLasers(float dt)
    {
        // The pattern matches an empty carpet as well as a dead exhibit. The lasers go on turning
        // until the spotlight's Death animation ends, so this can run on several frames.
        if (OccupiedActor is not { IsDead: false })
            TurnOffSpotLight();

        // The speed is in degrees per second: 60 with a step of 0.02 s turns the group by 1.2
        // degrees.
        float degrees = (IsInStateTwo() ? laserRotateSpeedPhaseTwo : laserRotateSpeed) * dt;
        ActivedLaserGroup.LocalRotation += rotateClockwise ? -degrees : degrees;
    }

    private void BurnWhatTouches()
    {
        if (boss is not { IsDead: false })
            return;

        using Snapshot<Collider> touching = new(touchingColliders);
        // Iterates a snapshot because a hit can lead to OnTriggerEnd, and changing a List during
        // its own foreach throws.
        foreach (Collider collider in touching.Items)
        {
            ActorObj target = collider.SceneObject.Get<ActorObj>();
            // The hit names the boss as attacker and the spotlight skill as source, while the
            // target is checked against the boss's current fire skill.
            if (HitTargets.IsValidTarget(target, boss, boss.CurFireSkill))
                EventHub.I.NotifyOnRaySkillHitActor(spotlightSkill, boss, target);
        }
    }

    private void OnSpotLightStateExit(AnimatorStateInfo state, int layer)
    {
        if (state.NameHash == ActorAniStateType.Idle.ToHash())
        {
            canDealDamage = false;
        }
        else if (state.NameHash == ActorAniStateType.Death.ToHash())
        {
            spotLightAnimator.SceneObject.SetActive(false);
            ActivedLaserGroup?.SetActive(false);
            // OnAttack returns early while this is set, so clearing it is what allows the next
            // lighting.
            ActivedLaserGroup = null;
            IsLaserRotating = false;

            // Lit again while it was going out, the carpet would bring out lasers that nothing ever puts away.
            animator.SetBool(IsSpotLightOnParamId, false);
        }
    }
}
