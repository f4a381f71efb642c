/*
 * Turns touch events into damage to the owner while the component is in effect. Both handlers hear
 * the touches of every actor object, drop those that are not the owner's, pick a damage number
 * from the settings and pass it to Touch. Effect must run first, since it also fetches the damage
 * system that Touch uses.
 */
namespace Orvix;

/// <summary>Hurts the player when an enemy or the death ring touches it.</summary>
public class ColliderDamageComponent : PropertyComponent
{
    // The handlers it joins its events with, made once, so that joining and leaving them again makes no new ones.
    private Action<ActorObj, Actor> m_OnActorColliderEnterHandler;
    private Action<ActorObj, string> m_OnActorTouchNoneActorHandler;

    public const string DeathRingTag = "deathring";

    private DamageSystem DamageSystem;

    public override void Effect()
    {
        EventHub.I.OnActorColliderEnter += m_OnActorColliderEnterHandler ??= OnActorColliderEnter;
        EventHub.I.OnActorTouchNoneActor += m_OnActorTouchNoneActorHandler ??= OnActorTouchNoneActor;
        DamageSystem = GameCore.I.Get<DamageSystem>();
    }

    public override void UnEffect()
    {
        EventHub.I.OnActorColliderEnter -= m_OnActorColliderEnterHandler;
        EventHub.I.OnActorTouchNoneActor -= m_OnActorTouchNoneActorHandler;
    }

    private void OnActorColliderEnter(ActorObj me, Actor target)
    {
        // Dead actors and spore summons do no harm by touch.
        if (me != Owner || target.IsDead || target.Csv.summon_type == SummonType.Spore)
            return;

        CollisionDamageCfg damage = MiscCfg.Instance.CollisionDamage;
        // Boss is tested before elite, so an enemy that is both deals the boss damage.
        Touch(me, target, ActorEx.IsBoss(target) ? damage.Boss : ActorEx.IsElite(target) ? damage.Elite : damage.Normal);
    }

    private void OnActorTouchNoneActor(ActorObj me, string tag)
    {
        if (me == Owner && tag == DeathRingTag)
            Touch(me, null, MiscCfg.Instance.CollisionDamage.Ring);
    }

    /// <summary>
    /// The toucher is null for the death ring. The touch event is raised only when ResolveDamage
    /// returns true.
    /// </summary>
    private void Touch(ActorObj me, Actor toucher, int damage)
    {
        if (me.Actor.CanSelectAsAtkTarget(toucher, Skill) && DamageSystem.ResolveDamage(Skill, toucher, me.Actor, damage))
            EventHub.I.NotifyAfterExecuteTouchDamage(toucher?.GetActorObj(), me);
    }
}
