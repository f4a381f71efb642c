/*
 * A value of 50 adds 0.5 when applied and takes 0.5 off on removal.
 */
namespace Orvix;

/// <summary>Adds critical damage, in percent.</summary>
public sealed class CritGamageGeneFuncSkill() : NumberGeneFuncSkill(GeneFuncType.CirtDamage)
{
    protected override void Add(Player player, int value) => player.ActorData.CritDamageGeneAddScale += value / 100f;
}
