namespace Orvix;

/// <summary>Flat basic damage while every plugged gene is aggressive.</summary>
public sealed class AllAggressiveGeneAddBasicDamageGeneFuncSkill()
    : GeneSetFuncSkill(GeneFuncType.AllAggressiveGeneAddBasicDamage)
{
    protected override bool Condition => AllGenesAre(GeneType.Aggressive);

    protected override void OnSwitched(Player player)
    {
        player.ActorData.ExtraBasicDamage += Change;
        Hub.NotifyDamageComponentRefresh();
    }
}
