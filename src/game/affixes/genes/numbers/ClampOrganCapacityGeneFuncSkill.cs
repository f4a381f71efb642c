namespace Orvix;

/// <summary>Keeps the capacity of every organ between two bounds.</summary>
public sealed class ClampOrganCapacityGeneFuncSkill() : FlagGeneFuncSkill(GeneFuncType.ClampOrganCapacity)
{
    protected override void Set(Player player, Gene gene)
    {
        player.MinOrganCapacity = gene?.Csv.value_extra_1 ?? -1;
        player.MaxOrganCapacity = gene?.GetEffectValue() ?? -1;
        Hub.NotifyRefreshNodeCapacity(player);
    }
}
