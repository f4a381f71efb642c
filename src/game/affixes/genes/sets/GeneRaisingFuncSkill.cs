/*
 * Sets one raise on all targets whenever a gene is plugged or unplugged: the own gene's value
 * times the number of sources. Gene is null while the function is off, and m_Raised remembers each
 * raise so that a new one replaces the old instead of adding to it.
 */
namespace Orvix;

/// <summary>A gene function that strengthens its target genes once for each plugged source gene.</summary>
public abstract class GeneRaisingFuncSkill(GeneFuncType funcType) : FlagGeneFuncSkill(funcType)
{
    private readonly GeneRaises m_Raised = new();

    protected Gene Gene { get; private set; }

    public override void Create()
    {
        base.Create();
        Hub.OnPlugInGene += _ => Raise();
        Hub.OnUnplugGene += OnOtherGeneUnplugged;
    }

    protected abstract bool IsSource(Gene gene);

    protected abstract bool IsTarget(Gene gene);

    protected sealed override void Set(Player player, Gene gene)
    {
        Gene = gene;
        if (gene == null)
            m_Raised.TakeBackAll();
        else
            Raise();
    }

    private void OnOtherGeneUnplugged(Gene gene)
    {
        // Raise sets only genes found in PluggedGenes, so the one that left is cleared here.
        m_Raised.Set(gene, 0);
        Raise();
    }

    private void Raise()
    {
        if (Gene == null)
            return;

        // The function's own gene may count as a source but is never a target.
        float totalEffectValue = Gene.GetEffectValuePrecent() * PluggedGenes.Count(IsSource);
        foreach (Gene target in PluggedGenes.Where(gene => gene != Gene && IsTarget(gene)))
            m_Raised.Set(target, totalEffectValue);
    }
}
