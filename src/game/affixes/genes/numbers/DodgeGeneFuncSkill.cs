/*
 * Applying passes the gene's value, and removal passes it negated.
 */
namespace Orvix;

/// <summary>Adds flat dodge.</summary>
public sealed class DodgeGeneFuncSkill() : NumberGeneFuncSkill(GeneFuncType.Dodge)
{
    protected override void Add(Player player, int value) => player.AddDodge(value);
}
