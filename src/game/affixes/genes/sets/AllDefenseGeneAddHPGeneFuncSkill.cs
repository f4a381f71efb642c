namespace Orvix;

/// <summary>Flat maximum health while every plugged gene is defensive.</summary>
public sealed class AllDefenseGeneAddHPGeneFuncSkill() : GeneSetFuncSkill(GeneFuncType.AllDefensiveGeneAddHP)
{
    protected override bool Condition => AllGenesAre(GeneType.Defensive);

    protected override void OnSwitched(Player player) => player.ActorData.ExtraBasicHP += Change;
}
