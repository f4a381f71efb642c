namespace Orvix;

/// <summary>No loot is lost in defeat while every plugged gene is rewarding.</summary>
public sealed class AllRewardGeneLootCannotLostGeneFuncSkill() : GeneSetFuncSkill(GeneFuncType.AllRewardingGeneLootCannotLost)
{
    protected override bool Condition => AllGenesAre(GeneType.Rewarding);

    protected override void OnSwitched(Player player) => player.LootCannotBeLost = isEffecting;
}
