/*
 * Removal passes the negated value to the same call to take the health back.
 */
namespace Orvix;

/// <summary>Adds flat maximum health.</summary>
public sealed class MaxFixedHPGeneFunc() : NumberGeneFuncSkill(GeneFuncType.FixedMaxHP)
{
    protected override void Add(Player player, int value) => ActorManager.I.ActorAddExtraBasicHP(player, value);
}
