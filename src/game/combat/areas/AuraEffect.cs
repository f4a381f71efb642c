/*
 * Keeps an area on its follower and lets it grow in steps while its range has a change speed.
 * OnUpdate does both; when the organ fires again, OnAuraReset takes the matching aura back to its
 * starting size. The aura also listens for deaths and heals the organ's owner when a fitting actor
 * dies within range. It ends through DurationEnd, which the loss of the follower can trigger.
 */
namespace Orvix;

/// <summary>An area that follows an entity, may grow, and starts over when its organ fires again.</summary>
public sealed class AuraEffect : AreaEffectBase, IUpdate
{
    private const float SizeChangeInterVal = 0.1f;

    /// <summary>The aura stays where it is.</summary>
    public bool NoFollower;

    private readonly RemovalLink m_Follower;
    private float count;

    public AuraEffect() => m_Follower = new RemovalLink(OnFollowerRemoved);

    public GameEntity Follower => m_Follower.Entity;

    public void SetFollower(GameEntity owner) => m_Follower.Set(owner);

    public void OnUpdate(float deltaTime)
    {
        if (!active)
            return;

        if (Follower != null && !NoFollower)
            SetPos(Follower.GetPos());

        if (RangeComponent is { AuraRangeChangeSpeed: not 0 })
            Grow(deltaTime);
    }

    public void OnFollowerRemoved()
    {
        // The follower's object is pooled and will turn up somewhere else.
        NoFollower = true;
        // An aura allowed to outlive its follower stays at its last position; others end here.
        if (!NullFollowerStopMove)
            DurationEnd();
    }

    public void OnAuraReset(Skill createSkill, Skill effectiveSkill, GameEntity entity)
    {
        // Active auras all hear the event, so both skills must match before one starts over.
        if (!active || CreateSkill != createSkill || EffectiveSkill != effectiveSkill)
            return;

        CurAddRangeScale = 0;
        CurRange = RangeComponent.Range;
        SetSize();
    }

    public void OnActorDied(Actor target, Actor atker, Skill skill, ActorRemoveType removeType)
    {
        // Healing needs an organ whose owner is able to regenerate; other auras ignore the death.
        if (!active || RangeComponent?.Skill is not SkillNode { Owner.ActorData: { CannotRegenerate: false } owner } organ)
            return;

        float share = HealingShareFor(organ, target);
        float range = RangeComponent.Range;
        // Squared distances are compared, so a range of 5 is tested as 25. The heal drops its
        // fraction: a share of 0.03 of 250 HP gives 7.
        if (share != 0 && Vector2.DistanceSquared(target.ActorData.Pos, GetPos()) <= range * range)
            ActorManager.I.AddHP(organ.Owner, (int)(share * owner.MaxHP), true);
    }

    public override void DurationEnd() => DieOrRelease();

    public override void DeathAniEnd() => ReleaseToPool();

    protected override void ReturnToOwnPool() => Pool.I.Release(this);

    protected override void OnCreated()
    {
        base.OnCreated();
        EventHub.I.OnAuraReset += OnAuraReset;
        EventHub.I.OnBeforeActorDied += OnActorDied;
        GameDriver.I.RegUpdate(this, true);
    }

    protected override void OnReleaseInside()
    {
        base.OnReleaseInside();
        m_Follower.Set(null);
        count = 0;
        NoFollower = false;
    }

    private static float HealingShareFor(SkillNode organ, Actor dying)
    {
        // A summon's share goes first and the shares are not added, so one death heals by one of
        // them at most.
        if (organ.AffixSummonerDieAddHP > 0 && ActorEx.IsSummon(dying))
            return organ.AffixSummonerDieAddHP;

        return organ.AffixEnemyDieAddHP > 0 && ActorEx.IsEnemy(organ.Owner, dying) ? organ.AffixEnemyDieAddHP : 0;
    }

    private void Grow(float deltaTime)
    {
        // The countdown starts at zero, so the first step comes with the first update, and a long
        // frame still gives a single step.
        count -= deltaTime;
        if (count > 0)
            return;

        count = SizeChangeInterVal;
        CurAddRangeScale += RangeComponent.AuraRangeChangeSpeed * SizeChangeInterVal;
        // Scales add up on the original range, so growth is linear: range 4 at speed 0.5 goes to
        // 4.2, then 4.4.
        CurRange = OrlRange * (1 + CurAddRangeScale);
        SetSize();
    }

    /// <summary>Auras by template name.</summary>
    public sealed class Pool : Pool<AuraEffect>
    {
        protected override AuraEffect CreateNewOne(string groupName) =>
            AssetManager.LoadAuraEffect(groupName, true, Container)?.GetOrAdd<AuraEffect>();
    }
}
