/*
 * Checks genes whose effect depends on which other genes are plugged in: an even slot cost, the
 * number of three-slot genes, or a single gene type. A test starts a Workshop with the rows of
 * Genes, raises the slot limit, gives the genes to the save and then plugs and unplugs them in a
 * chosen order through GameDataManager. After the steps it reads each gene's EffectIncreased and
 * the player's numbers, so both the raise and what it does to the player are compared.
 */
using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

/// <summary>
/// The plug order matters in these tests: a gene plugged before the set gene can be treated
/// differently from one plugged after it.
/// </summary>
public class GeneSetTests
{
    private const int Even = 901, Hide = 902, Shell = 903;

    /// <summary>
    /// The set raises by 50 percent the genes present when it becomes even, so a hide of 10 gives
    /// 15. The first state is 15 + 15 = 30; with one raised hide replaced by a new one it is 15 +
    /// 10 = 25.
    /// </summary>
    [Fact]
    public void AnEvenSetRaisesOnlyTheGenesItRaisedAndTakesBackFromExactlyThose()
    {
        using var game = new Workshop(Genes);
        GameDataManager manager = game.Get<GameDataManager>();
        // At most six slots are in use at once, so the limit never refuses a plug.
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
        // 10 + 10 from the plain hides and 9 from the shell.
        Assert.Equal("29 0 0 0", State());

        manager.UnplugGene(shell);
        manager.PlugInGene(hides[1]);
        // Without the shell the set is even again and raises the two hides then plugged, 15 + 15;
        // the hide that comes last adds its plain 10.
        Assert.Equal("40 0.5 0 0.5", State());
    }

    /// <summary>
    /// The raise is 10 percent for each plugged three-slot gene, the raiser included, and goes only
    /// to one-slot genes.
    /// </summary>
    [Fact]
    public void EachThreeSlotGeneRaisesTheOneSlotGenesAndALaterOneGetsTheWholeRaiseAtOnce()
    {
        const int Big = 904, BigHide = 905;
        using var game = new Workshop(setup => Genes(setup).Rows(
            "Gene.csv",
            "id,name,slot,value_type,value,unique,func_skill",
            $"{Big},Big,3,FixedValue,10,true,EveryBigGeneIncreaseSmallGeneEffectGeneFuncSkill",
            $"{BigHide},Crust,3,FixedValue,20,,DefenceGeneFuncSkill"));
        GameDataManager manager = game.Get<GameDataManager>();
        MiscCfg.Instance.DefaultGeneSlot = 20;
        Gene[] genes = Array.ConvertAll([Hide, BigHide, Big, Shell, Hide], id => Gene.CreateGene(id, 1));
        Array.ForEach(genes, Save.GainGene);
        Array.ForEach(genes[..3], gene => manager.PlugInGene(gene));

        // Two three-slot genes, the raiser among them: 20 percent more.
        Assert.Equal((0.2f, 0f), (genes[0].EffectIncreased, genes[1].EffectIncreased));
        manager.PlugInGene(genes[3]);
        manager.PlugInGene(genes[4]);
        // The shell is the third three-slot gene, which lifts the first hide from 0.2 to 0.3; the
        // hide plugged after it starts at 0.3.
        Assert.Equal((0.3f, 0.3f), (genes[0].EffectIncreased, genes[4].EffectIncreased));
        // A raised hide gives 10 * 1.3 = 13, while the three-slot genes keep their plain 20 and 9.
        Assert.Equal(13 + 20 + 9 + 13, Player.I.ActorData.Defence);

        manager.UnplugGene(genes[2]);
        Assert.Equal((0f, 0f, 10 + 20 + 9 + 10), (genes[0].EffectIncreased, genes[4].EffectIncreased, Player.I.ActorData.Defence));
    }

    /// <summary>
    /// The bonus must follow the set both ways: 5 while only aggressive genes are in, gone with the
    /// hide, back once the hide is out, and gone with its own gene.
    /// </summary>
    [Fact]
    public void AllAggressiveGenesGiveBaseDamageOnlyWhileNoOtherKindIsPlugged()
    {
        const int Fierce = 906, Claw = 907;
        using var game = new Workshop(setup => Genes(setup).Rows(
            "Gene.csv",
            "id,name,slot,type,value_type,value,unique,func_skill",
            $"{Fierce},Fierce,1,Aggressive,FixedValue,5,true,AllAggressiveGeneAddBasicDamageGeneFuncSkill",
            $"{Claw},Claw,1,Aggressive,FixedValue,1,,CritGamageGeneFuncSkill"));
        GameDataManager manager = game.Get<GameDataManager>();
        MiscCfg.Instance.DefaultGeneSlot = 20;
        // The row of Hide names no type, so it counts as another kind.
        Gene[] genes = Array.ConvertAll([Claw, Fierce, Hide], id => Gene.CreateGene(id, 1));
        Array.ForEach(genes, Save.GainGene);
        var seen = new List<int>();

        manager.PlugInGene(genes[0]);
        manager.PlugInGene(genes[1]);
        seen.Add(Player.I.ActorData.ExtraBasicDamage);
        manager.PlugInGene(genes[2]);
        seen.Add(Player.I.ActorData.ExtraBasicDamage);
        manager.UnplugGene(genes[2]);
        seen.Add(Player.I.ActorData.ExtraBasicDamage);
        manager.UnplugGene(genes[1]);
        seen.Add(Player.I.ActorData.ExtraBasicDamage);

        Assert.Equal([5, 0, 5, 0], seen);
    }

    /// <summary>
    /// Rows shared by the tests; a test may chain more onto them. Hide and Shell both give defence
    /// but differ in slots and value, so a sum shows which of them was raised.
    /// </summary>
    private static GameSetup Genes(GameSetup setup) => setup
        .Rows(
            "Gene.csv",
            "id,name,slot,value_type,value,unique,func_skill",
            "901,Even,1,FixedValue,50,true,GeneEffectIncreasedWhenAllCostSameGeneFuncSkill",
            "902,Hide,1,FixedValue,10,,DefenceGeneFuncSkill",
            "903,Shell,3,FixedValue,9,,DefenceGeneFuncSkill");
}
