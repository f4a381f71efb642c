/*
 * Checks that genes plugged into a skill tree change damage, trigger efficiency and affix
 * strength, and, where a test unplugs them, that the change is taken back. A test writes its gene
 * and affix rows into the setup, builds a game from it, hangs organs on a brain, plugs the gene
 * and reads the values again after further edits. The game must exist before the first Hang,
 * because Hang, Save, Edit and the singletons act on the running game. Boost and Skull turn an
 * affix into a pair that can be compared exactly.
 */
using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

public class TreeGeneTests
{
    /// <summary>
    /// Probe is the id under which a test's gene row is written and by which Plug finds it; a
    /// second gene takes Probe + 1.
    /// </summary>
    private const int Probe = 901, Boostable = 9911;

    // Each row: plugged, a timer hung on the brain, the timer taken off again, unplugged.
    // Three empty brains give 1 + 0.1 x 3, not 1.1 cubed; every organ must cost at least 3 for the costly-organ gene.
    [Theory]
    [InlineData("MoreDamageWithEmptyBrainGeneFuncSkill", 10, "", 2, new[] { 30, 20, 30, 0 })]
    [InlineData("MoreDamageWhenAllOrganCostAtLeastGeneFuncSkill", 50, "value_extra_1=3", 0, new[] { 50, 0, 50, 0 })]
    public void A_tree_gene_follows_the_tree_as_it_is_edited(string function, int value, string extra, int addedBrains, int[] expected)
    {
        using var game = new Workshop(setup => Row(setup, function, value, extra));
        for (int brain = 1; brain <= addedBrains; brain++)
            PlayerManager.I.AddOneBrain(brain);
        // The four readings are compared as one list, so a failure shows at which edit the value
        // went astray.
        var seen = new List<int>();

        Gene gene = MapChange.Plug(game, Probe)[0];
        seen.Add(Player.I.ActorData.ExtraDamageScale100P);
        // The timer fills one of the three empty brains, so 3 x 10 falls to 2 x 10. For the cost
        // gene, a single organ below the limit is enough to drop 50 to 0.
        SkillNode timer = Hang(Brain, Clock);
        seen.Add(Player.I.ActorData.ExtraDamageScale100P);
        Edit.DisconnectSkillNode(timer);
        seen.Add(Player.I.ActorData.ExtraDamageScale100P);
        game.Get<GameDataManager>().UnplugGene(gene);
        seen.Add(Player.I.ActorData.ExtraDamageScale100P);

        Assert.Equal(expected, seen);
    }

    [Fact]
    public void FreeGeneSlotsRaiseTheEfficiencyOfTheTriggersTheGeneNames()
    {
        using var game = new Workshop(setup => Row(setup, "TriggerEfficiencyIncreasedByEmptyGeneSlotGeneFuncSkill", 10)
            .Row("Gene.csv", Probe + 1, "name=Hide slot=1 value_type=FixedValue value=1 func_skill=DefenceGeneFuncSkill"));
        MiscCfg.Instance.DefaultGeneSlot = 4;
        DamageEffectComponent timer = Hang(Brain, Clock).GetComponent<DamageEffectComponent>();
        // The trigger that a gene names is rolled from the seed, so seeds are tried until the roll
        // matches the timer's type. First throws if none of the 100 does.
        Gene gene = Enumerable.Range(0, 100).Select(seed => Orvix.Gene.CreateGene(Probe, seed))
            .First(rolled => rolled.GetParam(Orvix.Gene.trigger) == (int)EnumNodeType.AttackTrigger);
        Gene hide = Orvix.Gene.CreateGene(Probe + 1, 1);
        Save.GainGene(gene);
        Save.GainGene(hide);
        // The gene takes up one slot itself. With a total of 4 that leaves 3 free and a scale of
        // 1.3, then 1.2 once the second gene is in.
        int free = Save.GetTotalGeneSlot() - 1;

        game.Get<GameDataManager>().PlugInGene(gene);
        Assert.Equal(1 + 0.1f * free, timer.effectScale, 5);
        game.Get<GameDataManager>().PlugInGene(hide);
        Assert.Equal(1 + 0.1f * (free - 1), timer.effectScale, 5);
        // The second gene stays plugged here, so the scale must return to 1 through the removal of
        // the first alone.
        game.Get<GameDataManager>().UnplugGene(gene);
        Assert.Equal(1, timer.effectScale, 5);
    }

    [Fact]
    public void OnlyTriggersDirectlyInABrainGainTheNearBrainEfficiency()
    {
        using var game = new Workshop(setup => Row(setup, "NearBainGeneFuncSkill", 30));
        SkillNode timer = Hang(Brain, Clock);
        // The inner Hang returns the strike organ, which becomes the parent, so this trigger sits
        // two organs away from the brain.
        SkillNode deep = Hang(Hang(timer, Strike), OnHit);

        MapChange.Plug(game, Probe);

        Assert.Equal((1.3f, 1f), (timer.GetComponent<DamageEffectComponent>().effectScale, deep.GetComponent<DamageEffectComponent>().effectScale));
    }

    [Fact]
    public void AnAntBrainBoostsItsAffixesUntilAnOrganIsLeftWithOneFreeAffixSlot()
    {
        using var game = new Workshop(setup => Row(AffixRows.Affix(setup, Boostable, "modifyable=1", ("AffixRangeChange", 20)),
            "LowRarityAddSkillAffixGeneFuncSkill", 50));
        SkillNode timer = Hang(Brain, Clock, 0, Boostable);
        Hang(timer, Strike);
        SkillNode lone = Hang(Brain, Clock, 2, Boostable);
        PlayerManager.I.AddOneBrain(1);
        // The slot given here is the index by which ChildNodes[1] finds the organ again below.
        Hang(Save.BrainNodes[1], Clock, 1, Boostable);
        SkillAffix first = timer.SkillAffixes[0];

        Gene gene = MapChange.Plug(game, Probe)[0];
        Assert.Equal((0.5f, true), Boost(first));
        Assert.Equal((0f, false), Boost(Save.BrainNodes[1].ChildNodes[1].SkillAffixes[0]));

        // The new affix goes on a different organ from the first one, yet both expect no boost:
        // the condition is judged across the brain's organs, not for each organ by itself.
        SkillAffix second = Edit.AddSkillNodeAffixAtEmptySlot(lone, Boostable, 0.5);
        Assert.Equal([(0f, false), (0f, false)], [Boost(first), Boost(second)]);
        Edit.RemoveSkillNodeAffix(lone, second);
        Assert.Equal((0.5f, true), Boost(first));

        game.Get<GameDataManager>().UnplugGene(gene);
        Assert.Equal((0f, false), Boost(first));
    }

    [Fact]
    public void LeafOrgansHoldTheSumOfTheAppliedSkullGenesAndLoseTheMarkAsOneGoes()
    {
        // These rows are written out because Row would give both the same id and mark them unique,
        // while this test needs two genes applied together.
        using var game = new Workshop(setup => AffixRows.Affix(setup, Boostable, "modifyable=1", ("AffixRangeChange", 20))
            .Row("Gene.csv", Probe, "name=Probe slot=1 value_type=FixedValue value=10 func_skill=AffixIncreaseWithNoBloodVesselGeneFuncSkill")
            .Row("Gene.csv", Probe + 1, "name=Probe slot=1 value_type=FixedValue value=20 func_skill=AffixIncreaseWithNoBloodVesselGeneFuncSkill"));
        SkillNode timer = Hang(Brain, Clock, 0, Boostable);
        SkillAffix leaf = Hang(Hang(Brain, Charge, 1), Boon, 0, Boostable).SkillAffixes[0];
        SkillAffix loose = Give(Boon, Boostable).SkillAffixes[0];

        Gene[] genes = MapChange.Plug(game, Probe, Probe + 1);
        // 10 and 20 percent add up to 0.3, also for the organ that hangs on no brain. The timer
        // has no child either but expects nothing, so being childless is not enough.
        Assert.Equal([(0.3f, true), (0.3f, true), (0f, false)], [Skull(leaf), Skull(loose), Skull(timer.SkillAffixes[0])]);
        game.Get<GameDataManager>().UnplugGene(genes[0]);
        // Taking out the gene of 10 leaves 0.2 from the other, but the mark is already expected to
        // be gone.
        Assert.Equal((0.2f, false), Skull(leaf));
        game.Get<GameDataManager>().UnplugGene(genes[1]);
        Assert.Equal([(0f, false), (0f, false)], [Skull(leaf), Skull(loose)]);
    }

    // Two clutches that would each hatch at least one: both are silenced, and the damage is 1.5 x 1.5 = 2.25 times.
    [Fact]
    public void SilencedClutchesEachMultiplyTheDamageAndSpeakAgainAtTheUnplug()
    {
        const int Fork = 990101, Clutch = 990102;
        // The fork needs connect_node=2 so that both clutches fit under it, in slots 0 and 1.
        using var arena = new Arena(new GameSetup()
            .Organ(Fork, $"{AffixRows.StillTrigger} connect_node=2")
            .Organ(Clutch, $"node_big_type=Effector node_type=Summon duration=8000 range=150 summon_max_count=4 summon_id={Arena.Dummy} fertility=10000")
            .Row("Gene.csv", Probe, "name=Probe slot=1 value_type=FixedValue value=50 unique=true func_skill=CannotSummonAndMoreOtherDamageGeneFuncSkill"));
        SkillNode fork = arena.Connect(arena.Player.Brains[0], [Fork])[0];
        SummonComponent[] clutches = [.. Enumerable.Range(0, 2).Select(slot => arena.Connect(fork, [Clutch], slot)[0].GetComponent<SummonComponent>())];
        // A precondition: the gene's factor is expected for clutches that would hatch something,
        // so a count of 0 would make the later figures meaningless.
        Assert.All(clutches, clutch => Assert.True(clutch.GetSummmonCount >= 1));

        Gene gene = MapChange.Plug(arena, Probe)[0];
        // The scale holds the surplus over the normal 100 percent, so 2.25 times reads as 225 -
        // 100 = 125.
        Assert.Equal((125, true, true), (arena.Player.ActorData.ExtraDamageScale100P, clutches[0].isDisableByGene, clutches[1].isDisableByGene));
        arena.Get<GameDataManager>().UnplugGene(gene);
        Assert.Equal((0, false, false), (arena.Player.ActorData.ExtraDamageScale100P, clutches[0].isDisableByGene, clutches[1].isDisableByGene));
    }

    /// <summary>
    /// Rounding to four places removes float noise, so the tuple can be compared with literals such
    /// as 0.5f.
    /// </summary>
    private static (float, bool) Boost(SkillAffix affix) => (MathF.Round(affix.AllElements[0].EffectingExtraAddScale, 4), affix.showGeneAnt);

    private static (float, bool) Skull(SkillAffix affix) => (MathF.Round(affix.AllElements[0].EffectingExtraAddScale, 4), affix.showGeneSkull);

    /// <summary>
    /// The extra cells go at the end of the row, after the ones written here.
    /// </summary>
    private static GameSetup Row(GameSetup setup, string function, int value, string extra = "") =>
        setup.Row("Gene.csv", Probe, $"name=Probe slot=1 value_type=FixedValue value={value} unique=true func_skill={function} {extra}");
}
