/*
 * Carries a projectile through its pooled life. The pool's Get runs OnGetInside, which makes it
 * active and able to collide; Init then takes over the shot, and OnUpdate spins, sizes and steers
 * it each step. It ends through DurationEnd or a contact: Destory tells the listeners,
 * ReleaseToPool forgets the hit times, and OnReleaseInside resets the state for the next shot. Two
 * flags guard this path: active is set while the bullet is out, HasInit only once it has its shot.
 */
namespace Orvix;

/// <summary>The pooled scene object of every projectile; its components move and end it, it handles its contacts.</summary>
public sealed partial class BulletObj : GameEntity, IUpdate, IAlphaAjust
{
    private const float PulseSizeDivisor = 6;
    private const float SizeStepSeconds = 0.1f;
    private const float StartSpinDegrees = 45;

    /// <summary>With this many bullets out, hits show no flash.</summary>
    private const int extraEffectCount = 50;

    // The names of the hit and death effects of each bullet template, written once: every new bullet asks.
    private static readonly Dictionary<string, (string Hit, string Death)> s_EffectNames = [];

    [Bind(Optional = true)] public SpriteRenderer Render;
    [Bind(Optional = true)] public SpriteSequencesAnimator spriteSequencer;
    [Bind(Optional = true)] public Body rigidbody2d;

    /// <summary>
    /// Actors that Hit passes over, the latest last. It starts with the actor that set off the
    /// shot, if that one is to be spared; lightning then keeps only its last one or two victims
    /// here, so the order matters.
    /// </summary>
    public readonly List<Actor> IngoreActors = [];
    public MoveComponent MoveComponent;
    public GameEntity Trigger;
    /// <summary>
    /// False from release until Init. A bullet just taken from the pool is already active and
    /// collides, but until this is set it neither updates nor harms an actor.
    /// </summary>
    public bool HasInit;
    public int bornFrameCount;

    private ShootDataWrap data;
    private float rotate_speed;
    private float sizeTimeCount;
    private string baseName;
    private string hitName;
    private string deathName;
    private Collider m_Collider;
    private LateHide m_LateHide;
    private EffectTint m_Tint;

    public BulletEffectComponent BulletEffectComponent { get; private set; }

    public RayComponent RayComponent { get; private set; }

    public DurationComponent DurationComponent => GetPropertyComponent<DurationComponent>();

    public bool IsPulse => Kind == BulletType.Pulse;

    /// <summary>
    /// The row holds percentages: an x_size of 150 gives a scale of 1.5.
    /// </summary>
    public Vector2 OrlSize => Row == null ? Vector2.One : new Vector2(Row.x_size / 100f, Row.y_size / 100f);

    private bool IsLightning => Kind == BulletType.Lightning;

    // Both are kept from the shot: the component of a dead shooter is pooled, and may shoot something else by now.
    private BulletType Kind { get; set; }

    private CsvBulletEffect Row { get; set; }

    /// <summary>The share of its life that the bullet has left.</summary>
    private float LifeLeft => DurationComponent is { } duration ? duration.LeftTime / duration.Duration : 1;

    /// <summary>
    /// Needs CreateSkill and the position set beforehand, as SpawnBullet does: the tint and the
    /// child skills below read CreateSkill.
    /// </summary>
    public void Init(ShootDataWrap shot)
    {
        data = shot;
        HasInit = true;
        BulletEffectComponent = shot.BulletEffectComponent;
        Kind = BulletEffectComponent.bulletType;
        Row = BulletEffectComponent.CsvBulletEffect;
        RayComponent = shot.RayComponent;
        MoveComponent = GetPropertyComponent<MoveComponent>();
        Sender = shot.Atker;
        Trigger = shot.Trigger;
        // A Back bullet never bounces, whatever its row says, since a wall makes it hover instead.
        hitwall_rebound = Kind == BulletType.Rebound || (Kind != BulletType.Back && Row.hitwall_reflect);
        hasBack = false;
        backTime = 0;
        curRedirectTime = RedirectInterval;
        rotate_speed = Row.rotate_speed;
        bornFrameCount = GameDriver.I.FrameCount;
        // Lightning always needs a target, because its contacts count only when they are with the
        // tracked actor.
        data.TrackTarget |= IsLightning;

        Resize(1);
        JoinBuffRegistries();
        SpareTriggerActor();
        if (data.TrackTarget)
            PickTrackTarget();

        NameEffects(shot.entity_name);
        SetAlphaEffect();
        SceneObject.Right = MoveComponent.Dir;
        // A random start angle keeps bullets of one volley from spinning in step; a negative speed
        // spins too, but starts unturned.
        if (rotate_speed > 0)
            Spin(Scatter.Range(-StartSpinDegrees, StartSpinDegrees));

        FireChildrenAtOnce();
        // The children's effects may already have released this bullet, hence the check before
        // redirecting a fork.
        if (active && shot.isFork)
        {
            DurationComponent.Count = shot.overrideDurationCount;
            Redirect();
        }
    }

    public void SetAsset(string bulletName) => Render.Sprite = AssetManager.LoadBulletIconAsync(bulletName, SceneObject);

    public void OnUpdate(float deltaTime)
    {
        // Updates are registered once in OnCreated, not for each shot, so a pooled or unprepared
        // bullet has to be turned away here.
        if (!active || !HasInit)
            return;

        if (rotate_speed != 0)
            Spin(rotate_speed * deltaTime);

        UpdateHover(deltaTime);
        UpdateSize(deltaTime);
        UpdateCourse(deltaTime);
        if (hasBack)
            UpdateReturn(deltaTime);
    }

    public void SetAlphaEffect()
    {
        // Also called by the alpha event, which reaches pooled bullets too. They can skip it, as
        // Init applies the tint again for the next shot.
        if (active)
            m_Tint.Apply(this, CreateSkill);
    }

    public override void DurationEnd()
    {
        // The first time a Back bullet runs out it hovers before its return; once hasBack is set,
        // running out ends it like any other.
        if (Kind == BulletType.Back && !hasBack)
            HoverBegin();
        else
            Expire();
    }

    /// <summary>Removes the bullet and tells the triggers that listen for its end.</summary>
    public void Destory()
    {
        if (!active)
            return;

        // Listeners are told before the release, which clears Sender, CreateSkill and the buffs
        // they may want to read.
        EventHub.I.NotityOnRemoveBullet(this);
        ReleaseToPool();
    }

    public override void ReleaseToPool()
    {
        if (!active)
            return;

        // The touches live in a table shared by all bullets, so they must be removed explicitly or
        // they would outlast this shot.
        hitActorTimeDic.Clear();
        Pool.I.Release(this);
    }

    public void PlayHitEffect(Vector2 position)
    {
        if (active && Pool.I.countActive < extraEffectCount)
            PlayEffect(hitName, position);
    }

    public void PlayDestroyEffect()
    {
        if (active && GameDriver.I.PerformanceNow <= Performance.Medium)
            PlayEffect(deathName, GetPos());
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        LinkReferences();
        m_LateHide = new LateHide(this);
        m_Tint = new EffectTint(SceneObject, EffectTint.RenderersOf(SceneObject));
        GameDriver.I.RegUpdate(this, true);
        EventHub.I.OnEffectAlphaUpdated += SetAlphaEffect;
    }

    protected override void OnDestroyed()
    {
        // Covers a bullet destroyed while still out, whose touches no release has removed from the
        // shared table.
        hitActorTimeDic.Clear();
        EventHub.I.OnEffectAlphaUpdated -= SetAlphaEffect;
        base.OnDestroyed();
    }

    protected override void OnGetInside()
    {
        base.OnGetInside();
        active = true;
        SetColliding(true);
        m_LateHide.Show();
    }

    protected override void OnReleaseInside()
    {
        if (!active)
            Log.Info($"repeate {GetHashCode()}");

        base.OnReleaseInside();
        // Registries and redirecting are left first, while Sender, CreateSkill and buffComponents
        // still hold this shot's values.
        LeaveBuffRegistries();
        StopRedirecting();
        CreateSkill = null;
        Sender = null;
        IngoreActors.Clear();
        buffComponents.Clear();
        HasInit = hitwall_rebound = hasBack = false;
        chainCount = penetrateCount = bornFrameCount = 0;
        hoverTime = sizeTimeCount = 0;
        // Pairs with the increment in DoShootAct.SpawnBullet, which refuses new bullets at the
        // limit; taking a bullet from the pool without that increment would skew the count.
        BulletEffectComponent.CurBulletCount--;

        // Ends its contacts now: taken again before it hides, it must meet the same actor afresh.
        SetColliding(false);
        m_LateHide.Hide();
    }

    private void LinkReferences()
    {
        Render ??= SceneObject.GetInChildren<SpriteRenderer>(true);
        spriteSequencer ??= SceneObject.GetInChildren<SpriteSequencesAnimator>(true);
        rigidbody2d ??= SceneObject.Get<Body>();
        m_Collider = SceneObject.Get<Collider>();
    }

    private void SetColliding(bool colliding)
    {
        if (m_Collider != null)
            m_Collider.Enabled = colliding;
    }

    private void NameEffects(string templateName)
    {
        if (templateName == baseName)
            return;

        // A pooled bullet mostly gets the same template again, so the comparison above saves even
        // the lookup. "arrow_base" yields "arrow_hit" and "arrow_death".
        baseName = templateName;
        if (!s_EffectNames.TryGetValue(templateName, out (string Hit, string Death) names))
            s_EffectNames[templateName] = names = (templateName.Replace("_base", "_hit"), templateName.Replace("_base", "_death"));
        (hitName, deathName) = names;
    }

    private void FireChildrenAtOnce()
    {
        if (CreateSkill is not SkillNode { ChildTriggerImmediatelyEffect: true } organ)
            return;

        // Each child skill's attack component fires with this bullet as its trigger.
        foreach (SkillNode child in organ.ChildNodes)
            GetPropertyComponent<AtkSpeedComponentBase>(child)?.Effect(Sender, this);
    }

    /// <summary>
    /// Turns only the sprite's object, so the bullet's own facing, which follows its course, is
    /// untouched. 350 degrees plus 20 wraps to 10.
    /// </summary>
    private void Spin(float degrees) => Render.SceneObject.LocalRotation = (Render.SceneObject.LocalRotation + degrees) % 360;

    private void Resize(float factor) => SceneObject.LocalScale = IsPulse ? OrlSize * factor / PulseSizeDivisor : OrlSize * factor;

    private void UpdateSize(float deltaTime)
    {
        int change = BulletEffectComponent.sizeChangeWithTimeScale;
        if (change == 0)
            return;

        sizeTimeCount -= deltaTime;
        if (sizeTimeCount > 0)
            return;

        sizeTimeCount = SizeStepSeconds;
        // Only the sign of the change counts. With a quarter of its life left, a growing bullet is
        // at 1.75 times its size and a shrinking one at 0.25; without a DurationComponent both
        // stay at 1.
        Resize(change > 0 ? 2 - LifeLeft : LifeLeft);
    }

    private void Expire()
    {
        // The effect comes first, since it needs the bullet active and its position still valid.
        PlayDestroyEffect();
        Destory();
    }

    private void PlayEffect(string name, Vector2 position)
    {
        if (BulletAniEffectControl.Pool.I.Get(name) is not { } effect)
            return;

        effect.SceneObject.Position = position;
        effect.SceneObject.LocalScale = SceneObject.LocalScale;
        effect.SceneObject.Right = SceneObject.Right;
        effect.Init(CreateSkill as SkillNode);
    }

    /// <summary>Bullets by template name.</summary>
    public sealed class Pool : Pool<BulletObj>
    {
        protected override BulletObj CreateNewOne(string groupName) =>
            AssetManager.LoadBulletPrefabs(groupName, true, Container)?.Get<BulletObj>();
    }
}
