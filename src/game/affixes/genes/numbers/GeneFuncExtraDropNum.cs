/*
 * A value of 40 adds 40, not 0.4, and removal subtracts it.
 */
namespace Orvix;

/// <summary>More drops, in percent.</summary>
public sealed class GeneFuncExtraDropNum() : NumberGeneFuncSkill(GeneFuncType.ExtraDropNum)
{
    protected override void Add(Player player, int value) => player.ExtraDropNum100 += value;
}
