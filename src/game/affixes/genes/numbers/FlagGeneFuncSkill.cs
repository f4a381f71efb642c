namespace Orvix;

/// <summary>A gene function that sets something on the player and clears it again.</summary>
public abstract class FlagGeneFuncSkill(GeneFuncType funcType) : PlayerGeneFuncSkill(funcType)
{
    /// <summary>Sets it from the gene, or clears it when given none.</summary>
    protected abstract void Set(Player player, Gene gene);

    protected sealed override void Apply(Gene gene, Player player) => Set(player, gene);

    protected sealed override void Remove(Gene gene, Player player) => Set(player, null);
}
