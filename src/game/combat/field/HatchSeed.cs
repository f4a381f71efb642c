/*
 * Waits on the field until a periodic search finds the nearest valid host, then sticks to it at a
 * fixed offset. Init must supply the skill and sender first, since they decide the limits, the
 * colour and which side counts as a host. OnUpdate either follows the host or searches for one. If
 * the host is removed, the seed is free to search again; its own release also takes it off the
 * host's list.
 */
namespace Orvix;

/// <summary>A seed that sticks to the nearest enemy, or friend, and is carried along with it.</summary>
public sealed class HatchSeed : FieldSummon
{
    public ActorObj FollowActor;
    public Actor sender;
    public bool ExtraBoom;
    public bool HatchAbsorbFriend;
    public bool HatchNoAdsorb;
    public int HatchAddAdsorbLimit;
    public int HatchAddEnemyAdsorbLimit;

    private SpriteRenderer[] SRS;
    private Vector2 orlLocalPos;
    private Func<ActorObj, bool> m_IsHost;

    public Skill Skill { get; private set; }

    public SkillNode SkillNode => Skill as SkillNode;

    /// <summary>
    /// The setting is in hundredths: 50 gives a radius of 0.5.
    /// </summary>
    public override float CheckRadius => SkillConstSetting.Setting.HatchSeedAttachRadius / 100f;

    public void Init(Skill s, Actor sender)
    {
        this.sender = sender;
        Skill = s;
        // Only an organ brings these options; a skill of another kind leaves them as they are.
        if (s is SkillNode organ)
        {
            HatchNoAdsorb = organ.Owner.HatchNoAdsorb;
            HatchAddAdsorbLimit = organ.Owner.HatchAddAdsorbLimit;
            if (organ.TryGetComponent(out SummonComponent summon))
            {
                HatchAbsorbFriend = summon.AffixCanAbsortFriend;
                HatchAddEnemyAdsorbLimit = summon.AffixEnemyHatchAddAdsorbLimit;
            }
        }

        SetAlphaEffect();
    }

    /// <summary>
    /// Sides are judged from the sender, not from the seed itself.
    /// </summary>
    public bool EnemyActorObjIsTarget(ActorObj obj) => IsWithinReach(obj) && ActorEx.IsEnemy(sender, obj.Actor);

    public bool FriendActorObjIsTarget(ActorObj obj) => IsWithinReach(obj) && ActorEx.IsFriend(sender, obj.Actor);

    public override void OnUpdate(float deltaTime)
    {
        if (!active)
            return;

        // Following takes the place of searching, so the check timer stands still while there is a
        // host.
        if (FollowActor != null)
            SetPos(FollowActor.CenterTrans.Position + orlLocalPos);
        else if (!HatchNoAdsorb && IsCheckDue(deltaTime, SkillConstSetting.Setting.HatchSeedCheckInterval))
            LookForHost();

        SetAlphaEffect();
    }

    public override void SetAlphaEffect()
    {
        if (!active || SkillNode == null)
            return;

        Color color = IAlphaAjustExt.GetAlpha(this, SkillNode);
        foreach (SpriteRenderer renderer in SRS)
            renderer.Color = color;
    }

    public override void ReleaseToPool() => ReleaseOnceTo(Pool.I);

    protected override void OnCreated()
    {
        base.OnCreated();
        SRS = EffectTint.RenderersOf(SceneObject);
        // Reads HatchAbsorbFriend at each call, so one delegate serves every use of the pooled
        // seed.
        m_IsHost = obj => HatchAbsorbFriend ? FriendActorObjIsTarget(obj) : EnemyActorObjIsTarget(obj);
        // Subscribed for the object's whole life, pooled time included, which is why the handler
        // tests active.
        EventHub.I.OnRemoveActor += OnRemoveActor;
    }

    protected override void OnDestroyed()
    {
        EventHub.I.OnRemoveActor -= OnRemoveActor;
        base.OnDestroyed();
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        active = false;
        LetGo();
        Skill = null;
        ExtraBoom = HatchAbsorbFriend = HatchNoAdsorb = false;
        // At zero, the first update that may search does so at once: 0 minus the frame time is not
        // above 0.
        CheckRemainingTime = 0;
    }

    private void LookForHost()
    {
        ActorObj host = MapEx.FindNearestActorFromPos(MapSceneManager.CurMap, GetPos(), m_IsHost);
        if (host == null)
            return;

        FollowActor = host;
        host.HatchSeeds.Add(this);
        // With the host's centre at (5, 2) and the closest point at (4, 2), the offset is (-1, 0):
        // the seed sits on the near edge and its right side points away from the centre. A host
        // without a collider is held from where the seed already is.
        Vector2 point = host.Collider?.ClosestPoint(SceneObject.Position) ?? SceneObject.Position;
        orlLocalPos = point - host.CenterTrans.Position;
        SceneObject.Right = orlLocalPos.Normalized();
        // For skills with this affix, attaching to a player is what lets the duration run.
        if (Skill.AffixFreezeHatchDuration && host.Actor is Player && GetPropertyComponent<DurationComponent>(Skill) is { } life)
            life.Freeze = false;
    }

    private void OnRemoveActor(Actor actor, ActorRemoveType type)
    {
        // The host's list is left alone: what reacts to its death still reads it.
        if (active && FollowActor != null && (FollowActor.Actor == actor || FollowActor.Actor == null))
            FollowActor = null;
    }

    private void LetGo()
    {
        // Without this the host would keep a seed that is already back in the pool.
        FollowActor?.HatchSeeds.Remove(this);
        FollowActor = null;
    }

    /// <summary>Seeds by actor template name.</summary>
    public new sealed class Pool : Pool<HatchSeed>
    {
        protected override HatchSeed CreateNewOne(string groupName) =>
            AssetManager.LoadActorPrefabs(groupName, true, Container)?.GetOrAdd<HatchSeed>();
    }
}
