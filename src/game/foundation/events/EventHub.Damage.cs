/*
 * Tells the rest of the game about hits and the damage that comes of them. Bullet, melee and ray
 * hits run in three stages: a general hit event, the event of that kind of attack, then a general
 * after-hit event. Other notices raise a single event, while collider contacts walk the rosters
 * kept for crowded events. All handlers run synchronously inside the Notify call, so an exception
 * from one stops the handlers and stages after it.
 */
namespace Orvix;

// Hits and damage.
public partial class EventHub
{
    public event Action<ProjectileHitActorDataWrap> OnBulletHitActor;
    public event Action<MeleeComponent, Actor, Vector2, Vector2> OnMeleeAttack;
    /// <summary>
    /// Single hits and group hits have separate general events: melee uses the ones that take a
    /// list, bullets and rays the ones that take one target.
    /// </summary>
    public event Action<Skill, Actor, List<ActorObj>, List<float>> OnMeleeHitActors;
    public event Action<Skill, Actor, List<ActorObj>> OnSkillHitActors;
    public event Action<Skill, Actor, List<ActorObj>> OnAfterSkillHitActors;
    public event Action<Skill, Actor, ActorObj> OnSkillHitActor;
    public event Action<Skill, Actor, ActorObj> OnAfterSkillHitActor;
    public event Action<Skill, Actor, ActorObj> OnRaySkillHitActor;
    public event Action<Skill, Actor, List<ActorObj>> OnBeamHitActor;
    public event Action<AreaEffectBase, Skill, Actor, List<ActorObj>> OnAreaCalActors;
    public event Action<Skill, Actor, ActorObj, HatchSeed> OnHatchSeedEffect;
    /// <summary>
    /// The damage is passed by value and nothing is returned, so a handler can't change the
    /// caller's number through this event.
    /// </summary>
    public event Action<Skill, Actor, Actor, int> ResolveDynamicDamage;
    public event Action<Skill, DamageCalOutputData> OnBeforeExecuteDamage;
    public event Action<Skill, DamageCalOutputData> OnAfterExecuteDamage;
    /// <summary>
    /// For blocks, dodges, misses and immunity the attacker comes first and the defender second.
    /// </summary>
    public event Action<Actor, Actor, Skill> OnBlockDamage;
    public event Action<Actor, Actor, Skill> OnActorDodge;
    public event Action<Actor, Actor, Skill> OnActorMissed;
    public event Action<Actor, Actor, Skill> OnActorImmune;
    public event Action<Actor, Actor, Skill> OnDamageCrit;
    public event Action<Skill, Actor, ActorObj> OnActorColliderEnterWithEntity;
    public event Action<ActorObj, ActorObj> OnAfterExecuteTouchDamage;
    public event Action OnCakeExplosion;
    public event Action OnCakeExplosionCalDamage;

    public void NotifyBulletHitActor(ProjectileHitActorDataWrap dataWrap)
    {
        // Subscribers to the general event hear the hit before those that listen for bullets, and
        // the after-hit event closes it. Code that relies on work done in an earlier stage breaks
        // if these calls are reordered.
        OnSkillHitActor?.Invoke(dataWrap.skill, dataWrap.owner, dataWrap.target);
        OnBulletHitActor?.Invoke(dataWrap);
        OnAfterSkillHitActor?.Invoke(dataWrap.skill, dataWrap.owner, dataWrap.target);
    }

    public void NotifyMeleeAttack(MeleeComponent melee, Actor atker, Vector2 hitDir, Vector2 pos) =>
        OnMeleeAttack?.Invoke(melee, atker, hitDir, pos);

    /// <summary>
    /// The same target list goes through the three stages, so a target that a handler removes in
    /// the first is missing from the two that follow. The scales reach the middle stage alone.
    /// </summary>
    public void NotifyOnMeleeHitActors(Skill skill, Actor atker, List<ActorObj> targets, List<float> scales)
    {
        OnSkillHitActors?.Invoke(skill, atker, targets);
        OnMeleeHitActors?.Invoke(skill, atker, targets, scales);
        OnAfterSkillHitActors?.Invoke(skill, atker, targets);
    }

    public void NotifyOnRaySkillHitActor(Skill skill, Actor atker, ActorObj actor)
    {
        // Shares both general events with bullets, so a handler on OnSkillHitActor hears rays too
        // and can't tell them apart by the arguments.
        OnSkillHitActor?.Invoke(skill, atker, actor);
        OnRaySkillHitActor?.Invoke(skill, atker, actor);
        OnAfterSkillHitActor?.Invoke(skill, atker, actor);
    }

    /// <summary>
    /// Raises no general hit event: code that must react to beams has to subscribe to this one as
    /// well. The same goes for areas below.
    /// </summary>
    public void NotifyOnBeamHitActor(Skill skill, Actor atker, List<ActorObj> targets) =>
        OnBeamHitActor?.Invoke(skill, atker, targets);

    public void NotifyOnAreaCalActors(AreaEffectBase areaEffect, Skill skill, Actor atker, List<ActorObj> targets) =>
        OnAreaCalActors?.Invoke(areaEffect, skill, atker, targets);

    public void NotifyOnHatchSeedEffect(Skill skill, Actor sender, ActorObj target, HatchSeed seed) =>
        OnHatchSeedEffect?.Invoke(skill, sender, target, seed);

    public void NotifyResolveDynamicDamage(Skill s, Actor atker, Actor target, int damage) =>
        ResolveDynamicDamage?.Invoke(s, atker, target, damage);

    public void NotifyOnBeforeExecuteDamage(Skill skill, DamageCalOutputData data) =>
        OnBeforeExecuteDamage?.Invoke(skill, data);

    public void NotifyOnAfterExecuteDamage(Skill skill, DamageCalOutputData data) => OnAfterExecuteDamage?.Invoke(skill, data);

    public void NotifyBlockDamage(Actor atker, Actor target, Skill s) => OnBlockDamage?.Invoke(atker, target, s);

    public void NotifyActorDodge(Actor atker, Actor target, Skill s) => OnActorDodge?.Invoke(atker, target, s);

    public void NotifyActorMissed(Actor atker, Actor defender, Skill s) => OnActorMissed?.Invoke(atker, defender, s);

    public void NotifyActorImmune(Actor atker, Actor defender, Skill s) => OnActorImmune?.Invoke(atker, defender, s);

    /// <summary>
    /// Here the attacker comes second, the reverse of the block and dodge notices, though the types
    /// are the same; swapped arguments would compile.
    /// </summary>
    public void NotifyOnDamageCrit(Actor actor, Actor atker, Skill s) => OnDamageCrit?.Invoke(actor, atker, s);

    public void NotifyOnActorColliderEnter(ActorObj me, Actor target)
    {
        foreach (var handler in m_ActorColliderEnter)
            handler(me, target);
    }

    /// <summary>
    /// Raises an event separate from OnActorColliderEnter; neither notice triggers the other.
    /// </summary>
    public void NotifyOnActorColliderEnterWithEntity(Skill createSkill, Actor sender, ActorObj actorObj) =>
        OnActorColliderEnterWithEntity?.Invoke(createSkill, sender, actorObj);

    public void NotifyActorTouchNoneActor(ActorObj actor, string tag)
    {
        foreach (var handler in m_ActorTouchNoneActor)
            handler(actor, tag);
    }

    public void NotifyAfterExecuteTouchDamage(ActorObj attacker, ActorObj defender) =>
        OnAfterExecuteTouchDamage?.Invoke(attacker, defender);

    public void NotifyOnCakeExplosion() => OnCakeExplosion?.Invoke();

    /// <summary>
    /// Not implied by NotifyOnCakeExplosion: a caller that wants both the explosion and its damage
    /// step told has to make both calls.
    /// </summary>
    public void NotifyOnCakeExplosionCalDamage() => OnCakeExplosionCalDamage?.Invoke();
}
