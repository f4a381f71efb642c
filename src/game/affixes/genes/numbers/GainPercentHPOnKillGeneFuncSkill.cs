namespace Orvix;

/// <summary>Kills heal a share of the player's health, and nothing else does.</summary>
public sealed class GainPercentHPOnKillGeneFuncSkill() : NumberGeneFuncSkill(GeneFuncType.GainPercentHPOnKill)
{
    protected override void Add(Player player, int value)
    {
        player.ActorData.GainPercentHPOnKill += value / 10000f;
        player.ActorData.CannotRegenerate = Bearer != null;
    }
}
