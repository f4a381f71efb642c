namespace Orvix;

/// <summary>A hit that lands on a target or a spot instead of travelling; its animation decides the moment.</summary>
public sealed class ActorRayEffect : GameEntity, IUpdate, IAlphaAjust
{
    /// <summary>The blast of an area ray, drawn for radius 1.</summary>
    [Bind(Optional = true)] public SceneObject aoeEffectGO;

    [Bind(Optional = true)] public SpriteRenderer[] SRS;

    /// <summary>Seconds that the object lives.</summary>
    [Bind(Optional = true)] public float DurationTime;

    /// <summary>Seconds from the start to the hit; simulated rays go by it.</summary>
    [Bind(Optional = true)] public float calTime;

    /// <summary>Seconds from the blast's appearance to its hit; simulated rays go by it.</summary>
    [Bind(Optional = true)] public float aoeCalTime;

    public Skill ReleaseSkill;
    public ActorObj Target;
    public Actor Atker;

    private float boom_range;
    private float aoeRemainingTime;
    private float curPlayedTime;
    private int m_TargetVersion;
    private EffectTint m_Tint;

    public SkillNode SkillNode => ReleaseSkill as SkillNode;

    private bool IsBlastShown => aoeEffectGO is { ActiveSelf: true };

    /// <summary>Hits every valid target within the radius, once each.</summary>
    public static void Blast(Skill skill, Actor atker, Vector2 pos, float radius)
    {
        List<ActorObj> targets = MapEx.TakeOutActorObjList();
        HitTargets.CopyValid(MapEx.GetRangeTargetWithBound(MapSceneManager.CurMap, pos, radius), targets, atker, skill);
        foreach (ActorObj target in targets)
        {
            // An earlier hit of the same blast may have killed it.
            if (!target.IsDead)
                EventHub.I.NotifyOnRaySkillHitActor(skill, atker, target);
        }

        MapEx.PutBackActorObjList(targets);
    }

    public void Init(Skill raySkill, Actor atker, ActorObj obj)
    {
        Target = obj;
        m_TargetVersion = obj.Version;
        InitInside(raySkill, atker, obj.GetPos());
    }

    public void InitRangeAttack(Skill raySkill, Actor atker, Vector2 pos, float range)
    {
        boom_range = range;
        aoeRemainingTime = raySkill.GetComponent<RayComponent>().DelayTime;
        InitInside(raySkill, atker, pos);
    }

    /// <summary>The single-target hit, at the hit frame of the animation.</summary>
    public void Cal()
    {
        if (active && boom_range <= 0 && Target?.Version == m_TargetVersion && HitTargets.IsValidTarget(Target, Atker, ReleaseSkill))
            EventHub.I.NotifyOnRaySkillHitActor(ReleaseSkill, Atker, Target);
    }

    /// <summary>The area hit, at the damage event of the blast.</summary>
    public void OnNotifyDamage()
    {
        if (active)
            Blast(ReleaseSkill, Atker, GetPos(), boom_range);
    }

    public void OnUpdate(float deltaTime)
    {
        if (!active)
            return;

        curPlayedTime -= deltaTime;
        if (curPlayedTime <= 0 && aoeRemainingTime <= 0 && !IsBlastShown)
        {
            End();
        }
        else if (aoeRemainingTime > 0 && (aoeRemainingTime -= deltaTime) <= 0 && aoeEffectGO != null)
        {
            aoeEffectGO.SetActive(true);
            aoeEffectGO.LocalScale = new Vector2(boom_range);
        }
    }

    public void SetAlphaEffect()
    {
        if (active)
            m_Tint.Apply(this, ReleaseSkill);
    }

    public void End() => ReleaseToPool();

    public override void DurationEnd() => ReleaseToPool();

    public override void ReleaseToPool() => ReleaseOnceTo(Pool.I);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Tint = new EffectTint(SceneObject, SRS ??= EffectTint.RenderersOf(SceneObject));
        GameDriver.I.RegUpdate(this, true);
        EventHub.I.OnClearBattleEffect += End;
        EventHub.I.OnEffectAlphaUpdated += SetAlphaEffect;
    }

    protected override void OnDestroyed()
    {
        GameDriver.I?.RegUpdate(this, false);
        EventHub.I.OnClearBattleEffect -= End;
        EventHub.I.OnEffectAlphaUpdated -= SetAlphaEffect;
        base.OnDestroyed();
    }

    protected override void OnGetInside()
    {
        base.OnGetInside();
        active = true;
        aoeEffectGO?.SetActive(false);
        SceneObject.SetActive(true);
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        active = false;
        SceneObject.SetActive(false);
        boom_range = aoeRemainingTime = 0;
        Target = null;
    }

    private void InitInside(Skill raySkill, Actor atker, Vector2 pos)
    {
        ReleaseSkill = raySkill;
        Atker = atker;
        curPlayedTime = DurationTime;
        SetPos(pos);
        SetAlphaEffect();
    }

    /// <summary>Rays by template name.</summary>
    public sealed class Pool : Pool<ActorRayEffect>
    {
        /// <summary>With this many rays of one template in play, further ones are simulated.</summary>
        public const int FakeThreshold = 200;

        protected override ActorRayEffect CreateNewOne(string groupName) =>
            AssetManager.LoadRayEffect(groupName, true, Container)?.Get<ActorRayEffect>();
    }
}
