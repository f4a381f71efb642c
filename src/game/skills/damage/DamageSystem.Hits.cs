/*
 * Receives the hit events of the hub and passes each living target on for damage. Bullets, rays
 * and collisions go through ResolveDamageEnter with an extra scale, while strikes, areas and beams
 * settle their own number and call ResolveDamage. Area and beam hits walk a copy of the target
 * list on the shared stack curTargets, so a hit that sets off another cannot disturb the walk.
 */
namespace Orvix;

// Turns what bullets, strikes, areas, rays and beams report into resolved hits.
public partial class DamageSystem
{
    /// <summary>
    /// Added to the factor of 1, so a delayed strike deals three times its damage.
    /// </summary>
    private const float DelayedStrikeBonus = 2;

    /// <summary>Copies of the target lists being walked. Hits nest, so each walk stacks its copy on the last one's.</summary>
    private readonly List<ActorObj> curTargets = new(1024);

    /// <summary>
    /// Call it once only, since a second call would join the handlers again and resolve each hit
    /// twice.
    /// </summary>
    private void SubscribeToHits()
    {
        EventHub hub = EventHub.I;
        hub.OnBulletHitActor += OnBulletHitActor;
        hub.OnMeleeHitActors += OnMeleeHitActors;
        hub.OnAreaCalActors += OnAreaHitActors;
        hub.ResolveDynamicDamage += ResolveDynamicDamage;
        hub.OnRaySkillHitActor += OnRaySkillHitActor;
        hub.OnBeamHitActor += OnBeamHitActor;
        hub.OnActorColliderEnterWithEntity += OnActorColliderEnterWithEntity;
    }

    private void OnBulletHitActor(ProjectileHitActorDataWrap data) =>
        ResolveDamageEnter(data.skill, data.owner, data.target.Actor, data.damageAddScale);

    private void ResolveDynamicDamage(Skill s, Actor atker, Actor target, int damage) => ResolveDamage(s, atker, target, damage);

    private void OnActorColliderEnterWithEntity(Skill s, Actor sender, ActorObj target) =>
        ResolveDamageEnter(s, sender, target.Actor, 0);

    private void OnRaySkillHitActor(Skill skill, Actor atker, ActorObj target)
    {
        if (!target.IsDead)
            ResolveDamageEnter(skill, atker, target.Actor, 0);
    }

    private void OnMeleeHitActors(Skill skill, Actor atker, List<ActorObj> targets, List<float> scales)
    {
        if (targets.Count == 0 || !skill.TryGetComponent(out DamageComponent source)
            || !skill.TryGetComponent(out MeleeComponent melee))
            return;

        float damage = source.damage;
        // The share counts the whole list, dead targets included: 90 damage over three targets is
        // 30 each, even if one is dead.
        if (melee.AffixMeleeShareDamage)
            damage /= targets.Count;

        for (int i = 0; i < targets.Count; i++)
        {
            if (targets[i].IsDead)
                continue;

            float extra = melee.DelayTriger > 0 ? DelayedStrikeBonus : 0;
            // Scales run parallel to the targets by index, and the list may be null or shorter. A
            // share of 30 with the delayed bonus and a scale of 0.5 gives 30 * 3.5 = 105.
            if (scales != null && i < scales.Count)
                extra += scales[i];
            ResolveDamage(skill, atker, targets[i].Actor, (int)(damage * (extra + 1)));
        }
    }

    private void OnAreaHitActors(AreaEffectBase effectBase, Skill skill, Actor atker, List<ActorObj> targets)
    {
        // Every other area hurts through the buff that it gives.
        if (effectBase is not GroundAreaEffect { GroundModel: GroundModel.FixedDamageEffect } area)
            return;

        // Without an attacker there is no side to compare, so nobody is spared.
        bool sparesFriends = atker != null && skill is not SkillNode { DebuffEffectOnFriend: true };
        int first = PushTargets(targets);
        // The end is fixed before the walk, because nested hits push their own targets behind it
        // and pop them again.
        for (int i = first, end = curTargets.Count; i < end; i++)
        {
            ActorObj target = curTargets[i];
            if (!target.IsDead && !(sparesFriends && ActorEx.IsFriend(atker, target.Actor)))
                ResolveDamage(skill, atker, target.Actor, area.FixedDamage);
        }

        PopTargets(first);
    }

    private void OnBeamHitActor(Skill skill, Actor atker, List<ActorObj> targets)
    {
        if (skill?.GetComponent<DamageComponent>() is not { } source || skill is SkillNode { BeamChildNoEffect: true })
            return;

        int first = PushTargets(targets);
        for (int i = first, end = curTargets.Count; i < end; i++)
        {
            if (!curTargets[i].IsDead)
                ResolveDamage(skill, atker, curTargets[i].Actor, source.damage, isDOT: true);
        }

        PopTargets(first);
    }

    /// <summary>
    /// Returns where this copy starts: with 5 entries on the stack and 3 targets it returns 5, and
    /// the walk covers 5 to 7.
    /// </summary>
    private int PushTargets(List<ActorObj> targets)
    {
        int first = curTargets.Count;
        curTargets.AddRange(targets);
        return first;
    }

    /// <summary>
    /// Cuts off everything from that start, so copies must be popped in the reverse order of their
    /// pushes.
    /// </summary>
    private void PopTargets(int first) => curTargets.RemoveRange(first, curTargets.Count - first);
}
