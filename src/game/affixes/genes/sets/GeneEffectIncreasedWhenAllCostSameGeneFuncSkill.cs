/*
 * Raises each plugged gene when the equal-cost condition comes on, by 0.2 for a value of 20, and
 * takes the raises back when it goes off.
 */
namespace Orvix;

/// <summary>Strengthens the plugged genes while they all cost the same.</summary>
public sealed class GeneEffectIncreasedWhenAllCostSameGeneFuncSkill() : GeneSetFuncSkill(GeneFuncType.GeneEffectIncreasedWhenAllCostSame)
{
    private readonly GeneRaises m_Raised = new();

    protected override bool Condition => AllGenesCostTheSame;

    public override void Create()
    {
        base.Create();
        // A gene that leaves loses its raise even if the condition still holds for the rest.
        Hub.OnUnplugGene += gene => m_Raised.Set(gene, 0);
    }

    protected override void OnSwitched(Player player)
    {
        if (isEffecting)
            PluggedGenes.ForEach(gene => m_Raised.Set(gene, effectValue / 100f));
        else
            m_Raised.TakeBackAll();
    }
}
