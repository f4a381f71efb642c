namespace Orvix;

/// <summary>Makes the bearer's ray hits jump to the weakened enemies around their target.</summary>
public sealed class ElectricShockTransDamage : AffixEffectAtOnce
{
    /// <summary>Set while a hit is relayed, so that the relayed hits are not.</summary>
    private bool blockDamage;

    /// <summary>The target of the hit being relayed.</summary>
    private Actor curTarget;

    public override void OnNodeEffect(SkillNode node) => Hub.OnAfterExecuteDamage += OnAfterExecuteDamage;

    public override void OnNodeUnEffect(SkillNode node) => Hub.OnAfterExecuteDamage -= OnAfterExecuteDamage;

    private void OnAfterExecuteDamage(Skill skill, DamageCalOutputData hit)
    {
        if (blockDamage || hit.atker != Bearer || skill?.GetComponent<RayComponent>() == null)
            return;

        curTarget = hit.target;
        blockDamage = true;
        try
        {
            using Snapshot<ActorObj> nearby = Around(curTarget, SkillConstSetting.Setting.ElectricShockTransRadius / 100f);
            foreach (ActorObj obj in nearby.Items)
            {
                if (obj.Actor != curTarget && IsLivingEnemy(hit.atker, obj) && obj.Actor.ActorData.SufferDamageAddScale > 0)
                    Hub.NotifyResolveDynamicDamage(skill, hit.atker, obj.Actor, hit.inputDamage);
            }
        }
        finally
        {
            blockDamage = false;
            curTarget = null;
        }
    }
}
