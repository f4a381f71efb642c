namespace Orvix;

/// <summary>Caps the damage of one hit at a percentage of maximum health.</summary>
public sealed class RecieveDamageNoMoreThanGeneFuncSkill() : NumberGeneFuncSkill(GeneFuncType.RecieveDamageNoMoreThan)
{
    protected override void Add(Player player, int value) => player.ActorData.RecieveDamageMaxPercent += value;
}
