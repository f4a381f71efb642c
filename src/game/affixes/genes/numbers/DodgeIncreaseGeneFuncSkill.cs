/*
 * A value of 8 passes 0.08 when applied and -0.08 on removal.
 */
namespace Orvix;

/// <summary>Scales dodge, in percent.</summary>
public sealed class DodgeIncreaseGeneFuncSkill() : NumberGeneFuncSkill(GeneFuncType.DodgeIncrease)
{
    protected override void Add(Player player, int value) => player.IncreaseDodge(value / 100f);
}
