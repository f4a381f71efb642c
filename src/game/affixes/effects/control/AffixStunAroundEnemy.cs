namespace Orvix;

/// <summary>Stuns the enemies around the target at each event.</summary>
public sealed class AffixStunAroundEnemy : AffixEffectMult
{
    public const int DizzyID = 12;

    /// <summary>The actor that the last event stunned enemies around.</summary>
    private Actor owner;

    protected override void Act(float value, Actor target)
    {
        owner = target;
        if (owner?.ActorData == null)
            return;

        // Not in the organ's name: the stun's end could then set this affix off again.
        using Snapshot<ActorObj> nearby = Around(owner);
        foreach (ActorObj obj in nearby.Items)
        {
            if (IsLivingEnemy(owner, obj))
                BuffManager.I.AddBuff(DizzyID, Skill.EmptySkill, owner, obj.Actor, value / 1000, 0);
        }
    }
}
