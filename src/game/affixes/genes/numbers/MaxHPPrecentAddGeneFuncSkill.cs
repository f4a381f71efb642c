/*
 * A value of 10 passes 0.1 when applied and -0.1 on removal.
 */
namespace Orvix;

/// <summary>Adds maximum health, in percent.</summary>
public sealed class MaxHPPrecentAddGeneFuncSkill() : NumberGeneFuncSkill(GeneFuncType.PrecentMaxHP)
{
    protected override void Add(Player player, int value) => ActorManager.I.ActorAddExtraHPScale(player, value / 100f);
}
