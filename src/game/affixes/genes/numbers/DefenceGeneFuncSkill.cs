/*
 * Removal goes through the same call, with the gene's value negated.
 */
namespace Orvix;

/// <summary>Adds flat defence.</summary>
public sealed class DefenceGeneFuncSkill() : NumberGeneFuncSkill(GeneFuncType.Defense)
{
    protected override void Add(Player player, int value) => player.AddDefence(value);
}
