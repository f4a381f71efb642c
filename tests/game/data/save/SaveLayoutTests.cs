/*
 * Compares the game's serialized records with byte sequences spelled out by StoredBytes, so that a
 * moved or retyped member shows up as a difference. The layout tests build the expected bytes with
 * Record, Many and Fields, and check what RingBuffer reads from them, what Of writes, or both. The
 * other tests cover the repairs made when a save is read, which fill in defaults, facilities,
 * areas and gallery entries.
 */
using static Orvix.Tests.StoredBytes;
using static Orvix.Tests.Workshop;

namespace Orvix.Tests;

/// <summary>Players' saves depend on these bytes.</summary>
public class SaveLayoutTests
{
    /// <summary>
    /// An absent record is stored as a single false byte, without length or fields.
    /// </summary>
    private const bool Absent = false;

    [Fact]
    public void The_game_record_has_its_members_in_the_stored_order()
    {
        using var game = new HeadlessGame(new GameSetup().Table("Area.csv").Table("Trial.csv"));
        byte[] stored = Record(
            2, Of(new SRandom(7)), 11, Many(Fields(1, 12)), 13,
            Many(), Many(), Absent, Many([.. Facilities()]), Many(Fields(1, Record(1, true, Many(101), Many(Fields(3, 2))))),
            Many(), true, Many(), Many(), Many(),
            Many(Record(4, 14)), Many(), true, Absent, true,
            false, true, Many(), Absent, 15,
            16, 5, 3, true, false,
            true, false, true, 6, true,
            7, 9, 17, 203, false,
            18, Many(Fields(1, 19)), Many(4001), Many(20), true,
            Many(Fields(1, 21)), Many(Fields(2, 22)), false, true);

        GameData save = new RingBuffer(stored).Read<GameData>();

        // Names the member behind a stored position. The round trip below cannot do that: it would
        // still pass if reading and writing swapped two members alike.
        int[] numbers =
        [
            save.SaveDataIndex, save.Srand.Seed, save.Cell, save.GetLabPoint(1), save.GeneFragment, save.Potions[0].Count, save.CurHP,
            save.Battery, save.ShopCapacity, save.ShopLevel, save.CurrentGeneSlotLevel, save.ChallengeDifficulty,
            save.MaxChallengeDifficulty, save.Ticket, save.HighestCompleteTrial, save.PotionPoint, save.SkinData[(PlayerPartName)1],
            save.AreaData[1].GetDifficultyLv(3),
        ];
        bool[] flags =
        [
            save.NewComponentTip, save.TutorialEnable, save.TutorialEscapeFinished, save.TutorialBattleFinished,
            save.TutorialBattleTaskCompleted, save.DynamicDifficultyEnabled, save.DynamicDifficultyUnlocked, save.AreaDifficultyUnlocked,
            save.TutorialBattle2Finished, save.TutorialLevelUpAndEnchantTaken, save.ExpertMode,
        ];
        Assert.Equal([2, 7, 11, 12, 13, 14, 15, 16, 5, 3, 6, 7, 9, 17, 203, 18, 21, 2], numbers);
        Assert.Equal([true, true, true, false, true, true, false, true, false, true, true], flags);
        Assert.Equal(stored, Of(save));
    }

    [Fact]
    public void A_save_of_an_earlier_version_gets_defaults_and_the_facilities_added_since()
    {
        using var game = new HeadlessGame();
        // The record ends after the facilities, so the later members have no bytes and take
        // defaults, such as 3 for ShopCapacity. The Shop is stored at level 1; Paragon is missing
        // from the list and comes back locked.
        byte[] stored = Record(0, Of(new SRandom(7)), 11, Many(), 0, Many(), Many(), Absent, Many(Fields(FacilityType.Shop, 1)));

        GameData save = new RingBuffer(stored).Read<GameData>();

        Assert.Equal((11, 3, true, false), (save.Cell, save.ShopCapacity, save.ShopUnlocked, save.ParagonUnlocked));
    }

    [Fact]
    public void A_first_load_opens_area_three_after_area_two_adds_the_mirror_and_enters_what_is_owned_in_the_gallery()
    {
        using var game = new HeadlessGame();
        var made = new GameData(0, skip: true, expert: false);
        // Fills in the trials of area 2 without ending one, so area 3 is still closed in the
        // stored bytes and opening it is left to the load.
        made.MakeSureAreaData(2).CompletedTrials.AddRange(CsvManager.Instance.GetCsvArea(2).Trials.Select(trial => trial.id));
        made.m_FacilityLevelDic.Remove(FacilityType.Mirror);
        byte[] stored = Of(made);

        GameData save = new RingBuffer(stored).Read<GameData>();

        Assert.Equal((true, 1, true, true), (save.CheckAreaUnlocked(3), save.FacilityLevelDic[FacilityType.Mirror],
            save.m_DiscoverPatchFlag, save.m_DiscoverPatchFlag_ForMaster));
        Assert.Equal(
            new[] { 4001, 1700100, 200100, 17001, 16001, 1600103 }.Select(SkillNodeEx.GetDiscoverID).Distinct().Order(),
            save.DiscoveredSkillNodes.Order());
    }

    [Fact]
    public void A_first_load_enters_the_replica_of_an_owned_master_in_the_gallery_and_later_loads_do_not()
    {
        using var game = new Workshop();
        Give(Master);
        Assert.False(Save.CheckSkillNodeDiscovered(Replica));

        game.Reload();
        Assert.True(Save.CheckSkillNodeDiscovered(Replica));

        // Takes the entry out again to tell a pass made once from one made at each load, which
        // would put it back.
        Save.DiscoveredSkillNodes.Remove(Replica);
        game.Reload();
        Assert.False(Save.CheckSkillNodeDiscovered(Replica));
    }

    [Fact]
    public void A_tree_is_stored_with_its_free_slots_and_affix_slots_in_place()
    {
        using var game = new Workshop();
        SkillNode timer = Hang(Brain, Clock);
        SkillNode replica = Hang(timer, Replica, 1);
        Edit.AddSkillNodeAffixAtEmptySlot(replica, Reach2, 0.25, 1).Locked = true;
        Edit.AddInvisibleAffix(replica, Hidden1, 0.75);
        (replica.IsProtected, replica.usedInUiShow, timer.usedInUiShow, timer.IsRecent) = (true, true, false, true);

        // The replica has IsProtected and usedInUiShow set and the timer has IsRecent, so a mix-up
        // of these flags would show. Absent keeps the place of an empty slot; without it the child
        // and Reach2 would move from slot 1 to slot 0.
        byte[] child = Record(
            Replica, replica.UID, replica.randomSeed, -1, Many(Absent), Many(Absent, Record(Reach2, 0.25, true, false)), 5, false, 0,
            true, false, Many(Record(Special, replica.SkillAffixSpecials[0].ValueRange, false, false)), true,
            Record(Hidden1, 0.75, false, true));
        byte[] head = Record(
            Clock, timer.UID, timer.randomSeed, -1, Many(Absent, child), Many(Absent, Absent, Absent), 5, false, 0,
            false, true, Many(), false, Absent);

        Assert.Equal(head, Of(SkillNodeSaveData.CreateByHead(timer)));
    }

    [Fact]
    public void Genes_plans_and_the_shop_read_and_write_their_layouts()
    {
        using var game = new Workshop();
        byte[] offer = Of(SkillNodeSaveData.Create(Give(Strike)));

        Gene gene = RoundTrip<Gene>(Record(5, 6, 2, Many(Fields("value", 40)), "g", true, false, true));
        // The plan name is two characters but six bytes in UTF-8, so a length counted in
        // characters would fail here.
        PlanData plan = RoundTrip<PlanData>(Record(
            3, "计划", 99L, Many(Record("0", Many(Absent, Record("a", Many(), false, 0, 801, true)), true, 0, 1, false)),
            Many("0", "a"), Many("g"), true, Many(Fields(1, 2))));
        // A slot has no length of its own: it is a mark for an organ, the organ if there is one,
        // then printed and locked. The true before offer is that mark, apart from the flag that
        // offer itself starts with.
        ShopData shop = new RingBuffer(Record(2, true, offer, true, false, false, false, true)).Read<ShopData>();

        Assert.Equal(
            (5, 6, 2, 40, true, false),
            (gene.ID, gene.Seed, gene.SlotCost, gene.GetParam("value"), gene.PluggedIn, gene.IsProtected));
        Assert.Equal(("计划", 99, 801, "g"), (plan.PlanName, plan.EditTime.Ticks, plan.Trees[0].ChildTreeDatas[1].id, plan.GeneUIds[0]));
        Assert.Equal(
            [(Strike, true, false), (0, false, true)],
            shop.Organs.Select(slot => (slot.SkillNode?.ID ?? 0, slot.Printed, slot.Locked)));
        // The organ's bytes are taken from the loaded one, so this checks the layout of the slots
        // around it, not that the organ itself is unchanged.
        Assert.Equal(Record(2, true, Of(SkillNodeSaveData.Create(shop.Organs[0].SkillNode)), true, false, false, false, true), Of(shop));

        // A brain on offer reads its printed mark from its locked one.
        byte[] brain = Of(SkillNodeSaveData.Create(SkillFactory.I.CreateBrain(BrainNode.RowId, 1, 1, false)));
        ShopData brains = new RingBuffer(Record(2, true, brain, true, false, true, brain, false, true)).Read<ShopData>();
        // Stored are the pairs true, false and false, true; read are false, false and true, true,
        // so the second value decides both marks.
        Assert.Equal([(false, false), (true, true)], brains.Organs.Select(slot => (slot.Printed, slot.Locked)));
    }

    /// <summary>
    /// Lists the facilities a fresh GameData knows, at level 1, so that loading adds none and the
    /// bytes can come back unchanged.
    /// </summary>
    private static IEnumerable<byte[]> Facilities() => new GameData().FacilityLevelDic.Keys.Select(facility => Fields(facility, 1));

    private static T RoundTrip<T>(byte[] stored) where T : ISerializable, new()
    {
        T record = new RingBuffer(stored).Read<T>();
        Assert.Equal(stored, Of(record));
        return record;
    }
}
