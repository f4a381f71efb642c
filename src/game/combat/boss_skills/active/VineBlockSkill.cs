/*
 * Adds a touch effect to the summoned set: while the skill is in effect, a player who collides
 * with one of its vines receives a binding buff. Summoning and replacing the vines is left to the
 * base class, whose subscriptions must be kept by calling it in both overrides.
 */
namespace Orvix;

/// <summary>Grows vines on the map's named points that bind the player who touches them.</summary>
public sealed class VineBlockSkill : BossFixedPosSummon
{
    private const int VineBuffId = 6;
    private const float BindSeconds = 3;

    private DamageComponent DamageComponent;

    public override void OnCreate() => DamageComponent = GetComponent<DamageComponent>();

    public override void SkillEffect()
    {
        base.SkillEffect();
        EventHub.I.OnActorColliderEnter += OnActorColliderEnter;
    }

    public override void SkillUnEffect()
    {
        base.SkillUnEffect();
        EventHub.I.OnActorColliderEnter -= OnActorColliderEnter;
    }

    private void OnActorColliderEnter(ActorObj actorObj, Actor actor)
    {
        // The event reports collisions of other objects too, so the creating skill is compared.
        // The damage is read at each touch, not stored beforehand.
        if (actorObj.CreateSkill == this && actor is Player)
            BuffManager.I.AddBuff(VineBuffId, this, actorObj.Actor, actor, BindSeconds, DamageComponent.damage);
    }
}
