namespace Orvix;

/// <summary>Adds to the chance, in percent, that a dropped organ is a replica.</summary>
public sealed class ReplicaDropRateIncreaseGeneFuncSkill() : NumberGeneFuncSkill(GeneFuncType.ReplicaDropRateIncrease)
{
    protected override void Add(Player player, int value) => player.AdditionalReplicaOrganDropRate += value;
}
