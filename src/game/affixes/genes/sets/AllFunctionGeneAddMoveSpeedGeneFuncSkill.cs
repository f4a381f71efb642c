namespace Orvix;

/// <summary>Speed, in percent, while every plugged gene is functional.</summary>
public sealed class AllFunctionGeneAddMoveSpeedGeneFuncSkill() : GeneSetFuncSkill(GeneFuncType.AllFunctionalGeneAddMoveSpeed)
{
    protected override bool Condition => AllGenesAre(GeneType.Functional);

    protected override void OnSwitched(Player player)
    {
        player.ActorData.GeneMoveSpeedAddScale += Change / 100f;
        player.UpDateSpeed();
    }
}
