/*
 * Tests genes against small tables made for the purpose: how their text is filled in, how
 * plugging, plans and refunds move them between inventory and slots, and how fragments buy new
 * ones. Each test starts a Workshop with its own Gene.csv rows and sets the limits it needs on
 * MiscCfg. It then acts through GameDataManager and reads the outcome from Save.
 */
using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

public class GeneTests
{
    private const int Plain = 901, Unique = 902, Large = 903;

    [Theory]
    [InlineData("Adds [value].", false, false, "Adds 15.")]
    [InlineData("Adds [value].", true, false, "Adds 15(10–20).")]
    [InlineData("Adds [value].", false, true, "Adds (10–20).")]
    [InlineData("[value/2] in [name]", true, false, "7.5(5–10) in Hide")]
    [InlineData("+[value]% and [value*2]", false, false, "+15% and 60")]
    public void A_text_is_filled_with_the_roll(string template, bool withRange, bool inGallery, string expected)
    {
        using var game = new Workshop(Genes);
        // Tries a hundred seeds for a roll of exactly 15, the middle of 10 to 20, so the expected
        // texts can be fixed. If none gave it, First would throw.
        Gene gene = Enumerable.Range(0, 100).Select(seed => Gene.CreateGene(Plain, seed)).First(rolled => rolled.GetEffectValue() == 15);

        Assert.Equal(expected, gene.ReplceString(template, withRange, null, inGallery));
    }

    [Fact]
    public void Plugging_obeys_slots_and_uniqueness_and_refunds_spare_what_is_plugged_or_protected()
    {
        using var game = new Workshop(Genes);
        GameDataManager manager = game.Get<GameDataManager>();
        (MiscCfg.Instance.DefaultGeneSlot, MiscCfg.Instance.GeneRetrive) = (4, [5, 12, 28, 55]);
        Gene[] genes = Array.ConvertAll([Unique, Unique, Plain, Large, Large], id => Gene.CreateGene(id, 1));
        Array.ForEach(genes, Save.GainGene);
        genes[4].SetDeleteLock();

        // ToArray makes the four attempts run once and in order, which matters because each
        // depends on the last. With four slots, the first crest takes 1, the second is refused as
        // a duplicate, the hide makes 2, and the shell would need 2 + 3 = 5.
        Assert.Equal(
            [GenePluginCheckResult.Ok, GenePluginCheckResult.Unique, GenePluginCheckResult.Ok, GenePluginCheckResult.SlotCost],
            genes[..4].Select(manager.PlugInGene).ToArray());
        // The refund goes by slot size: 5 for the spare crest of size 1 and 28 for the unlocked
        // shell of size 3. The locked shell stays as the one gene in the inventory.
        Assert.Equal(5 + 28, manager.RetriveAllGene());

        game.Reload();
        Assert.Equal((33, 2, 1), (Save.GeneFragment, Save.GenePluggedIn.Count, Save.GeneInventory.Count));
        Assert.Equal(7 + genes[2].GetEffectValue(), Player.I.ActorData.Defence);
    }

    [Fact]
    public void A_plan_swaps_the_plugged_genes_for_its_own_and_leaves_those_that_it_shares()
    {
        using var game = new Workshop(Genes);
        GameDataManager manager = game.Get<GameDataManager>();
        MiscCfg.Instance.DefaultGeneSlot = 4;
        Gene[] genes = [Gene.CreateGene(Plain, 1), Gene.CreateGene(Plain, 2), Gene.CreateGene(Large, 1)];
        Array.ForEach(genes, Save.GainGene);
        manager.PlugInGene(genes[2]);
        // Shell and hide take 3 + 1 = 4 slots, the whole allowance, so applying the plan later
        // must free the other hide's slot before its own hide fits.
        manager.PlugInGene(genes[0]);
        PlanData plan = manager.SaveAsPlan("hide and shell");
        manager.UnplugGene(genes[0]);
        manager.PlugInGene(genes[1]);
        List<Gene> unplugged = [];
        // Subscribed after the setup, so the unplugging done there is not counted. The shell,
        // shared by plan and player, must raise no event.
        EventHub.I.OnUnplugGene += unplugged.Add;

        Assert.True(manager.ApplyPlanData(plan));

        Assert.Equal([genes[0], genes[2]], Save.GenePluggedIn);
        Assert.Equal([genes[1]], unplugged);
        Assert.Equal([genes[1]], Save.GeneInventory);
    }

    [Fact]
    public void Fragments_make_genes_of_the_size_asked_for_and_are_kept_when_none_can_be_made()
    {
        using var game = new Workshop(setup => setup.Table(
            "Gene.csv", "id,name,slot,value_type,value,requirementId,func_skill",
            "901,Hide,1,FixedValue,1,,DefenceGeneFuncSkill", "904,Horn,2,FixedValue,1,901,DefenceGeneFuncSkill"));
        GameDataManager manager = game.Get<GameDataManager>();
        Save.AddGeneFragment(10 * manager.GetGeneCost(2));

        // The first call fails because gene 904 requires 901, which is not yet discovered, and the
        // second because it asks for zero genes. Neither may spend fragments.
        Assert.False(manager.CreateNewGeneByFragment(2, 1, out List<Gene> none) || manager.CreateNewGeneByFragment(1, 0, out none));
        Assert.Equal((null, 10 * manager.GetGeneCost(2)), (none, Save.GeneFragment));

        // Making gene 901 also discovers it, which opens 904 for the next call.
        Assert.True(manager.CreateNewGeneByFragment(1, 1, out List<Gene> first));
        Assert.True(manager.CreateNewGeneByFragment(2, 3, out List<Gene> made));
        Assert.Equal([904, 904, 904], made.Select(gene => gene.ID));
        Assert.True(made.TrueForAll(gene => gene.IsRecent && Save.CheckGeneDiscovered(gene.ID)));
        Assert.Equal(10 * manager.GetGeneCost(2) - manager.GetGeneCost(1) - 3 * manager.GetGeneCost(2), Save.GeneFragment);
    }

    private static GameSetup Genes(GameSetup setup) => setup
        .Rows(
            "Gene.csv",
            "id,name,slot,value_type,value,min,max,unique,func_skill",
            "901,Hide,1,RandomValue,,10,20,,DefenceGeneFuncSkill",
            "902,Crest,1,FixedValue,7,,,true,DefenceGeneFuncSkill",
            "903,Shell,3,FixedValue,9,,,,DefenceGeneFuncSkill");
}
