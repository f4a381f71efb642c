/*
 * The total is kept in whole percent, so the value goes in undivided.
 */
namespace Orvix;

/// <summary>More batteries, in percent.</summary>
public sealed class ExtraDropBatteryNumGeneFuncSkill() : NumberGeneFuncSkill(GeneFuncType.ExtraDropBatteryNum)
{
    protected override void Add(Player player, int value) => player.ExtraDropBatteryNum100 += value;
}
