namespace Orvix;

/// <summary>A gene function that adds the gene's value to one number of the player.</summary>
public abstract class NumberGeneFuncSkill(GeneFuncType funcType) : PlayerGeneFuncSkill(funcType)
{
    protected abstract void Add(Player player, int value);

    protected override void Apply(Gene gene, Player player) => Add(player, gene.GetEffectValue());

    protected override void Remove(Gene gene, Player player) => Add(player, -gene.GetEffectValue());
}
