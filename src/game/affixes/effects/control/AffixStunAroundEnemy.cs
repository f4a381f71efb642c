namespace Orvix;

/// <summary>Stuns the enemies around the target at each event.</summary>
public sealed class AffixStunAroundEnemy : AffixEffectMult
{
    public const int DizzyID = 12;

    protected override void Act(float value, Actor target)
    {
        if (target?.ActorData == null)
            return;

        // Not in the organ's name: the stun's end could then set this affix off again.
        using Snapshot<ActorObj> nearby = Around(target);
        foreach (ActorObj obj in nearby.Items)
        {
            if (IsLivingEnemy(target, obj))
                BuffManager.I.AddBuff(DizzyID, Skill.EmptySkill, target, obj.Actor, value / 1000, 0);
        }
    }
}
