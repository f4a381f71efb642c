namespace Orvix;

/// <summary>A gene function that acts on the player only.</summary>
public abstract class PlayerGeneFuncSkill(GeneFuncType funcType) : GeneFuncSkill(funcType)
{
    /// <summary>The player while a gene is applied, else null: listeners do nothing without it.</summary>
    protected Player Bearer { get; private set; }

    public sealed override void GeneEffect(Gene gene, Actor target)
    {
        if (target is not Player player)
            return;

        Bearer = player;
        Apply(gene, player);
    }

    public sealed override void GeneUnEffect(Gene gene, Actor target)
    {
        if (target is not Player player)
            return;

        // Cleared first, so that what the removal announces does not apply the gene again.
        Bearer = null;
        Remove(gene, player);
    }

    protected abstract void Apply(Gene gene, Player player);

    protected abstract void Remove(Gene gene, Player player);
}
