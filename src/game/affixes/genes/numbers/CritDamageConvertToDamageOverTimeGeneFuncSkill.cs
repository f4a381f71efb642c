namespace Orvix;

/// <summary>Bonuses to critical damage strengthen damage over time instead.</summary>
public sealed class CritDamageConvertToDamageOverTimeGeneFuncSkill()
    : FlagGeneFuncSkill(GeneFuncType.CritDamageConvertToDamageOverTime)
{
    protected override void Set(Player player, Gene gene) =>
        player.ActorData.ExtraCritDamageConvertToDamageOverTime = gene != null;
}
