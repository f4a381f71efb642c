namespace Orvix;

/// <summary>Looted organs turn into cells.</summary>
public sealed class OrganeCycleGeneFuncSkill() : FlagGeneFuncSkill(GeneFuncType.OrganRecycle)
{
    protected override void Set(Player player, Gene gene) => player.RecycleLootOrgan = gene != null;
}
