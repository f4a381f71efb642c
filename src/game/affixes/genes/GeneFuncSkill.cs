namespace Orvix;

/// <summary>What plugged genes of one kind do: one shared object applies and removes the effect of them all.</summary>
public abstract class GeneFuncSkill(GeneFuncType funcType)
{
    /// <summary>True from the plugging of a gene until the next unplugging of any gene of this function.</summary>
    public bool ExistGeneEffect;

    public bool NoStack;
    public Gene LatestEffectGene;

    public GeneFuncType FuncType => funcType;

    protected static EventHub Hub => EventHub.I;

    protected static List<Gene> PluggedGenes => GameData.instance.m_GenePluggedIn;

    protected static bool AllGenesCostTheSame => PluggedGenes.DistinctBy(gene => gene.SlotCost).Count() <= 1;

    /// <summary>The effect value of the gene last applied, or 0.</summary>
    protected int LatestValue => LatestEffectGene?.GetEffectValue() ?? 0;

    public virtual void Create()
    {
        Hub.OnPlugInGene += OnPlugInGene;
        Hub.OnUnplugGene += OnUnplugGene;
    }

    public abstract void GeneEffect(Gene gene, Actor target);

    public abstract void GeneUnEffect(Gene gene, Actor target);

    public void RecoverGeneEffect(Player player, Gene gene)
    {
        if (Owns(gene))
            OnPlugInGeneCheck(player, gene);
    }

    public void RemoveGeneEffect(Player player, Gene gene)
    {
        if (Owns(gene))
            OnUnplugGeneCheck(player, gene);
    }

    /// <summary>The organs below a brain, parent before child.</summary>
    protected static List<SkillNode> TreeOf(SkillNode brain) => SkillNodeEx.GetInChildren(brain, null, false);

    protected static IEnumerable<SkillNode> OrgansOf(Actor actor) => actor.Brains.SelectMany(TreeOf);

    /// <summary>Changes the save; runs at a real plugging only, not at map entry.</summary>
    protected virtual void OnPlugInGeneEffectOnData(Gene gene)
    {
    }

    protected virtual void OnUnplugGeneUnEffectOnData(Gene gene)
    {
    }

    private bool Owns(Gene gene) => (GeneFuncType)gene.GeneFuncID == FuncType;

    private void OnPlugInGene(Gene gene)
    {
        if (!Owns(gene))
            return;

        OnPlugInGeneCheck(Player.I, gene);
        OnPlugInGeneEffectOnData(gene);
    }

    private void OnUnplugGene(Gene gene)
    {
        if (!Owns(gene))
            return;

        OnUnplugGeneCheck(Player.I, gene);
        OnUnplugGeneUnEffectOnData(gene);
    }

    private void OnPlugInGeneCheck(Player player, Gene gene)
    {
        if (NoStack && ExistGeneEffect)
        {
            Log.Info($"exist geneeffect id={gene.ID}, func id ={FuncType}");
            return;
        }

        ExistGeneEffect = true;
        LatestEffectGene = gene;
        GeneEffect(gene, player);
        gene.IsEffecting = true;
    }

    private void OnUnplugGeneCheck(Player player, Gene gene)
    {
        if (NoStack && !ExistGeneEffect)
        {
            Log.Info($"not exist geneeffect id={gene.ID}, func id ={FuncType}");
            return;
        }

        GeneUnEffect(gene, player);
        LatestEffectGene = null;
        gene.IsEffecting = false;
        ExistGeneEffect = false;
    }
}
