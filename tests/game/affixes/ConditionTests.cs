/*
 * Checks when affix conditions hold and what their effects do as the organ tree or the battlefield
 * changes. Most tests attach the affix to an organ first and then connect, move or disconnect
 * nodes, so CurEffect must follow each edit by itself. These work in an arena whose level has not
 * been started, as the conditions depend on the tree alone. The elite test starts its level,
 * because distance is judged frame by frame.
 */
using static Orvix.Tests.AffixRows;

namespace Orvix.Tests;

public class ConditionTests
{
    /// <summary>
    /// Fork is the organ that bears the conditions; the ids of its children are counted from it by
    /// Child.
    /// </summary>
    private const int Fork = 990101, Affix = 9901;

    // Children by node type, "_" for an empty slot: 17 is a melee organ, 20 a boon, 16 a projectile.
    [Theory]
    [InlineData("ConditionSameChild", 0, "17 17 _", true)]
    [InlineData("ConditionSameChild", 0, "17 _ _", false)]
    [InlineData("ConditionSameChild", 0, "17 20 _", false)]
    [InlineData("ConditionChildType", 20, "17 20 _", true)]
    [InlineData("ConditionChildType", 16, "17 20 _", false)]
    [InlineData("ConditionChildTypeWithTwo", 17, "17 17 _", true)]
    [InlineData("ConditionChildTypeWithTwo", 17, "17 20 17", true)]
    [InlineData("ConditionChildTypeWithTwo", 17, "17 20 _", false)]
    [InlineData("ConditionSingleChild", 0, "_ 20 _", true)]
    [InlineData("ConditionSingleChild", 0, "17 17 _", false)]
    [InlineData("ConditionUnSameChild", 0, "17 20 _", true)]
    [InlineData("ConditionUnSameChild", 0, "17 17 _", false)]
    [InlineData("ConditionSameChildWithThree", 0, "16 16 16", true)]
    [InlineData("ConditionSameChildWithThree", 0, "16 16 20", false)]
    public void ATreeConditionHoldsForTheChildrenItAsksFor(string condition, int value, string children, bool holds)
    {
        using var arena = new Arena(Organs(new GameSetup()).Affix(Affix, (condition, value)), start: false);
        SkillNode fork = arena.Connect(arena.Player.Brains[0], [Fork])[0];
        // The affix is attached while the organ is still empty, so the result below comes from the
        // connections made afterwards.
        SkillAffix affix = Put(fork, Affix);
        // The position in the list is the slot: "17 20 17" puts melee organs in slots 0 and 2 and
        // a boon in slot 1.
        string[] types = children.Split(' ');
        for (int slot = 0; slot < types.Length; slot++)
        {
            if (types[slot] != "_")
                arena.Connect(fork, [Child(int.Parse(types[slot]))], slot);
        }

        Assert.Equal(holds, affix.CurEffect);

        // Emptying the organ undoes every condition that needs children.
        for (int slot = 0; slot < types.Length; slot++)
        {
            // Rows with "_" leave slots empty, and these have nothing to disconnect.
            if (!SkillNodeEx.IsEmpty(fork.ChildNodes[slot]))
                SkillNodeManager.I.DataSideDisconnectWithParent(fork.ChildNodes[slot]);
        }

        Assert.False(affix.CurEffect);
    }

    [Fact]
    public void AnAffixOfTwoConditionsWorksWhileBothHold()
    {
        using var arena = new Arena(Organs(new GameSetup()).Affix(Affix, ("ConditionSingleChild", 0), ("ConditionChildType", 20)), start: false);
        SkillNode fork = arena.Connect(arena.Player.Brains[0], [Fork])[0];
        SkillAffix affix = Put(fork, Affix);
        var seen = new List<bool>();

        // A lone melee organ meets the single-child condition but not the one for type 20, so the
        // affix stays off.
        SkillNode melee = arena.Connect(fork, [Child(17)])[0];
        seen.Add(affix.CurEffect);
        SkillNodeManager.I.DataSideDisconnectWithParent(melee);
        // Now a boon is the one child and both conditions hold.
        arena.Connect(fork, [Child(20)], 1);
        seen.Add(affix.CurEffect);
        // The boon is still there, but a second child breaks the single-child condition.
        SkillNodeManager.I.AddNodePair(fork, melee, 0);
        seen.Add(affix.CurEffect);

        Assert.Equal([false, true, false], seen);
    }

    [Fact]
    public void NearTheBrainHoldsOnlyDirectlyUnderABrain()
    {
        using var arena = new Arena(Organs(new GameSetup()).Affix(Affix, ("ConditionNearBrain", 0)), start: false);
        SkillNode fork = arena.Connect(arena.Player.Brains[0], [Fork])[0];
        SkillNode inner = SkillFactory.I.CreateNewSkillnode(Fork, 1);
        // The organ is handed to the player while it has no parent, so that it can take its affix
        // before being placed.
        ActorManager.I.AddSkillNode(arena.Player, inner);
        SkillAffix affix = Put(inner, Affix);

        // Under another organ it is two levels below the brain, which is not near enough.
        SkillNodeManager.I.AddNodePair(fork, inner, 1);
        Assert.False(affix.CurEffect);
        SkillNodeManager.I.DataSideDisconnectWithParent(inner);
        // Slot 0 of the brain holds the fork, so the organ goes into slot 1.
        SkillNodeManager.I.AddNodePair(arena.Player.Brains[0], inner, 1);
        Assert.True(affix.CurEffect);
    }

    [Fact]
    public void AnEmptySlotConditionWorksItsEffectsOncePerEmptySlot()
    {
        const int PerSlot = 9902;
        using var arena = new Arena(Organs(new GameSetup())
            .Affix(PerSlot, "modifyable=1", ("ConditionEmptyChild", 0), ("AffixNodeCapicity", 1)), start: false);
        SkillNode fork = arena.Connect(arena.Player.Brains[0], [Fork])[0];
        // Fills all three slots before the affix arrives, so the first reading is 0.
        SkillNode[] children = [.. Enumerable.Range(0, 3).Select(slot => arena.Connect(fork, [Child(17)], slot)[0])];
        CapacityComponent capacity = fork.GetComponent<CapacityComponent>();
        Put(fork, PerSlot);
        var seen = new List<int> { capacity.AffixAdd };

        // Each organ taken away leaves one more empty slot, and the capacity climbs through 1, 2
        // and 3.
        foreach (SkillNode child in children)
        {
            SkillNodeManager.I.DataSideDisconnectWithParent(child);
            seen.Add(capacity.AffixAdd);
        }

        SkillNodeManager.I.AddNodePair(fork, children[0], 0);
        seen.Add(capacity.AffixAdd);
        // A new slot starts out empty, so it counts like an emptied one: 2 becomes 3.
        fork.AddMaxChildCount(1);
        seen.Add(capacity.AffixAdd);
        // Slot 0 is taken again, so filling slots 1 to 3 leaves none empty and the whole bonus
        // must go.
        for (int slot = 1; slot < 4; slot++)
            SkillNodeManager.I.AddNodePair(fork, SkillFactory.I.CreateNewSkillnode(Child(17), 1), slot);
        seen.Add(capacity.AffixAdd);

        Assert.Equal([0, 1, 2, 3, 2, 3, 0], seen);
    }

    /// <summary>
    /// Puts the node type into the id, so a type number from a row leads straight to its organ: 17
    /// gives 990118.
    /// </summary>
    private static int Child(int type) => Fork + type;

    /// <summary>
    /// The node types written here must match the numbers passed to Child, and connect_node=3 gives
    /// the fork the three slots that the rows describe.
    /// </summary>
    private static GameSetup Organs(GameSetup setup) => setup
        .Organ(Fork, $"{StillTrigger} connect_node=3 capacity=2")
        .Organ(Child(16), "node_big_type=Effector node_type=Projectile")
        .Organ(Child(17), "node_big_type=Effector node_type=Melee damage=10 range=300 melee_shape_type=Circle angle=360 entity_id=2002")
        .Organ(Child(20), "node_big_type=Effector node_type=Buff buff_id=9 duration=1000");

    // Within one unit of an elite the organ beats half as fast again; a plain monster that close does nothing.
    [Fact]
    public void NearAnEliteHoldsFrameByFrameWithinOneUnitOfTheBearer()
    {
        const int Elite = 9003, Timer = 990101, Near = 9901;
        // The elite borrows the dummy's entity and differs by its actor type, which is what the
        // condition looks at.
        using var arena = new Arena(new GameSetup()
            .Organ(Timer, $"{StillTrigger} connect_node=1")
            .Affix(Near, "precent=1", ("ConditionArroundExistBossOrElite", 0), ("AffixAttackSpeedChange", 50))
            .Rows("Actor.csv", "id,name,entity_id,team,actor_type,max_hp,size,no_collider_player",
                $"{Elite},Elite,{Arena.Dummy},Enemy,EliteMonster,1000,Small,true"), start: false);
        AttackSpeedComponent beat = arena.Connect(arena.Player.Brains[0], [Timer])[0].GetComponent<AttackSpeedComponent>();
        Put(beat.SkillNode, Near);
        arena.StartLevel();
        // Stands at half a unit the whole time. If plain monsters counted, the first reading, with
        // the elite at 3, would not be 0.
        arena.Spawn(Arena.Dummy, 0.5f, 0);
        Actor elite = arena.Spawn(Elite, 3, 0);
        var seen = new List<float>();

        foreach (float x in new[] { 3, 0.9f, 1.2f })
        {
            arena.Place(elite, x, 0);
            // The player is put back at the origin in each round, so that x is the exact distance
            // to the elite when the frame is judged.
            arena.Place(arena.Player, 0, 0);
            // One frame must be enough for the effect to come on at 0.9 and to go again at 1.2.
            arena.Step();
            seen.Add(beat.AddScale);
        }

        Assert.Equal([0, 0.5f, 0], seen);
    }
}
