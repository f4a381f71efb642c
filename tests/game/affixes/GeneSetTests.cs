using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

public class GeneSetTests
{
    private const int Even = 901, Hide = 902, Shell = 903;

    [Fact]
    public void AnEvenSetRaisesOnlyTheGenesItRaisedAndTakesBackFromExactlyThose()
    {
        using var game = new Workshop(Genes);
        GameDataManager manager = game.Get<GameDataManager>();
        MiscCfg.Instance.DefaultGeneSlot = 9;
        Gene[] hides = Array.ConvertAll([Hide, Hide, Hide], id => Gene.CreateGene(id, 1));
        Gene even = Gene.CreateGene(Even, 1), shell = Gene.CreateGene(Shell, 1);
        Array.ForEach([.. hides, even, shell], Save.GainGene);
        string State() => $"{Player.I.ActorData.Defence} {string.Join(' ', hides.Select(hide => hide.EffectIncreased))}";

        manager.PlugInGene(hides[0]);
        manager.PlugInGene(hides[1]);
        manager.PlugInGene(even);
        Assert.Equal("30 0.5 0.5 0", State());

        // The unplugged hide gives its raise back; the one plugged later, while the set stays even, never had one.
        manager.UnplugGene(hides[1]);
        manager.PlugInGene(hides[2]);
        Assert.Equal("25 0.5 0 0", State());

        // A dearer gene breaks the set: only the hide still raised loses its raise.
        manager.PlugInGene(shell);
        Assert.Equal("29 0 0 0", State());

        manager.UnplugGene(shell);
        manager.PlugInGene(hides[1]);
        Assert.Equal("40 0.5 0 0.5", State());
    }

    private static GameSetup Genes(GameSetup setup) => setup
        .Rows(
            "Gene.csv",
            "id,name,slot,value_type,value,unique,func_skill",
            "901,Even,1,FixedValue,50,true,GeneEffectIncreasedWhenAllCostSameGeneFuncSkill",
            "902,Hide,1,FixedValue,10,,DefenceGeneFuncSkill",
            "903,Shell,3,FixedValue,9,,DefenceGeneFuncSkill");
}
