/*
 * Checks affixes whose effect reaches other organs: siblings, children or the whole brain. Trees
 * are built by Hung and edited through SkillNodeManager without the build screen, so the bonuses
 * must follow the tree itself. After each edit a test reads the numbers on the organs' components,
 * to see that a bonus arrives with an organ, leaves with it and is taken back in full.
 */
using static Orvix.Tests.AffixRows;

namespace Orvix.Tests;

/// <summary>
/// The numbers are read right after each edit with no time run between, so a bonus has to be
/// settled within the edit itself.
/// </summary>
public class NeighbourAffixTests
{
    /// <summary>
    /// Fork has two child slots, so the organs hung in slots 0 and 1 are siblings.
    /// </summary>
    private const int Fork = 990101, Gear = 990102, Boon = 990103;
    private const int Sweep = 990104;
    private const int Bulky = 990105;
    private const int Lending = 9901, Parallel = 9902, Brainy = 9903, Roomy = 9904;

    /// <summary>
    /// Rows for the first three tests. The capacity test does not use them, as it needs a capacity
    /// on its organs.
    /// </summary>
    private static GameSetup Organs(GameSetup setup) => setup
        .Organ(Fork, $"{StillTrigger} connect_node=2")
        .Organ(Gear, $"{StillTrigger} connect_node=1")
        .Organ(Boon, "node_big_type=Effector node_type=Buff buff_id=9 duration=1000")
        .Affix(Lending, ("AffixShareEffeciencyToNeighbour", 0))
        .Affix(Parallel, ("AffixParallelAddCritEffect", 10));

    /// <summary>
    /// The sibling's own scale of 1 and the lent 1 make 2. The lender then grows by 0.5; taking
    /// back its present 1.5 would leave 0.5, so the amount lent has to be remembered.
    /// </summary>
    [Fact]
    public void ASiblingGetsBackExactlyTheEfficiencyThatWasLentEvenIfTheLenderChanged()
    {
        using var arena = new Arena(Organs(new GameSetup()));
        SkillNode fork = arena.Connect(arena.Player.Brains[0], [Fork])[0];
        SkillNode lender = Hung(arena, fork, Gear, 0, Lending);
        DamageEffectComponent sibling = Hung(arena, fork, Gear, 1).GetComponent<DamageEffectComponent>();
        Assert.Equal(2, sibling.effectScale);

        lender.GetComponent<DamageEffectComponent>().AddAffixEffect_Base(0.5f);
        SkillNodeManager.I.DataSideDisconnectWithParent(lender);

        Assert.Equal(1, sibling.effectScale);
    }

    /// <summary>
    /// One sibling is worth 10 percent, so the boon goes from 0.1 to 0 and back as that sibling
    /// leaves and returns.
    /// </summary>
    [Fact]
    public void AParallelBonusFollowsTreesBuiltAndEditedWithoutTheBuildScreen()
    {
        using var arena = new Arena(Organs(new GameSetup()));
        SkillNode fork = arena.Connect(arena.Player.Brains[0], [Fork])[0];
        BuffComponent boon = Hung(arena, fork, Boon, 0, Parallel).GetComponent<BuffComponent>();
        SkillNode sibling = Hung(arena, fork, Gear, 1);
        Assert.Equal(0.1f, boon.effectAddScale);

        SkillNodeManager.I.DataSideDisconnectWithParent(sibling);
        Assert.Equal(0, boon.effectAddScale);
        SkillNodeManager.I.DataSideConnectSkillNode(fork, sibling, 1);
        Assert.Equal(0.1f, boon.effectAddScale);
    }

    /// <summary>
    /// 100 is the plain scale in percent and 135 the scale with the bonus. The holder stays at 100
    /// throughout, as it raises the others but not itself.
    /// </summary>
    [Fact]
    public void ABrainBonusRaisesEveryOtherOrganOfItsBrainAndGoesWithTheOrgansThatLeave()
    {
        using var arena = new Arena(Organs(new GameSetup())
            .Organ(Sweep, "node_big_type=Effector node_type=Melee damage=10 range=300 melee_shape_type=Circle angle=360 entity_id=2002")
            .Affix(Brainy, "precent=1", ("AffixBrainMoreDamage", 35)));
        SkillNode fork = arena.Connect(arena.Player.Brains[0], [Fork])[0];
        DamageComponent own = Hung(arena, fork, Sweep, 0, Brainy).GetComponent<DamageComponent>();
        SkillNode other = Hung(arena, fork, Sweep, 1);
        DamageComponent theirs = other.GetComponent<DamageComponent>();
        var seen = new List<(int Own, int Theirs)> { (own.multiplyDamageScale100P, theirs.multiplyDamageScale100P) };

        SkillNodeManager.I.DataSideDisconnectWithParent(other);
        seen.Add((own.multiplyDamageScale100P, theirs.multiplyDamageScale100P));
        // The return uses the pairing call of the save, not the connecting call, so the bonus must
        // come by this way too.
        SkillNodeManager.I.AddNodePair(fork, other, 1);
        seen.Add((own.multiplyDamageScale100P, theirs.multiplyDamageScale100P));
        // Here the affix goes while both organs stay, and the other organ must still lose the
        // bonus.
        SkillNodeManager.I.RemoveSkillNodeAffix(own.SkillNode, own.SkillNode.SkillAffixes[0]);
        seen.Add((own.multiplyDamageScale100P, theirs.multiplyDamageScale100P));

        Assert.Equal([(100, 135), (100, 100), (100, 135), (100, 100)], seen);
    }

    // The brain holds 6: each row of the table is 1.1 raised to the free capacity, as a whole percent.
    [Fact]
    public void ChildrenDealMoreDamageForEachFreePointOfTheBrainAndLessWhenItIsOverfull()
    {
        // Fork and Sweep get a capacity here, so they take 2 of the 6 points and Bulky takes 5
        // more.
        using var arena = new Arena(new GameSetup()
            .Organ(Fork, $"{StillTrigger} connect_node=2 capacity=1")
            .Organ(Sweep, "node_big_type=Effector node_type=Melee damage=10 range=300 melee_shape_type=Circle angle=360 entity_id=2002 capacity=1")
            .Organ(Bulky, "node_big_type=Effector node_type=Melee damage=10 range=300 melee_shape_type=Circle angle=360 entity_id=2002 capacity=5")
            .Affix(Roomy, "precent=1", ("AffixMoreDamageWithEmptyCapacity", 10)));
        BrainNode brain = arena.Player.Brains[0];
        Assert.Equal(6, brain.MaxCapacity);
        SkillNode fork = Hung(arena, brain, Fork, 0, Roomy);
        DamageComponent near = Hung(arena, fork, Sweep, 0).GetComponent<DamageComponent>();
        // 6 - 2 = 4 points free, and 1.1 to the fourth power is 1.4641, so 146.
        var seen = new List<int> { near.multiplyDamageScale100P };

        SkillNode bulky = Hung(arena, fork, Bulky, 1);
        // 7 points used of 6 make -1 free, and 1 / 1.1 is 0.909, so 91 for the old child as well
        // as the new one.
        seen.Add(near.multiplyDamageScale100P);
        seen.Add(bulky.GetComponent<DamageComponent>().multiplyDamageScale100P);
        SkillNodeManager.I.DataSideDisconnectWithParent(bulky);
        seen.Add(near.multiplyDamageScale100P);
        seen.Add(bulky.GetComponent<DamageComponent>().multiplyDamageScale100P);
        SkillNodeManager.I.RemoveSkillNodeAffix(fork, fork.SkillAffixes[0]);
        seen.Add(near.multiplyDamageScale100P);

        // 4 free: 146; 7 of 6 used: 1 / 1.1 on both; 4 free again; the bulky one left with its own 100.
        Assert.Equal([146, 91, 91, 146, 100, 100], seen);
    }

    /// <summary>A new organ with its affixes put into a slot as a save is loaded: no connection rule, no build screen.</summary>
    private static SkillNode Hung(Arena arena, SkillNode parent, int id, int slot, params int[] affixes)
    {
        // The affixes go on before the pair is made, so the organ enters the tree already carrying
        // them and its neighbours meet it in that state.
        SkillNode organ = SkillFactory.I.CreateNewSkillnode(id, 1);
        ActorManager.I.AddSkillNode(arena.Player, organ);
        Array.ForEach(affixes, affix => Put(organ, affix));
        SkillNodeManager.I.AddNodePair(parent, organ, slot);
        return organ;
    }
}
