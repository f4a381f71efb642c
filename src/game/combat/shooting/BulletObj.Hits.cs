namespace Orvix;

public sealed partial class BulletObj
{
    private const float DefaultChainRange = 5;

    /// <summary>When each actor was last hit, by its body; changed in place, never copied.</summary>
    private HitTimes hitActorTimeDic = new();
    private int chainCount;
    private int penetrateCount;
    private ActorObj chainCheckActorObj;
    private Vector2 chainCheckPos;
    // Made at the first search for the next link of a chain, which most shots never make.
    private Func<ActorObj, bool> m_IsMatched;

    public bool CanPenetrate => BulletEffectComponent.PenetrateCount - penetrateCount > 0;

    public bool CanChain => IsLightning
        ? RayComponent is { hitNearstTarget: false } ray && chainCount < ray.RayCount - 1
        : BulletEffectComponent.ChainCount - chainCount > 0;

    public float ChainRange => IsLightning ? RayComponent.RayRange / 100f : DefaultChainRange;

    public float ChainRangeSqr => ChainRange * ChainRange;

    private bool ChainsThroughFriends => RayComponent is { affixFriendlyChain: true };

    private float RehitSeconds => Kind == BulletType.Back
        ? SkillConstSetting.Setting.BackProjectileHitInterval / 1000f
        : SkillConstSetting.Setting.ProjectileHitInterval / 1000f;

    public void Hit(ActorObj hitActor, Collider other, Collision? collision)
    {
        if (!active)
            return;

        if (hitActor == null)
        {
            HitUnActor(other, collision);
            return;
        }

        if (!hitActor.active || hitActor.IsDead || IngoreActors.Contains(hitActor.Actor))
            return;

        if (hitActor.Actor == Sender && RayComponent is { affixFriendlyChain: false })
            return;

        hitActorTimeDic[hitActor.SceneObject] = Time.Now;
        HitActor(hitActor);
    }

    public void HitActor(ActorObj target)
    {
        Actor victim = target.Actor;
        if (!HasInit || !(ChainsThroughFriends || CanAttack(victim)))
            return;

        var hit = new ProjectileHitActorDataWrap
        {
            skill = CreateSkill,
            owner = Sender,
            target = target,
            damageAddScale = GetDamageAddScale(victim),
        };
        for (int i = 0; i < buffComponents.Count; i++)
            buffComponents[i].Effect(hit.owner, target);

        EventHub.I.NotifyBulletHitActor(hit);

        // The hit may have ended the level and released this bullet.
        if (!active)
            return;

        if (IsLightning)
            RememberStruck(victim);

        if (target.Collider != null)
            PlayHitEffect(target.Collider.ClosestPoint(GetPos()));

        if (CanPenetrate)
            penetrateCount++;
        else
            ChainOrEnd(target);
    }

    /// <summary>Jumps on from an actor, or from where the bullet is, towards the nearest next target.</summary>
    public void Chain(ActorObj from)
    {
        chainCount++;
        chainCheckActorObj = from;
        chainCheckPos = from?.GetPos() ?? GetPos();
        ActorObj next = MapEx.FindNearestActorFromPos(MapSceneManager.CurMap, chainCheckPos, m_IsMatched ??= IsMatched);
        if (next == null)
        {
            Destory();
            return;
        }

        SetPos(chainCheckPos);
        Steer((next.GetPos() - chainCheckPos).Normalized());
        MoveComponent.MoveType = MoveType.line;
        if (MoveComponent.TrackTarget != null)
            MoveComponent.TrackTarget = next.Actor;
    }

    public bool IsMatched(ActorObj candidate)
    {
        bool friendly = ChainsThroughFriends;
        Actor actor = candidate.Actor;
        if (candidate == chainCheckActorObj || IsAmongLastStruck(actor, friendly ? 1 : 2) || (!friendly && actor == Sender))
            return false;

        if (Vector2.DistanceSquared(candidate.GetPos(), chainCheckPos) >= ChainRangeSqr)
            return false;

        return (friendly && candidate is PlayerObject) || CanAttack(actor);
    }

    protected override void OnTriggerBegin(Collider other) => Touch(other, null);

    protected override void OnCollisionBegin(Collision collision) => Touch(collision.Collider, collision);

    protected override void OnTriggerStay(Collider other)
    {
        if (!active)
            return;

        // A shot stays in each actor it passes through at every step, and is due to hit one again only once the wait
        // since its latest touch is over. Until then the touches are asked by the body alone, and none at all while
        // even the earliest is more recent than the wait; the actor is looked for only when the hit is due.
        float now = Time.Now, wait = RehitSeconds;
        if (!IsLightning && (hitActorTimeDic.NoneWaited(now, wait)
            || !(hitActorTimeDic.TryGetValue(other.SceneObject, out float lastHit) && now - lastHit >= wait)))
            return;

        if (other.SceneObject.Get<ActorObj>() is { Actor: not null } actorObj && (!IsLightning || IsTrackTarget(actorObj)))
            Hit(actorObj, other, null);
    }

    private void Touch(Collider other, Collision? collision)
    {
        if (!active)
            return;

        ActorObj actorObj = other.SceneObject.Get<ActorObj>();
        if (!IsLightning || IsTrackTarget(actorObj))
            Hit(actorObj, other, collision);
    }

    private bool IsTrackTarget(ActorObj actorObj) => actorObj?.Actor != null && actorObj.Actor == MoveComponent.TrackTarget;

    private bool CanAttack(Actor actor) => actor.CanSelectAsAtkTarget(Sender, CreateSkill);

    private void ChainOrEnd(ActorObj from)
    {
        if (CanChain)
            Chain(from);
        else
            Destory();
    }

    private float GetDamageAddScale(Actor victim)
    {
        if (ChainsThroughFriends && (victim == Sender || (ActorEx.IsSummon(Sender) && victim == Sender.GetRootSummoner())))
            return -1;

        return BulletEffectComponent.damageChangeWithTimeScale switch
        {
            > 0 => 1 - LifeLeft,
            < 0 => LifeLeft - 1,
            _ => 0,
        };
    }

    /// <summary>A shot set off on an actor flies past it; pulses and lightning start on it when it is fair game.</summary>
    private void SpareTriggerActor()
    {
        if (Trigger is not ActorObj { Actor: { } actor })
            return;

        if (!(IsLightning || IsPulse) || !actor.CanSelectAsAtkTarget(Sender, CreateSkill))
            IngoreActors.Add(actor);
    }

    private void RememberStruck(Actor victim)
    {
        IngoreActors.Add(victim);
        int surplus = IngoreActors.Count - (ChainsThroughFriends ? 1 : 2);
        if (surplus > 0)
            IngoreActors.RemoveRange(0, surplus);
    }

    private bool IsAmongLastStruck(Actor actor, int count) =>
        IngoreActors.IndexOf(actor, Math.Max(0, IngoreActors.Count - count)) >= 0;
}
