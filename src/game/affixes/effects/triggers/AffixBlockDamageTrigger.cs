namespace Orvix;

/// <summary>Fires the triggers of the organ's children when the bearer blocks part of a hit.</summary>
public sealed class AffixBlockDamageTrigger : AffixThrottled
{
    public override void OnAttach(SkillAffix skillAffix)
    {
        base.OnAttach(skillAffix);
        Hub.OnBlockDamage += OnBlockDamage;
    }

    public override void OnDetch(SkillAffix skillAffix)
    {
        Hub.OnBlockDamage -= OnBlockDamage;
        base.OnDetch(skillAffix);
    }

    private void OnBlockDamage(Actor attacker, Actor target, Skill skill)
    {
        if (target != Bearer || !IsReady || SkillNode.ChildNodes.Count == 0 || ActorExtension.GetActorObj(target) is not { } obj)
            return;

        // Started first, so that a hit which the children provoke cannot fire them again.
        StartCooldown();
        using Snapshot<SkillNode> children = new(SkillNode.ChildNodes);
        foreach (SkillNode child in children.Items)
        {
            // A child whose components change as it fires is left for the next one.
            int count = child?.Components.Count ?? 0;
            for (int i = 0; i < count && child.Components.Count == count; i++)
                (child.Components[i] as ITriggerNode)?.NotifyComponent?.Effect(target, obj);
        }
    }
}
