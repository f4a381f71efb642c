namespace Orvix;

/// <summary>Raises the level of drops, in percent.</summary>
public sealed class RarityGeneFuncSkill() : NumberGeneFuncSkill(GeneFuncType.Rarity)
{
    protected override void Add(Player player, int value) => player.ExtraDropLevel100 += value;
}
