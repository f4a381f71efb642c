/*
 * Subscribed from attach to detach, it answers the bearer's dodges through the parent's trigger
 * component, with a filter that leaves out this organ itself. The cooldown starts before the roll,
 * so a dodge that fails the chance spends it too.
 */
namespace Orvix;

/// <summary>By chance, fires the organ's siblings when the bearer dodges.</summary>
public sealed class AffixDodgeTrigger : AffixThrottled
{
    private Func<SkillNode, bool> m_IsSibling;

    public override void OnAttach(SkillAffix skillAffix)
    {
        base.OnAttach(skillAffix);
        m_IsSibling = organ => organ != SkillNode;
        Hub.OnActorDodge += OnActorDodge;
    }

    public override void OnDetch(SkillAffix skillAffix)
    {
        Hub.OnActorDodge -= OnActorDodge;
        base.OnDetch(skillAffix);
    }

    private void OnActorDodge(Actor attacker, Actor target, Skill skill)
    {
        if (target != Bearer || SkillNode.parentNode is not { } parent || !IsReady)
            return;

        StartCooldown();
        if (parent.TryGetComponent(out TriggerComponent trigger) && Chance(Percent))
            trigger.EffectWithFilter(target, ActorExtension.GetActorObj(target), m_IsSibling);
    }
}
