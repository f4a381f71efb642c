/*
 * Checks how drops are rolled from pool tables, finished, swapped for replicas, copied, looted and
 * recycled. Each test that needs a run calls Start, which replaces table rows, opens a new slot
 * with a trial and puts the player in it; the drop managers are then called directly, without a
 * fight. Fixed seeds make the rolls repeatable. Several tests also ask Listens whether an organ is
 * still subscribed to the event hub, because an organ that has been replaced or left behind must
 * let go of it.
 */
using System.Reflection;

namespace Orvix.Tests;

public class DropTests
{
    /// <summary>
    /// The column heads of a pool table. The row 5,Organ,1,1,2&amp;17,1&amp;40&amp;42,1 thus has id
    /// 5, num 1, internal_num 1, the filter 2&amp;17, the additional 1&amp;40&amp;42 and weight 1.
    /// </summary>
    private const string Pool = "id,type,num,internal_num,filter,additional,weight";

    [Fact]
    public void Turns_that_a_pool_cannot_serve_move_up_to_the_next_that_can()
    {
        using HeadlessGame game = Start(Proving.Setup().Table("DropPool/3.csv", Pool, "1,Potion,2,3,5&99,,1", "2,Battery,2,7,,,1"));

        // Two turns on a row with num 2 give four drops, each of the 7 in internal_num. The roll
        // starts at level 1 and is served by the table of level 3.
        Assert.Equal("Battery x7, Battery x7, Battery x7, Battery x7", Roll(game, ItemType.Battery, level: 1, turns: 2).Summary());
        // Turns move up only: from level 4 the battery row of level 3 is out of reach.
        Assert.Empty(Roll(game, ItemType.Battery, level: 4, turns: 2));
        // The potion row has weight, but its filter leaves nothing to give, and the result is an
        // empty list.
        Assert.Empty(Roll(game, ItemType.Potion, level: 3, turns: 2));
        Assert.Equal("Cell x10", Roll(game, ItemType.Cell, level: 30, turns: 1).Summary());
    }

    [Fact]
    public void A_pool_organ_obeys_its_filter_and_is_finished_by_its_row()
    {
        using HeadlessGame game = Start(Proving.Setup().Table("DropPool/1.csv", Pool, "5,Organ,1,1,2&17,1&40&42,1"));

        SkillNode[] organs = [.. Roll(game, ItemType.Organ, level: 1, turns: 40).Select(drop => ((OrganDrop)drop).Item)];

        Assert.All(organs, organ =>
            Assert.True(organ.NodeType == EnumNodeType.Melee && organ.Csv is { drop_enable: true, shop_special: false }));
        // The range 40 to 42 includes both ends, and forty turns are enough for this seed to show
        // all three values.
        Assert.Equal([40, 41, 42], organs.Select(organ => organ.Durability).Distinct().Order());
    }

    [Fact]
    public void A_replica_takes_the_place_and_durability_of_its_organ_but_never_of_a_fixed_reward()
    {
        using HeadlessGame game = Start(Proving.Setup()
            .Table("DropPool/1.csv", Pool, "5,Organ,1,1,1,1&33&33,1")
            .Rows("SkillAffix/SkillAffixSpecial.csv", "id,basic_id,lv,special_affix,elements,value0", "880,880,1,1,1003,2")
            .Rows("SkillNode/SkillNode.csv", "id,basic_id,node_type,node_big_type,atkspeed,affix_special,replica_weight,capacity",
                "8800,8800,AttackTrigger,Trigger,800,,,1", "880001,8800,AttackTrigger,Trigger,800,880,1,1"));
        // Two drops of the same organ: the first is marked as fixed, the second names level 1 and
        // row 5, from which a replacement can be finished again.
        List<DropItem> drops =
            [new OrganDrop { ID = 8800, Specific = true }, new OrganDrop { ID = 8800, CsvDropLevel = 1, CsvDropID = 5 }];

        // Held before the swap, because afterwards the drop's Item is the replica and the old
        // organ could no longer be asked whether it listens.
        SkillNode replaced = ((OrganDrop)drops[1]).Item;
        Assert.True(Listens(replaced));

        game.Get<DropManager>().TransReplicaOrganDrop(drops, 10000, new SRandom(1));

        // The fixed drop keeps organ 8800. The other becomes 880001, with the 33 that its row's
        // range of 33 to 33 gives.
        Assert.Equal(("Organ 8800, Organ 880001", 33), (drops.Summary(), ((OrganDrop)drops[1]).Item.Durability));
        Assert.False(Listens(replaced));
    }

    [Fact]
    public void Genes_copy_each_organ_once_and_turn_looted_organs_into_cells()
    {
        using HeadlessGame game = Start(Proving.Setup());
        DropManager manager = game.Get<DropManager>();
        (Player.I.OrganCopyProbility100, Player.I.RecycleLootOrgan) = (100, true);
        List<DropItem> drops = [.. manager.CreateSpecificDrop(800), new CellDrop { Count = 1 }];
        // A third of the price, rounded down. At a price of 100 this would be 33, and the cells
        // expected below 4 x 33 + 1 = 133, the last being the loose cell.
        int worth = ((OrganDrop)drops[0]).Item.Price() / 3;

        manager.AddDrop(drops, enableOrganCopy: true);
        Assert.Equal("Organ 17001, Cell x1, Organ 17001", HeadlessGame.Trial.DropItems.Summary());
        // Taken before the looting, so that the organs can still be checked once they have been
        // turned into cells.
        SkillNode[] recycled = [.. drops.OfType<OrganDrop>().Select(drop => drop.Item)];
        drops.ForEach(manager.OnLootDropItem);

        Assert.Equal($"Cell x{4 * worth + 1}", HeadlessGame.Trial.LootItems.Summary());
        Assert.DoesNotContain(recycled, Listens);
    }

    [Theory]
    [InlineData(150, 2)]
    [InlineData(250, 4)]
    public void The_last_level_multiplies_its_reward_by_whole_hundreds(int lastLevelDrop, int heaps)
    {
        using HeadlessGame game = Start(Proving.Setup());
        MiscCfg.Instance.LastLevelDrop = lastLevelDrop;

        // The values 150 and 250 count as one and two whole hundreds, giving 2 and 4 heaps;
        // multiplied without rounding, they would give 3 and 5.
        Assert.Equal(heaps, game.Get<DropManager>().GenLevelCompleteDropItem(HeadlessGame.Trial, 0, isLastLevel: true).Count);
    }

    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("1&50&50", 50, 50)]
    [InlineData("1&40&60", 40, 60)]
    [InlineData("2&0&4&3", 0, 0)]
    public void Finishing_an_organ_draws_its_durability_only_from_a_real_range_and_always_an_affix_level(string additional,
        int lowest, int highest)
    {
        using HeadlessGame game = Start(Proving.Setup().Table("DropPool/1.csv", Pool, $"5,Organ,1,1,,{additional},1"));
        SkillNode organ = SkillFactory.I.CreateNewSkillnode(17001, seed: 1);
        int shipped = organ.Durability;
        var srand = new SRandom(7);
        // A twin of the generator handed to PostProcess. The test makes by hand the draws it
        // expects, in the same order, durability first.
        var expected = new SRandom(7);

        game.Get<DropPostProcessManager>().PostProcess(organ, 1, 5, srand);

        // A range of 40 to 60 costs one draw with 61 as the open end. A range of 50 to 50 gives 50
        // without a draw, and a highest of 0 leaves the organ's own durability.
        int durability = highest > lowest ? expected.Next(lowest, highest + 1) : highest == 0 ? shipped : highest;
        // A row whose additional column holds 4& is expected to cost no draw here; the other cases
        // cost one.
        if (!additional.Contains("4&"))
            expected.Next(1, 9);
        // The next number of both generators agrees only if PostProcess drew as often as expected,
        // so a draw too many or too few shows even when the durability is right.
        Assert.Equal((durability, expected.Next()), (organ.Durability, srand.Next()));
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void A_best_value_affix_takes_the_place_of_any_random_ones(bool best, int added)
    {
        using HeadlessGame game = Start(Proving.Setup().Table("DropPool/1.csv", Pool, "5,Organ,1,1,,2&2&4&1,1"));
        SkillNode organ = SkillFactory.I.CreateNewSkillnode(17001, seed: 1);
        int chosen = organ.AffixesCanAdd(1, true).First().id;
        // The best-value affix is written into the loaded row itself, beside the two random ones
        // that 2&2&4&1 asks for. One affix gained instead of two shows that it replaces them.
        if (best)
            CsvManager.Instance.GetCsvDropDic(1)[5].dropPostProcessDic[DropPostProcessType.HighestValueAffix] = [chosen];
        SkillAffix[] before = [.. organ.Affixes(true, true, true)];

        game.Get<DropPostProcessManager>().PostProcess(organ, 1, 5, new SRandom(7));

        SkillAffix[] gained = [.. organ.Affixes(true, true, true).Except(before)];
        Assert.Equal(added, gained.Length);
        if (best)
            Assert.Equal((chosen, 1.0), (gained[0].csv.id, gained[0].ValueRange));
    }

    /// <summary>
    /// With 2&amp;4&amp;4&amp;5 organs are held to type 4 and genes to family 5. In 1&amp;2&amp;4
    /// the leading 1 lets everything through, although 2&amp;4 follows, and so does an empty
    /// filter.
    /// </summary>
    [Theory]
    [InlineData("2&4&4&5", "organ type 4: True, organ type 5: False, gene family 5: True, gene family 6: False, organ type 5 as a plain row: False")]
    [InlineData("1&2&4", "organ type 4: True, organ type 5: True, gene family 5: True, gene family 6: True, organ type 5 as a plain row: True")]
    [InlineData("", "organ type 4: True, organ type 5: True, gene family 5: True, gene family 6: True, organ type 5 as a plain row: True")]
    public void A_pool_row_judges_each_kind_of_candidate_by_its_own_filters_unless_all_comes_first(string filter, string verdicts)
    {
        using var game = new HeadlessGame(new GameSetup().Table("DropPool/1.csv", Pool, $"5,Organ,1,1,{filter},,1"));
        CsvDrop row = CsvManager.Instance.GetCsvDropDic(1)[5];

        // The type argument sets the declared type that Filter sees. The last candidate is an
        // organ declared as CsvBase, and its verdict must still be that of an organ.
        string Judge<T>(string name, T candidate)
            where T : CsvBase => $"{name}: {row.Filter(candidate)}";

        Assert.Equal(verdicts, string.Join(", ",
            Judge("organ type 4", new CsvSkillNode { node_type = EnumNodeType.AttackTrigger, drop_enable = true }),
            Judge("organ type 5", new CsvSkillNode { node_type = EnumNodeType.Charge, drop_enable = true }),
            Judge("gene family 5", new CsvGene { baseid = 5 }),
            Judge("gene family 6", new CsvGene { baseid = 6 }),
            Judge<CsvBase>("organ type 5 as a plain row", new CsvSkillNode { node_type = EnumNodeType.Charge, drop_enable = true })));
    }

    private static HeadlessGame Start(GameSetup setup)
    {
        HeadlessGame game = Proving.Start(setup);
        // The trial must be in the save before a test runs on, since Roll and the looting tests
        // read it through HeadlessGame.Trial.
        game.EnterNewSlot().SetTrial(game.Get<TrialManager>().CreateNewTrial(Proving.BossTrial, new SRandom(1)));
        PlayerManager.I.RecoverPlayerFromData(Vector2.Zero);
        return game;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Organs_made_for_drops_stop_listening_to_the_hub_unless_they_were_granted(bool leftByTheTitle)
    {
        using HeadlessGame game = Start(Proving.Setup());
        DropManager manager = game.Get<DropManager>();
        TrialData trial = HeadlessGame.Trial;
        OrganDrop picked = Drop(), lost = Drop(), kept = Drop();
        // Looting puts another organ in the loot, so the one shown on the ground is held here to
        // check that it stops listening.
        SkillNode shown = picked.Item;
        manager.AddDrop([picked], enableOrganCopy: false);

        manager.OnLootDropItem(picked);
        // The three drops end in three places: one looted, one in the lost items, and one in the
        // gained items that is also granted to the save.
        var looted = (OrganDrop)trial.LootItems.Single();
        (trial.m_GainItems, trial.m_LostItems) = ([kept], [lost]);
        GameData.instance.GainItem(kept);
        SkillNode[] made = [looted.Item, lost.Item, kept.Item];
        Assert.True(made.All(Listens));
        Assert.False(Listens(shown));

        // Back at the title, the run stays in the slot's file while another slot is played.
        if (leftByTheTitle)
            game.Get<GameDataManager>().EnterGameWithData(game.Get<SaveDataManager>().CreateNewSaveData(1, skip: true, expert: false));
        else
            GameData.instance.ExitTrial();

        // However the run is left, the looted and the lost organ let go of the hub, and only the
        // granted one goes on listening.
        Assert.Equal([false, false, true], made.Select(Listens));

        OrganDrop Drop() => (OrganDrop)manager.CreateSpecificDrop(800)[0];
    }

    private static bool Listens(SkillNode organ)
    {
        // The hub's list is private and is reached by its field name, so renaming
        // m_RefreshNodeCapacity breaks this helper at run time and not at compile time.
        var handlers = (CrowdRoster<Action<Actor>>)typeof(EventHub)
            .GetField("m_RefreshNodeCapacity", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(EventHub.I)!;
        foreach (Action<Actor> handler in handlers)
        {
            // The organ is known by its own capacity component, compared by reference, so another
            // organ with the same ID does not count.
            if (handler.Target == organ.CapacityComponent)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Gives rows of other types a weight of 0 so that only the wanted type can be drawn, and sets
    /// the replica rate to 0 so that no organ is swapped.
    /// </summary>
    private static List<DropItem> Roll(HeadlessGame game, ItemType only, int level, int turns) =>
        game.Get<DropManager>().GenerateLevelCompleteDropItems(
            HeadlessGame.Trial.Csv, level, turns, new SRandom(7), row => row.type == only ? row.weight : 0, replicaRate: 0);
}
