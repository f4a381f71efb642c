/*
 * Tests the trees that organs form under a brain: which slot takes which organ, what a brain's
 * capacity allows, and what moving, replacing, removing or deleting organs does to the tree and
 * the inventories. Most tests build a tree with Hang, change it through Edit, and compare it with
 * the text that Shape gives. In that text an organ is its id followed by its slots in brackets,
 * and _ is a free slot. A single organ taken out lands in SkillNodeInventory, a branch kept whole
 * in SkillNodeComponentInventory. The interface tests use a HeadlessGame with a small table of
 * their own in place of a Workshop.
 */
using static Orvix.SkillNodeManager;
using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

public class ConnectionTests
{
    // Melee (17) takes kinds 2 and 4, and the slots of kinds 5, 2 and 4 take it, in the table's order; Buff (20) takes
    // nothing, and the slots of kinds 5 and 2 take it. A kind listed twice counts twice in the mask.
    [Theory]
    [InlineData(Blade, "17,2&4", new[] { 2, 4 }, (1 << 2) + (1 << 4), new[] { 5, 2, 4 }, (1 << 2) + (1 << 4) + (1 << 5))]
    [InlineData(Charm, "17,2&4", new int[0], 0, new[] { 5, 2 }, (1 << 5) + (1 << 2))]
    [InlineData(Blade, "17,2&2&4", new[] { 2, 2, 4 }, (1 << 2) + (1 << 2) + (1 << 4), new[] { 5, 2, 4 }, (1 << 2) + (1 << 4) + (1 << 5))]
    public void An_organ_has_the_interfaces_of_its_kind_shared_by_every_organ_of_that_kind(
        int id, string melee, int[] back, int backMask, int[] front, int frontMask)
    {
        // A row holds a kind and the kinds it lists as its back. An organ's back types are read
        // from the row of its own kind, and its front types are the rows that list it, so melee
        // finds 5, 2 and 4 in row order and not sorted. The empty list of kind 20 gives an empty
        // array and a mask of 0.
        using var game = new HeadlessGame(Interfaces("5,17&20", melee, "2,17&20", "4,17", "0,4&5", "20,"));
        SkillNode organ = SkillFactory.I.CreateNewSkillnode(id, seed: 1);
        SkillNode twin = SkillFactory.I.CreateNewSkillnode(id, seed: 2);

        Assert.Equal(back, organ.BackConnectTypes);
        Assert.Equal(front, organ.FrontConnectTypes);
        Assert.Equal((backMask, frontMask), (organ.BackConnectType, organ.FrontConnectType));
        // The arrays are one object for the whole kind, so writing into the array of one organ
        // would change the others as well.
        Assert.Same(organ.BackConnectTypes, twin.BackConnectTypes);
        Assert.Same(organ.FrontConnectTypes, twin.FrontConnectTypes);
    }

    [Fact]
    public void An_organ_back_in_its_pool_has_no_interfaces_and_takes_those_of_its_next_kind()
    {
        using var game = new HeadlessGame(Interfaces("5,17&20", "17,2&4", "20,"));
        SkillNode strike = SkillFactory.I.CreateNewSkillnode(Blade, seed: 1);
        // The release must give the organ other, empty arrays and not clear the ones it has,
        // because those are shared with its kind.
        SkillNode.Pool.Release(strike);

        Assert.Equal((0, 0), (strike.BackConnectType, strike.FrontConnectType));
        Assert.Empty(strike.BackConnectTypes);
        Assert.Empty(strike.FrontConnectTypes);

        SkillNode charm = SkillFactory.I.CreateNewSkillnode(Charm, seed: 2);
        Assert.Same(strike, charm);
        Assert.Empty(charm.BackConnectTypes);
        // Only row 5 lists kind 20 in this table. A leftover of the melee organ would show up as a
        // back type of 2 or 4.
        Assert.Equal([5], charm.FrontConnectTypes);
        Assert.Equal((0, 1 << 5), (charm.BackConnectType, charm.FrontConnectType));
    }

    [Fact]
    public void A_connection_is_refused_for_the_first_rule_that_it_breaks()
    {
        using var game = new Workshop();
        SkillNode timer = Hang(Brain, Clock);
        SkillNode strike = Hang(timer, Strike);
        SkillNode loose = Give(Strike);

        // Several of these calls break more than one rule, which pins the order of the checks:
        // slot 9 does not exist, yet connecting to itself is reported first.
        Assert.Equal(ConnectCheck.ConnectToSelf, timer.CanConnect(timer, 9));
        // The timer has slots 0 and 1 only. The strike already hangs on it, but the slot number is
        // checked before that.
        Assert.Equal(ConnectCheck.ChildCountLimit, timer.CanConnect(strike, 2));
        // Slot 0 is taken as well, yet the existing connection is reported before the occupied
        // slot.
        Assert.Equal(ConnectCheck.AlreadyConnected, timer.CanConnect(strike, 0));
        Assert.Equal(ConnectCheck.ChildExisted, timer.CanConnect(loose, 0));
        Assert.Equal(ConnectCheck.SameNodeType, strike.CanConnect(loose, 0));
        // allowReplace lifts the rule about occupied slots but not the one against rings: the
        // timer holds the strike already.
        Assert.Equal(ConnectCheck.RingConnection, strike.CanConnect(timer, 0, allowReplace: true));
        Assert.Equal(ConnectCheck.ErrorInterface, timer.CanConnect(Give(Boon), 1));
        Assert.Equal(ConnectCheck.ErrorInterface, Edit.ConnectFromInventory(Player.I, Brain, loose, 1));
        // A refused connection must leave the organ in the inventory, otherwise it would be lost
        // to the player.
        Assert.Contains(loose, Save.SkillNodeInventory);
    }

    [Fact]
    public void An_overloaded_brain_is_off_until_its_organs_fit_again()
    {
        using var game = new Workshop();
        SkillNode timer = Hang(Brain, Clock);
        Hang(timer, Heavy);
        Assert.Equal((6, 0), (Brain.CurCapacity, Brain.UnEffectReasons.Count));

        // The strike brings the load from 6 to 7, one above what the brain can hold.
        Hang(timer, Strike, 1);
        Assert.Equal([BrainUnEffectReason.BrainNodeCapacityLimit], Brain.UnEffectReasons);

        // One cell short of the price is refused without taking anything; the next cell makes it
        // exact, and 0 is left at the end.
        Save.AddCell(Save.GetBrainCapacityExpandCost(Brain) - 1);
        Assert.False(game.Get<GameDataManager>().ExpandBrainCapacity(Brain));
        Save.AddCell(1);
        Assert.True(game.Get<GameDataManager>().ExpandBrainCapacity(Brain));
        // The reload shows that the added capacity is saved, and that the brain is not found
        // overloaded again when it is read back.
        game.Reload();
        Assert.Equal((7, 7, 0, 0), (Brain.CurCapacity, Brain.MaxCapacity, Brain.UnEffectReasons.Count, Save.Cell));
    }

    [Theory]
    [InlineData(Charge, "1(803(811(_ _) 812(_) _) _ _)", 1)]
    [InlineData(OnHit, "1(801(811(_ _) 812(_)) _ _)", 1)]
    public void A_replacement_takes_over_the_children_or_is_refused(int newcomer, string tree, int loose)
    {
        using var game = new Workshop();
        SkillNode timer = Hang(Brain, Clock);
        Hang(timer, Strike);
        Hang(timer, Heavy, 1);

        // Both cases end with one organ in the inventory, but not the same one. The Charge has
        // room for both children, so the old timer comes loose; the OnHit is refused and stays
        // there itself.
        Edit.ReplaceSkillNodeFromInventoryNode(Player.I, Give(newcomer), timer, out _);

        Assert.Equal((tree, loose), (Shape(Brain), Save.SkillNodeInventory.Count));
    }

    [Fact]
    public void Losing_a_slot_packs_the_children_and_sends_the_last_one_to_the_inventory()
    {
        using var game = new Workshop();
        // The timer has two slots of its own and one more from each of the two affixes, four in
        // all. Slot 1 is left free on purpose.
        SkillNode timer = Hang(Brain, Clock, 0, Vessel1, Vessel1);
        Hang(timer, Heavy, 0);
        Hang(timer, Strike, 2);
        SkillNode last = Hang(timer, Replica, 3);

        // Four slots become three, and the gap at slot 1 is closed, so the three children keep
        // their order and none has to leave.
        Edit.RemoveSkillNodeAffix(timer, 0);
        Assert.Equal("801(812(_) 811(_ _) 821(_))", Shape(timer));

        // The second affix is still addressed as 1 after the first one is gone, so a removal does
        // not shift the others. Two slots now face three children, and the last child goes.
        Edit.RemoveSkillNodeAffix(timer, 1);
        Assert.Equal("801(812(_) 811(_ _))", Shape(timer));
        Assert.Equal([last], Save.SkillNodeInventory);
    }

    [Fact]
    public void The_map_gives_each_leaf_a_row_and_centres_every_organ_on_its_slots()
    {
        using var game = new Workshop();
        SkillNode head = Hang(Brain, Clock);
        Hang(Hang(head, Strike), OnHit, 1);

        IEnumerable<(float, float)> places =
            head.CalculateSkillMap().SelectMany(level => level).Select(entry => (entry.Item2, entry.Item3));

        // Free slots count as leaves. The three leaves lie one row apart at -1.25, -0.25 and 0.75;
        // the strike sits midway between its slots at -0.75, and the head midway between -0.75 and
        // 0.75, which is 0. The first number is the depth below the head.
        Assert.Equal([(0, 0), (1, -0.75f), (1, 0.75f), (2, -1.25f), (2, -0.25f), (3, -0.25f)], places);
    }

    [Fact]
    public void A_temporary_brain_offers_what_its_formal_brain_offers()
    {
        using var game = new Workshop();
        Brain.AddBrainCapacity(2);
        Brain.GeneAddCapacity(3);
        PlayerManager.I.AddOneBrain(1, tempBrain: true);

        BrainNode twin = Save.BrainNodes.Single(brain => brain.TempBrain);
        // The twin shows the bought 2 and the gene's 3 on top of the 6 a brain starts with here,
        // although both were added to the formal brain.
        Assert.Equal((4, 0, 11, 11), (twin.Index, twin.TempIndex, Brain.MaxCapacity, twin.MaxCapacity));
        // Capacity can only be bought for the formal brain, and the twin follows. An amount that
        // goes past the limit is refused whole: 5 more fail, 4 more give 11 + 4 = 15 and reach it
        // exactly.
        Assert.False(twin.AddBrainCapacity(1));
        Assert.False(Brain.AddBrainCapacity(5));
        Assert.True(Brain.AddBrainCapacity(4));
        Assert.Equal((false, 15), (Brain.CanExpandCapacity, twin.MaxCapacity));
    }

    [Fact]
    public void Under_the_organ_kind_gene_a_brain_of_different_kinds_gains_and_repeated_kinds_pay()
    {
        const int Probe = 901, Odd = 832;
        // The Odd row has a basic_id of its own, so beside the timer it counts as a different
        // kind, though it is a melee effector.
        using var game = new Workshop(setup => setup
            .Row("Gene.csv", Probe, "name=Probe slot=1 value_type=FixedValue value=2 unique=true func_skill=OrganTypeBrainGeneFuncSkill")
            .Row(Organs, Odd, "basic_id=832 node_big_type=Effector node_type=Melee connect_node=1 capacity=1 affix_count=3"));
        int plain = Brain.MaxCapacity;
        Gene gene = MapChange.Plug(game, Probe)[0];
        SkillNode timer = Hang(Brain, Clock);
        Assert.Equal((plain + 2, 1), (Brain.MaxCapacity, Brain.CurCapacity));

        SkillNode strike = Hang(timer, Strike);
        // Two organs of one kind cost double, (1 + 1) x 2 = 4, and the brain loses the bonus of 2.
        // The flag is set on both organs, not just on the one that came last.
        Assert.Equal((plain, 4, true, true), (Brain.MaxCapacity, Brain.CurCapacity, timer.OrganGeneEffect, strike.OrganGeneEffect));

        // The strike must go first, since any repeated kind left in the brain would hold back the
        // bonus.
        Edit.DisconnectSkillNode(strike);
        Hang(timer, Odd, 1);
        Assert.Equal((plain + 2, 2, false), (Brain.MaxCapacity, Brain.CurCapacity, timer.OrganGeneEffect));

        game.Get<GameDataManager>().UnplugGene(gene);
        // Without the gene, only the bonus goes; the load of two different organs was not doubled
        // and stays 2.
        Assert.Equal((plain, 2), (Brain.MaxCapacity, Brain.CurCapacity));
    }

    [Theory]
    [InlineData(false, "", "801(811(_ _) 812(_))")]
    [InlineData(true, "811 812 801", "")]
    public void A_disconnected_organ_keeps_its_branch_or_is_split_with_each_organ_stored_before_its_holder(bool split,
        string loose, string stored)
    {
        using var game = new Workshop();
        SkillNode timer = Hang(Brain, Clock);
        Hang(timer, Strike);
        Hang(timer, Heavy, 1);

        // With split the organs are stored from the bottom up, children in slot order and then
        // their holder. Without it the branch moves as one entry and keeps its free slots.
        Edit.DisconnectSkillNode(timer, split);

        Assert.Equal(
            ("1(_ _ _)", loose, stored),
            (Shape(Brain), string.Join(' ', Save.SkillNodeInventory.Select(organ => organ.ID)),
                string.Join(' ', Save.SkillNodeComponentInventory.Select(Shape))));
    }

    [Fact]
    public void Losing_an_expert_trial_takes_every_organ_in_a_tree_for_nothing_and_spares_the_inventory()
    {
        using var game = new Workshop();
        PlayerManager.I.AddOneBrain();
        SkillNode timer = Hang(Brain, Clock);
        Hang(Hang(timer, Strike), OnHit);
        Hang(Save.BrainNodes[1], Clock, 2);
        SkillNode kept = Give(Strike);
        // The plan names an organ that is about to be deleted and has to go with it, or it would
        // point to nothing.
        Save.AddPlanData(new PlanData { NodeUids = [timer.UID] });

        Edit.DeleteAllSkillNodeConnected();

        Assert.Equal(["1(_ _ _)", "1(_ _ _)"], Save.BrainNodes.Select(Shape));
        Assert.Equal([kept], Save.SkillNodeInventory);
        // The full list must match too: organs gone from the trees but still listed here would
        // live on in the save.
        Assert.Equal([.. Save.BrainNodes, kept], Save.AllSkillNodes);
        Assert.Equal((0, 0), (Save.PlanDatas.Count, Save.Cell));
    }

    private const string Before = "1(801(811(804(812(_) _) 804(_ _)) _) _ _)";

    /// <summary>
    /// The names say what is moved and then where it is dropped. Top, grandchild and lower strike
    /// lie on one line of descent, which is what makes swaps and rings possible.
    /// </summary>
    public enum Drop
    {
        TopOntoGrandchild,
        BranchOntoOwnDescendant,
        StrikeOntoItsOwnLowerStrike,
        GrandchildBranchOntoTop,
        LooseStrikeOntoTrigger,
    }

    // The tree is 801(811(804(812) 804)) under the brain; 804 is a second timer like 801. The lower strike has one slot,
    // too few for the two timers of the upper one, and a strike does not fit the slot of a strike.
    [Theory]
    [InlineData(Drop.TopOntoGrandchild, "", "1(804(811(801(812(_) _) 804(_ _)) _) _ _)", 0)]
    [InlineData(Drop.BranchOntoOwnDescendant, ParentConflictTip, Before, 0)]
    [InlineData(Drop.StrikeOntoItsOwnLowerStrike, ParentConflict, Before, 0)]
    [InlineData(Drop.GrandchildBranchOntoTop, "", "1(804(812(_) _) _ _)", 1)]
    [InlineData(Drop.LooseStrikeOntoTrigger, NotCompatible, Before, 0)]
    public void A_dropped_organ_swaps_or_takes_over_a_place_unless_that_would_break_the_tree(Drop drop, string fail, string tree,
        int stored)
    {
        using var game = new Workshop(setup => setup.Rows(
            Organs, "id,basic_id,node_big_type,node_type,connect_node,capacity,damageefficiency,atkspeed", "804,801,Trigger,AttackTrigger,2,1,100,500"));
        SkillNode top = Hang(Brain, Clock);
        SkillNode strike = Hang(top, Strike);
        SkillNode grandchild = Hang(strike, 804);
        SkillNode lower = Hang(grandchild, Heavy);
        SkillNode other = Hang(strike, 804, 1);
        Assert.Equal(Before, Shape(Brain));

        string reason;
        // The MapSkillNode call exchanges two organs and leaves the children in place, so 801 and
        // 804 just trade places. The MapNodeComponent call moves an organ with its branch: dropped
        // on the top, the grandchild takes its place, and what is left of the old tree is stored
        // as one branch.
        bool done = drop switch
        {
            Drop.TopOntoGrandchild => Edit.ReplaceSkillNodeFromMapSkillNode(Player.I, top, grandchild, out reason),
            Drop.BranchOntoOwnDescendant => Edit.ReplaceSkillNodeFromMapNodeComponent(Player.I, top, grandchild, out reason),
            Drop.StrikeOntoItsOwnLowerStrike => Edit.ReplaceSkillNodeFromMapSkillNode(Player.I, strike, lower, out reason),
            Drop.GrandchildBranchOntoTop => Edit.ReplaceSkillNodeFromMapNodeComponent(Player.I, grandchild, top, out reason),
            _ => Edit.ReplaceSkillNodeFromInventoryNode(Player.I, Give(Heavy), other, out reason),
        };

        // Success must go with an empty reason, and a refusal must leave the tree as it was. Only
        // stored branches are counted, so the loose strike of the last case, a single organ, does
        // not raise the 0.
        Assert.Equal((fail == "", fail, tree, stored), (done, reason, Shape(Brain), Save.SkillNodeComponentInventory.Count));
    }

    private const int Blade = 7811, Charm = 7813;

    // Only the kinds named, and a melee and a buff organ of them.
    private static GameSetup Interfaces(params string[] rows) => new GameSetup()
        .Table("BackInterface.csv", "id,back", rows)
        .Rows(Organs, "id,basic_id,node_big_type,node_type,connect_node", $"{Blade},{Blade},Effector,Melee,2", $"{Charm},{Blade},Effector,Buff,0");
}
