/*
 * Brain 0 gets the base class's capacity bonus, while each other player brain is switched off
 * under the GeneLimit reason whenever it is checked. Removal takes the bonus back, then lifts that
 * reason again.
 */
namespace Orvix;

/// <summary>Only the first brain works, with more capacity.</summary>
public sealed class OneBrainGeneFuncSkill() : BrainCapacityGeneFuncSkill(GeneFuncType.OneBrain)
{
    protected override bool Qualifies(BrainNode brain) => brain.Index == 0;

    protected override void CheckAllOrganAndTryAffectBrain(BrainNode brain)
    {
        base.CheckAllOrganAndTryAffectBrain(brain);
        if (Bearer != null && brain?.Owner is Player && !Qualifies(brain))
            SkillNodeManager.I.BrainUneffect(brain, BrainUnEffectReason.GeneLimit, true);
    }

    protected override void Remove(Gene gene, Player player)
    {
        base.Remove(gene, player);
        // Skipping one relies on brain 0 standing first in Brains.
        foreach (BrainNode brain in player.Brains.Skip(1))
            SkillNodeManager.I.BrainReEffect(brain, BrainUnEffectReason.GeneLimit, true);
    }
}
