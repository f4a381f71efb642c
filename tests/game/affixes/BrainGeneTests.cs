/*
 * Checks the genes that change the brains themselves: twin brains, a single working brain, and
 * capacity that depends on replicas. Each test passes Row to the Workshop to define the gene Probe
 * with the function under test. It then plugs the gene, edits brains and organs, and unplugs it.
 * Counts, capacities and reasons are compared with those taken before the plug, so a gene that
 * leaves something behind is caught.
 */
using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

public class BrainGeneTests
{
    private const int Probe = 901, ReplicaClock = 831;

    [Fact]
    public void TwinBrainsComeWithThePlugAndWithEveryNewBrainAndLeaveWithTheUnplugTakingTheirOrgansBack()
    {
        using var game = new Workshop(setup => Row(setup, "MultiBrainGeneFuncSkill", 0));
        PlayerManager.I.AddOneBrain(1);
        // The organ hangs before the plug, so the gene must also raise the cost of organs already
        // in place, here by 1.
        int plainCost = Hang(Brain, Clock).Capacity;

        Gene gene = MapChange.Plug(game, Probe)[0];
        // There are two brains by now, the first and the one added above, and each gets a twin.
        Assert.Equal(2, Save.BrainNodes.Count(brain => brain.TempBrain));
        Assert.Equal(plainCost + 1, Brain.ChildNodes[0].Capacity);

        PlayerManager.I.AddOneBrain(2);
        BrainNode twin = Save.BrainNodes.First(brain => brain.TempBrain);
        // Something has to hang on a twin when it is taken away; the organ must then turn up in
        // the inventory and not vanish with the brain.
        SkillNode onTwin = Hang(twin, Clock);
        Assert.Equal(3, Save.BrainNodes.Count(brain => brain.TempBrain));

        game.Get<GameDataManager>().UnplugGene(gene);
        Assert.Equal((0, plainCost), (Save.BrainNodes.Count(brain => brain.TempBrain), Brain.ChildNodes[0].Capacity));
        Assert.Contains(onTwin, Save.SkillNodeInventory);
        // With no temporary brain left there is nothing to remove, and the call answers null.
        Assert.Null(PlayerManager.I.RemoveOneTempBrain());
    }

    [Fact]
    public void OneBrainSwitchesTheOthersOffAndGivesTheFirstItsCapacityOnce()
    {
        // The value 3 is the capacity that the first brain gains.
        using var game = new Workshop(setup => Row(setup, "OneBrainGeneFuncSkill", 3));
        PlayerManager.I.AddOneBrain(1);
        int plain = Brain.MaxCapacity;

        Gene gene = MapChange.Plug(game, Probe)[0];
        // A brain added while the gene is plugged must be switched off as well, and must not bring
        // the 3 a second time.
        PlayerManager.I.AddOneBrain(2);
        Assert.Equal(plain + 3, Brain.MaxCapacity);
        // Looks for this one reason in the collection, as a brain may be off for other reasons
        // too.
        Assert.All(Save.BrainNodes.Skip(1), brain => Assert.Contains(BrainUnEffectReason.GeneLimit, brain.UnEffectReasons));
        Assert.DoesNotContain(BrainUnEffectReason.GeneLimit, Brain.UnEffectReasons);

        game.Get<GameDataManager>().UnplugGene(gene);
        Assert.Equal(plain, Brain.MaxCapacity);
        Assert.All(Save.BrainNodes, brain => Assert.DoesNotContain(BrainUnEffectReason.GeneLimit, brain.UnEffectReasons));
    }

    // Each row: the brain's extra capacity when plugged into an empty build, with a replica under the brain,
    // with a plain organ beside it, with the replica taken off again, and after the unplug.
    [Theory]
    [InlineData("BrainCapacityWithoutReplicaGeneFuncSkill", new[] { 2, 0, 0, 2, 0 })]
    [InlineData("BrainCapacityWithOnlyReplicaGeneFuncSkill", new[] { 0, 2, 0, 0, 0 })]
    public void A_replica_capacity_gene_follows_the_replicas_of_each_brain(string function, int[] expected)
    {
        using var game = new Workshop(setup => Row(setup, function, 2));
        int plain = Brain.MaxCapacity;
        var seen = new List<int>();

        Gene gene = MapChange.Plug(game, Probe)[0];
        seen.Add(Brain.MaxCapacity - plain);
        // From here on one gene loses its 2 and the other gains it: the first needs a brain free
        // of replicas, the second a brain that holds nothing else. An empty brain satisfies the
        // first but not the second.
        SkillNode replica = Hang(Brain, ReplicaClock);
        seen.Add(Brain.MaxCapacity - plain);
        Hang(Brain, Clock, slot: 1);
        seen.Add(Brain.MaxCapacity - plain);
        // Leaves the plain organ alone under the brain, so the first gene's 2 must return while
        // the second still gives nothing.
        Edit.DisconnectSkillNode(replica);
        seen.Add(Brain.MaxCapacity - plain);
        game.Get<GameDataManager>().UnplugGene(gene);
        seen.Add(Brain.MaxCapacity - plain);

        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// Adds the gene and the replica organ in one go. The gene's value is passed in because its
    /// meaning depends on the function, such as extra capacity.
    /// </summary>
    private static GameSetup Row(GameSetup setup, string function, int value) => setup
        .Row("Gene.csv", Probe, $"name=Probe slot=1 value_type=FixedValue value={value} unique=true func_skill={function}")
        .Row(Organs, ReplicaClock, "basic_id=801 node_big_type=Trigger node_type=AttackTrigger connect_node=2 capacity=1 affix_count=3 "
            + "initial_durability=5 damageefficiency=100 atkspeed=1000 affix_special=9601");
}
