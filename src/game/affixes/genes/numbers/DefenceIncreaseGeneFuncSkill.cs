/*
 * A value of 15 passes 0.15 when applied and -0.15 on removal.
 */
namespace Orvix;

/// <summary>Scales defence, in percent.</summary>
public sealed class DefenceIncreaseGeneFuncSkill() : NumberGeneFuncSkill(GeneFuncType.DefenseIncrease)
{
    protected override void Add(Player player, int value) => player.IncreaseDefence(value / 100f);
}
