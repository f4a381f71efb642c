/*
 * Checks what can be asked of a tree of organs: walks, counts, prices, warnings, shared attack
 * speed, random picks, clones and plans. Tests that need a tree open a Workshop before they use
 * the static Brain, Hang, Give, Edit and Save, then put organs into numbered slots and compare the
 * answers with values worked out by hand. The test of random node kinds needs seeded generators
 * alone.
 */
using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

public class OrganQueryTests
{
    // The brain holds [timer(free, strike(free free)), free, second timer(free free)].
    [Fact]
    public void Walks_skip_free_slots_and_visit_parents_before_or_after_their_children()
    {
        using var game = new Workshop();
        SkillNode timer = Hang(Brain, Clock);
        SkillNode strike = Hang(timer, Strike, 1);
        SkillNode second = Hang(Brain, Clock, 2);
        List<SkillNode> seen = [];

        Brain.ForeachToChild(seen.Add, true);
        Assert.Equal([Brain, timer, strike, second], seen);

        seen.Clear();
        Brain.ForeachToChild(seen.Add, false);
        Assert.Equal([timer, strike, second], seen);

        seen.Clear();
        // This predicate cuts a whole branch: the strike does not match it, yet goes unseen
        // because it hangs below the timer.
        Brain.ForeachToChild(seen.Add, node => node == timer, true);
        Assert.Equal([Brain, second], seen);

        seen.Clear();
        Brain.ForeachNodeFromChild(seen.Add, true);
        Assert.Equal([strike, timer, second, Brain], seen);

        seen.Clear();
        // The last callback ends the walk. It turns true once the timer has been seen, so neither
        // the strike nor the second timer follows.
        Brain.ForeachNodeFromParent(seen.Add, true, null, () => seen.Contains(timer));
        Assert.Equal([Brain, timer], seen);

        seen.Clear();
        // Unlike the predicate of ForeachToChild above, this filter says which nodes to keep and
        // drops a node alone: the strike under the rejected timer is still visited.
        Brain.ForeachNodeFromParent(seen.Add, true, node => node != timer);
        Assert.Equal([Brain, strike, second], seen);

        Assert.Equal((false, true, true, false), (
            timer.IsParent(timer, false), timer.IsParent(timer, true), Brain.IsParent(strike), strike.IsParent(timer)));
        Assert.Equal(Brain, strike.GetHeadNode());
        Assert.Equal(3, Brain.ChildNodeCount(false));

        // Free slots: one beside the strike, two in it, one in the brain and two in the second timer.
        int deepest = 0;
        // Depth counts from the 0 passed in for the brain, so the strike is at 2. The free slots
        // inside it do not raise that to 3.
        Assert.Equal(6, SkillNodeEx.CountTotalChildNodeInterface(Brain, 0, ref deepest));
        Assert.Equal(2, deepest);
        Assert.Equal((4, 6), Brain.CalculateSkillNodeArea());
    }

    [Fact]
    public void A_random_node_kind_comes_from_its_own_half_of_the_kinds_and_a_brain_draws_nothing()
    {
        EnumNodeType[] triggers = [EnumNodeType.InDirect, EnumNodeType.AttackTrigger, EnumNodeType.MarkTrigger,
            EnumNodeType.Aura, EnumNodeType.DiffuseTrigger];
        SRandom random = new(7);
        HashSet<EnumNodeType> picked = [];
        // Five kinds remain after the two exclusions. In 200 draws there is next to no chance of
        // missing one, and the fixed seed makes the result repeat.
        for (int i = 0; i < 200; i++)
            picked.Add(SkillNodeEx.GetRandomNoedType(SkillBigNodeType.Trigger, random, [EnumNodeType.Manual, EnumNodeType.Charge]));
        Assert.Equal(triggers.ToHashSet(), picked);

        // Both generators start from the same seed, so a number drawn in the brain's case would
        // make their next values differ.
        SRandom untouched = new(7);
        SRandom probe = new(7);
        Assert.Equal(EnumNodeType.None, SkillNodeEx.GetRandomNoedType(SkillBigNodeType.Brain, untouched, null));
        Assert.Equal(probe.Next(), untouched.Next());
    }

    [Fact]
    public void An_organ_is_priced_by_its_affixes_and_durability_and_each_organ_of_a_tree_recycles_for_its_own_third()
    {
        using var game = new Workshop();
        MiscCfg prices = MiscCfg.Instance;
        (prices.OrganPriceBasic, prices.OrganPriceNormalAffix, prices.OrganPriceTopAffix) = (10, 5, 20);
        (prices.OrganPriceSpecialAffix, prices.OrganPriceDurability, prices.ReplicaOrganPriceDurability) = (3, 2, 7);

        SkillNode plain = Give(Strike, Reach3, Reach1);
        plain.Durability = 4;
        // 10 basic + 20 for the top affix + 5 for the normal one + 4 durability at 2 each = 43,
        // and a third of that, rounded down, is 14.
        Assert.Equal((43, 14), (plain.Price(), plain.RecycleCellNum(false)));

        // Two normal slots fall two short of four, so the special affix counts twice.
        SkillNode replica = Give(Replica);
        replica.Durability = 1;
        Assert.Equal(10 + (3 * 1 * 2) + 7, replica.Price());

        SkillNode timer = Hang(Brain, Clock);
        SkillNode[] tree = [timer, Hang(timer, Strike), Hang(timer, Strike, 1)];
        foreach (SkillNode organ in tree)
            organ.Durability = 0;
        // Without durability each organ costs 10 and recycles for 3. The tree gives 3 + 3 + 3 = 9
        // because the rounding is done per organ; a third of the total of 30 would be 10.
        Assert.Equal((3, 9, 9), (timer.RecycleCellNum(false), timer.RecycleCellNum(true), timer.RecycleCellNum(true, true)));
    }

    // A slow timer without efficiency, in the slot of a strike whose effect lasts 2 s.
    [Fact]
    public void A_timer_slower_than_its_parent_lasts_and_a_trigger_without_efficiency_are_marked_only_under_a_brain()
    {
        using var game = new Workshop(setup => setup.Rows(
            Organs,
            "id,basic_id,node_big_type,node_type,connect_node,capacity,duration,damage,atkspeed,damageefficiency",
            "814,801,Effector,Melee,1,1,2000,10,,",
            "804,801,Trigger,AttackTrigger,1,1,,,3000,0"));
        SkillNode lasting = Hang(Hang(Brain, Clock), 814);
        SkillNode slow = Hang(lasting, 804);
        SkillNodeAbnormal[] both = [SkillNodeAbnormal.LowAtkSpeed, SkillNodeAbnormal.LowDamageEffect];

        // An interval of 3000 ms outlasts the parent's effect of 2000 ms, which gives LowAtkSpeed,
        // and the efficiency of 0 gives LowDamageEffect.
        Assert.Equal(both, slow.AbnormalEffectReason.Order());

        Edit.DisconnectSkillNode(lasting, true);
        Assert.Empty(slow.AbnormalEffectReason);

        // The cut with true left the two as separate organs in the inventory, so they are hung
        // again one by one, parent first.
        Assert.Equal(ConnectCheck.Success, Edit.ConnectFromInventory(Player.I, Brain.ChildNodes[0], lasting, 0));
        Assert.Equal(ConnectCheck.Success, Edit.ConnectFromInventory(Player.I, lasting, slow, 0));
        Assert.Equal(both, slow.AbnormalEffectReason.Order());
    }

    [Fact]
    public void A_sharing_brain_makes_every_timer_of_its_tree_follow_the_first_of_the_fastest()
    {
        const int Fast = 805;
        using var game = new Workshop(setup => setup.Rows(
            Organs,
            "id,basic_id,node_big_type,node_type,connect_node,capacity,damageefficiency,atkspeed",
            "805,801,Trigger,AttackTrigger,2,1,100,500"));
        SkillNode slow = Hang(Brain, Clock);
        SkillNode first = Hang(Brain, Fast, 1);
        SkillNode strike = Hang(Hang(Brain, Fast, 2), Strike);
        AttackSpeedComponent timer = slow.GetComponent<AttackSpeedComponent>();

        // Sharing is counted: after two calls to affect, one to unaffect leaves it on and the
        // second ends it.
        Brain.AffectShareHighestAtkSpd();
        Brain.AffectShareHighestAtkSpd();
        Brain.UnaffectShareHighestAtkSpd();
        // Two timers tie at 500 ms, in slots 1 and 2, and the earlier slot wins. The winner points
        // to itself too.
        Assert.All(Brain.GetInChildren(containsSelf: false), organ => Assert.Same(first, organ.sharedHighestAttackSpeedNode));
        Assert.Equal(0.5f, timer.FinalAtkInterval);

        Brain.UnaffectShareHighestAtkSpd();
        Assert.All(Brain.GetInChildren(), organ => Assert.Null(organ.sharedHighestAttackSpeedNode));
        Assert.Equal(1f, timer.FinalAtkInterval);

        // Without the brain, an organ that shares looks only at its own slots.
        strike.shareChildHighestAttackSpeedNode = true;
        SkillNode below = Hang(strike, Clock, 1);
        Assert.Same(below, strike.sharedHighestAttackSpeedNode);
        Assert.Null(first.sharedHighestAttackSpeedNode);
    }

    [Fact]
    public void A_relay_picks_only_organs_and_new_slots_under_a_brain_join_it()
    {
        using var game = new Workshop();
        SkillNode charge = Hang(Brain, Charge);
        SkillNode strike = Hang(charge, Strike, 1);
        SkillNode boon = Hang(charge, Boon, 2);
        List<SkillNode> changed = [];
        EventHub.I.OnMaxChildChange += changed.Add;

        // Slot 0 of the charge is free and must not come up. Fifty draws make missing either organ
        // very unlikely, and sorting by ID removes the order of the draws.
        Assert.Equal([strike, boon], Enumerable.Range(0, 50).Select(_ => charge.GetRandomChildNode()).Distinct().OrderBy(o => o.ID));
        Assert.IsType<EmptyNode>(strike.GetRandomChildNode());
        Assert.Null(boon.GetRandomChildNode());

        // The charge had three slots, so the new ones get indexes 3 and 4, at depth 2 because the
        // charge is at 1. The event comes once for the change, not once per slot.
        charge.AddMaxChildCount(2);
        EmptyNode[] added = [.. charge.ChildNodes.Skip(3).Cast<EmptyNode>()];
        Assert.Equal([(3, 2), (4, 2)], added.Select(slot => (slot.ChildIndex, slot.DeepFormBrain)));
        Assert.All(added, slot => Assert.Same(Brain, slot.ConnectedBrainNode));
        Assert.Equal([charge], changed);
    }

    [Fact]
    public void A_clone_keeps_the_affixes_in_their_slots_and_a_plan_guards_a_tree_by_any_organ_in_it()
    {
        using var game = new Workshop();
        SkillNode timer = Hang(Brain, Clock);
        SkillNode grandchild = Hang(Hang(timer, Strike), OnHit);
        Edit.AddSkillNodeAffixAtEmptySlot(timer, Reach2, 0.25, 2);

        SkillNode clone = timer.Clone();
        Assert.Equal(
            [null, null, (Reach2, 0.25)],
            clone.SkillAffixes.Select(held => held is null ? null : ((int, double)?)(held.csv.id, held.ValueRange)));
        Assert.Equal((timer, null, timer.ID), (clone.CloneBy, clone.ParentNode, clone.ID));
        Assert.NotEqual(timer.UID, clone.UID);

        // The plan names just the grandchild. Asked with true, the timer also answers for the
        // organs below it; with false, for itself alone.
        Save.AddPlanData(new PlanData { NodeUids = [grandchild.UID] });
        Assert.Equal((true, false), (timer.ExistedInPlan(Save, true), timer.ExistedInPlan(Save, false)));
        grandchild.IsProtected = true;
        Assert.Equal((true, false), (timer.CheckProtected(true), timer.CheckProtected(false)));
    }
}
