/*
 * Runs the life of a pooled circular area. Init takes the skills and the range, sizes and tints
 * the art and books the first collection, which OnFrame carries out; AtkIntervalDone repeats it. A
 * collection gathers the fitting actors within CurRange and passes them to the event hub, where
 * listeners act on them. Subclasses decide through the animation hooks and DurationEnd when the
 * area ends, and ReturnToOwnPool names the pool it goes back to. The active flag is true between
 * leaving the pool and returning, and guards work that may arrive late.
 */
namespace Orvix;

/// <summary>A circle on the ground that announces the actors inside it, a frame after it starts and at every interval.</summary>
public abstract class AreaEffectBase : GameEntity, IAlphaAjust
{
    /// <summary>The radius for which area art is drawn.</summary>
    public const float MaxSize = 4;

    /// <summary>
    /// Larger than any frame count reached in play, so the test in OnFrame stays false until Born
    /// books a frame.
    /// </summary>
    private const int NoCollectionDue = int.MaxValue;

    [Bind(Optional = true)] public bool hasBornAni;
    [Bind(Optional = true)] public bool hasDeathAni;
    [Bind(Optional = true)] public SpriteSequencesAnimator spriteSequencer;
    [Bind(Optional = true)] public SpriteRenderer[] SRs;

    public RangeComponent RangeComponent;
    public BuffComponent BuffComponent;
    public bool StopEffect;
    public bool NoLogicEffect;
    public bool NullFollowerStopMove;
    public float CurRange;
    public float OrlRange;
    public float CurAddRangeScale;

    private int m_FirstCollectionFrame = NoCollectionDue;
    private LateHide m_LateHide;
    private EffectTint m_Tint;

    public Skill EffectiveSkill { get; private set; }

    public virtual void Init(Skill createSkill, Skill effectiveSkill, string resName, RangeComponent range)
    {
        CreateSkill = createSkill;
        EffectiveSkill = effectiveSkill;
        RangeComponent = range;
        BuffComponent = effectiveSkill?.GetComponent<BuffComponent>();
        CurAddRangeScale = 0;
        CurRange = OrlRange = range.Range;
        // False unless the creating skill is an organ with an aura generator that asks for it.
        NullFollowerStopMove = (createSkill as SkillNode)?.GetComponent<AuraGeneratorComponent>()?.NullFollowerStopMove ?? false;
        Born();
        SetSize();
        SetAlphaEffect();
    }

    public virtual void SetSize()
    {
        // The art fits a radius of 4, so a range of 6 gives a scale of 1.5. With a sequencer, its
        // object is scaled instead of the area's own.
        if (!NoLogicEffect)
            (spriteSequencer?.SceneObject ?? SceneObject).LocalScale = new Vector2(CurRange / MaxSize);
    }

    public void NotifyCalEffect()
    {
        if (StopEffect || NoLogicEffect || !active)
            return;

        if (EffectiveSkill is SkillNode { parentNode.PickItemInArea: true })
            PickUpDrops();

        // The list is borrowed and goes back right after the event, so a listener that needs the
        // targets later must copy them.
        List<ActorObj> targets = MapEx.TakeOutActorObjList();
        foreach (ActorObj candidate in MapEx.GetRangeTargetWithBound(MapSceneManager.CurMap, GetPos(), CurRange))
        {
            // Without a buff the general hit rules choose the targets; with one, the question is
            // whether the sender can put that buff on the actor.
            if (BuffComponent == null ? IsActorObjFit(candidate) : IsActorObjFitWithBuffCom(candidate))
                targets.Add(candidate);
        }

        EventHub.I.NotifyOnAreaCalActors(this, EffectiveSkill, Sender, targets);
        MapEx.PutBackActorObjList(targets);
    }

    public bool IsActorObjFit(ActorObj obj) => HitTargets.IsValidTarget(obj, Sender, null);

    public bool IsActorObjFitWithBuffCom(ActorObj obj) =>
        !obj.IsDead && ActorEx.CheckBuffCanAdd(Sender, obj.Actor, BuffComponent.CsvActorBuff, BuffComponent.Skill);

    public bool IsActorObjNotFit(ActorObj obj) => !IsActorObjFit(obj);

    public bool IsActorObjNotFitWithBuffCom(ActorObj obj) => !IsActorObjFitWithBuffCom(obj);

    public override void AtkIntervalDone()
    {
        base.AtkIntervalDone();
        NotifyCalEffect();
    }

    public virtual void SetAlphaEffect()
    {
        // The hub also calls this for areas resting in the pool, which the active test skips. The
        // tint follows the organ behind the buff, or the effective skill if there is none.
        if (active)
            OnTinted(m_Tint.Apply(this, BuffComponent?.Skill as SkillNode ?? EffectiveSkill));
    }

    public virtual void BornAniEnd()
    {
    }

    public virtual void IdleAniEnd()
    {
    }

    public virtual void DeathAniEnd()
    {
    }

    /// <summary>
    /// Sequencer-driven art reaches the three hooks here, while animator-driven art reaches the
    /// same hooks through the state scripts.
    /// </summary>
    public virtual void OnSpriteSequencesExit(SpriteSequencesAnimator.AnimatorState state)
    {
        switch (state.stateType)
        {
            case ActorAniStateType.Born:
                BornAniEnd();
                break;
            case ActorAniStateType.Idle:
                IdleAniEnd();
                break;
            case ActorAniStateType.Death:
                DeathAniEnd();
                break;
        }
    }

    /// <summary>
    /// Several endings can ask for the release of one area; once the first has cleared active, the
    /// others do nothing.
    /// </summary>
    public sealed override void ReleaseToPool()
    {
        if (!active)
            return;

        StopEffect = true;
        ReturnToOwnPool();
    }

    protected abstract void ReturnToOwnPool();

    protected virtual void OnTinted(Color color)
    {
    }

    protected void Play(ActorAniStateType state) => spriteSequencer?.Play(state);

    /// <summary>
    /// With a death animation the release is left to DeathAniEnd, so a subclass that uses this must
    /// release there.
    /// </summary>
    protected void DieOrRelease()
    {
        if (hasDeathAni)
            Play(ActorAniStateType.Death);
        else
            ReleaseToPool();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        LinkReferences();
        m_LateHide = new LateHide(this);
        m_Tint = new EffectTint(SceneObject, SRs);
        // Subscribed from creation to destruction, not per use, so reuse from the pool adds no
        // second subscription.
        EventHub.I.OnEffectAlphaUpdated += SetAlphaEffect;
    }

    protected override void OnDestroyed()
    {
        EventHub.I.OnEffectAlphaUpdated -= SetAlphaEffect;
        base.OnDestroyed();
    }

    protected override void OnFrame()
    {
        if (Time.FrameCount >= m_FirstCollectionFrame)
            DelayBornEffect();
    }

    protected override void OnGetInside()
    {
        base.OnGetInside();
        EffectiveSkill = null;
        active = true;
        StopEffect = false;
        CurRange = CurAddRangeScale = 0;
        m_LateHide.Show();
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        active = false;
        // An area released before its first collection would otherwise carry the booked frame into
        // its next use.
        m_FirstCollectionFrame = NoCollectionDue;
        m_LateHide.Hide();
    }

    private void LinkReferences()
    {
        // References bound by the template are kept; the search fills in those that are missing.
        spriteSequencer ??= SceneObject.GetInChildren<SpriteSequencesAnimator>(true);
        SRs ??= EffectTint.RenderersOf(SceneObject);
    }

    private void Born()
    {
        if (!hasBornAni)
            Play(ActorAniStateType.Idle);

        // An area started in frame 100 collects in frame 101, by which time whatever its creator
        // sets right after Init is in place.
        m_FirstCollectionFrame = Time.FrameCount + 1;
    }

    private void DelayBornEffect()
    {
        // Unbooked first, so the first collection happens once and later ones come from the
        // interval.
        m_FirstCollectionFrame = NoCollectionDue;
        NotifyCalEffect();
    }

    private void PickUpDrops()
    {
        List<MapDropItem> drops = MapSceneManager.CurMap.GetMapDropItems;
        for (int i = 0; i < drops.Count; i++)
        {
            // A drop counts as reached when its edge touches the circle: with a range of 3 and a
            // collider radius of 0.5, up to 3.5 away.
            if (Vector2.Distance(drops[i].GetPos(), GetPos()) <= CurRange + drops[i].ColliderRadius)
                drops[i].PlayerAutoPick();
        }
    }

    /// <summary>The areas of one kind, made from the area template of the asked name.</summary>
    public abstract class AreaPool<T> : Pool<T> where T : AreaEffectBase
    {
        protected override T CreateNewOne(string groupName) =>
            AssetManager.LoadAreaEffect(groupName, true, Container)?.GetOrAdd<T>();
    }
}
