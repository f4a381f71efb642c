/*
 * A value of 50 adds 50 / 10000 = 0.005, which is half a percent.
 */
namespace Orvix;

/// <summary>Regenerates ten-thousandths of maximum health.</summary>
public sealed class RegenerationPercentHPGeneFuncSkill() : NumberGeneFuncSkill(GeneFuncType.RegenerationPercentHP)
{
    protected override void Add(Player player, int value) => player.ActorData.RegenerationPercentHP += value / 10000f;
}
