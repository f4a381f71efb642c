namespace Orvix;

/// <summary>A gene function that holds while the set of plugged genes meets a condition.</summary>
public abstract class GeneSetFuncSkill(GeneFuncType funcType) : PlayerGeneFuncSkill(funcType)
{
    protected bool isEffecting { get; private set; }

    /// <summary>The gene's value when it was applied.</summary>
    protected int effectValue { get; private set; }

    /// <summary>The value to add to a number as the condition has just come or gone.</summary>
    protected int Change => isEffecting ? effectValue : -effectValue;

    protected abstract bool Condition { get; }

    public override void Create()
    {
        base.Create();
        Hub.OnPlugInGene += OnGeneUpdated;
        Hub.OnUnplugGene += OnGeneUpdated;
    }

    protected static bool AllGenesAre(GeneType type) => PluggedGenes.TrueForAll(gene => gene.Csv.type == type);

    protected abstract void OnSwitched(Player player);

    protected sealed override void Apply(Gene gene, Player player)
    {
        effectValue = gene.GetEffectValue();
        Switch(player, Condition);
    }

    protected sealed override void Remove(Gene gene, Player player) => Switch(player, false);

    private void OnGeneUpdated(Gene gene)
    {
        if (Bearer != null)
            Switch(Bearer, Condition);
    }

    private void Switch(Player player, bool on)
    {
        if (on == isEffecting)
            return;

        isEffecting = on;
        OnSwitched(player);
    }
}
