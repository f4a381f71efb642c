/*
 * Checks the trial record itself: its stored bytes, how loot and tributes are split when a run is
 * lost, which rewards are offered, and how difficulty affixes rise. The storage tests build the
 * expected bytes by hand with Framed and compare them with what Written serializes. The splitting
 * tests need no running game, while the reward and affix tests start one for its save and tables.
 */
using static Orvix.Tests.StoredBytes;

namespace Orvix.Tests;

public class TrialDataTests
{
    [Fact]
    public void The_record_has_its_stored_layout_and_reads_back_without_seeds()
    {
        var trial = new TrialData
        {
            m_TrialID = 101,
            m_TrialType = TrialType.Boss,
            m_AreaID = 3,
            m_SelectedLevels =
                [new LevelData { ID = 7, LevelType = LevelType.Range, Seed = 9, DropType = TrialDropType.Gene, Difficulty = 4 }, null!],
            m_LevelIndex = -1,
            m_LevelWin = true,
            m_LootItems = [new OrganDrop { ID = 17001, Seed = 5, CsvDropLevel = 2, CsvDropID = 8, ReplicaDurability = 6 },
                new GeneDrop { ID = 11, Seed = 5 }],
            m_TotalTime = 1.5,
            m_LostItems = [new PotionDrop { ID = 4, Count = 3 }],
            m_TrialDropped = true,
            m_ChallengeDifficulty = 12,
            m_DifficultyAffixDatas = [new DifficultyAffixData { ID = 2, Lv = 3 }],
            m_TributeValue = 20,
            m_TributeProgress = 21,
            m_ChallengeHealTimes = 22,
            m_ChallengeTributes = [new LabPointDrop { ID = 2, Count = 9 }],
            m_DifficultyIllusivenessLayer = 23,
            m_HealUsed = true,
        };
        // Each drop is its type number followed by its own fields: 4, 17001, 2, 8, false, 6 is the
        // organ and 5, 11 the gene. That 5 is the gene's type; neither seed is written. The null
        // level takes a single false.
        byte[] expected = Framed(
            101, 1, 3, false, false, true, 2, Record(7, -1, 9, 7, 0, 0, 4), false, -1, false, true, false, false, false,
            2, 4, 17001, 2, 8, false, 6, 5, 11, 1.5, 0, 1, 3, 4, 3, false, true, false, 12, true, 1, Record(2, 3),
            20, 21, 22, false, 1, 6, 2, 9, 23, true);

        Assert.Equal(expected, Written(trial));

        var read = new TrialData();
        read.Deserialize(new RingBuffer(expected));
        // Writing the loaded record again compares the whole of it at once, so a field lost in
        // reading shows up as differing bytes.
        Assert.Equal(expected, Written(read));
        Assert.Equal(0, ((OrganDrop)read.LootItems[0]).Seed);
    }

    [Fact]
    public void An_older_record_keeps_empty_lists_and_an_unknown_item_type_fails_the_load()
    {
        // The sixth value, false, marks a missing level list and the 0 after it is the level
        // index. The record stops right before the loot count.
        object[] upToLoot = [101, 0, 1, false, false, false, 0, false, false, false, false, false];
        var older = new TrialData();

        older.Deserialize(new RingBuffer(Framed(upToLoot)));

        Assert.Equal((101, 0), (older.TrialID, older.LootItems.Count));
        var withoutAffixList = new TrialData();
        // Continues with zero counts, a zero time and flags up to the affix list, whose false
        // means null was stored. It must still load as an empty list.
        withoutAffixList.Deserialize(new RingBuffer(Framed([.. upToLoot, 0, 0.0, 0, 0, false, false, false, 0, false])));
        Assert.Empty(withoutAffixList.DifficultyAffixDatas);
        // Announces one loot item of type 10, which has no item class to load.
        Assert.ThrowsAny<ArgumentException>(() => new TrialData().Deserialize(new RingBuffer(Framed([.. upToLoot, 1, 10, 0]))));
    }

    [Fact]
    public void A_lost_run_keeps_half_of_each_stack_and_of_the_rest_rounded_up()
    {
        Statics.Reset();
        var trial = new TrialData { m_Srand = new SRandom(1) };
        DropItem[] found =
        [
            new PotionDrop { ID = 1, Count = 1 }, new CellDrop { Count = 2 }, new PotionDrop { ID = 4, Count = 2 },
            new CellDrop { Count = 3 },
            new LabPointDrop { ID = 2, Count = 1 }, new LabPointDrop { Count = 3 }, new GeneDrop(), new GeneDrop(), new GeneDrop(),
        ];
        Array.ForEach(found, trial.LootDropItem);

        trial.EndWithComplete(false);

        // The cells merge into one stack of 5, split 3 and 2, and the lab points into one of 4,
        // split 2 and 2. A single potion is kept whole. The three genes do not stack, so they are
        // split by number, 2 and 1.
        Assert.Equal("Cell x3, LabPoint 2 x2, Potion 1 x1, Potion 4 x1, Gene, Gene", trial.GainItems.Summary());
        Assert.Equal("Cell x2, LabPoint 2 x2, Potion 4 x1, Gene", trial.LostItems.Summary());
    }

    [Theory]
    [InlineData(false, "Cell x2", "Cell x3")]
    [InlineData(true, "Cell x5", "")]
    public void A_lost_challenge_keeps_half_of_its_tributes_rounded_down_unless_escaped(bool escaped, string kept, string lost)
    {
        Statics.Reset();
        var trial = new TrialData { m_TrialType = TrialType.Challenge, m_Srand = new SRandom(1), m_Escape = escaped };
        trial.AddChallengeTributes([.. Enumerable.Range(0, 5).Select(_ => new CellDrop { Count = 1 })]);

        trial.EndWithComplete(false);

        // Five tributes split the other way from loot: 5 / 2 = 2 are kept and 3 are lost. An
        // escape keeps all 5.
        Assert.Equal((kept, lost), (trial.GainItems.Summary(), trial.LostItems.Summary()));
    }

    [Fact]
    public void Tributes_keep_the_lab_points_of_each_area_apart()
    {
        DropItem[] tributes = [new LabPointDrop { ID = 1, Count = 2 }, new LabPointDrop { ID = 4, Count = 3 },
            new LabPointDrop { ID = 1, Count = 5 }];

        // Area 1 adds up to 2 + 5 = 7 although another area's points lie between its two stacks.
        Assert.Equal("LabPoint 1 x7, LabPoint 4 x3", TrialData.ZipDropItemList(tributes).Summary());
    }

    [Fact]
    public void Locked_rewards_are_not_offered_until_their_trial_is_won()
    {
        using HeadlessGame game = Proving.Start();
        GameData save = game.EnterNewSlot();

        Assert.Equal([TrialDropType.Mixed, TrialDropType.Cell], Offered());
        save.GetAreaData(1).CompletedTrials.Add(104);
        Assert.Contains(TrialDropType.Battery, Offered());

        // Builds a new trial from the same seed on each call, so only the change to the save can
        // alter the answer. Sorting makes the order independent of the grid.
        TrialDropType[] Offered() =>
        [
            .. game.Get<TrialManager>().CreateNewTrial(Proving.Trial, new SRandom(3)).Levels
                .SelectMany(step => step.Select(level => level.DropType)).Distinct().Order(),
        ];
    }

    [Fact]
    public void A_difficulty_affix_rises_to_its_maximum_and_the_card_previews_one_level_more()
    {
        // The maximum of 3 is read from the table, so a game has to be loaded even though the
        // trial is built by hand.
        using var game = new HeadlessGame(new GameSetup().Row("DifficultyAffix.csv", 900, "max_lv=3"));
        var trial = new TrialData();

        trial.AddDifficultyAffix(900, 5);
        int raisedPastMaximum = trial.FindAffix(900).Lv;
        trial.m_DifficultyAffixDatas[0].Lv = 1;
        // A held affix previews its own level plus one, 1 + 1 = 2, and does not add the 2 passed
        // in. One not held previews the level passed in, and one at its maximum stays at 3.
        int heldBelow = trial.GetLevelUpAffixData(900, 2).Lv;
        trial.AddDifficultyAffix(900, 1);
        trial.AddDifficultyAffix(900, 4);
        int atMaximum = trial.GetLevelUpAffixData(900, 1).Lv;
        int notHeld = new TrialData().GetLevelUpAffixData(900, 2).Lv;

        Assert.Equal((3, 2, 3, 3, 2, 1), (raisedPastMaximum, heldBelow, trial.FindAffix(900).Lv, atMaximum, notHeld,
            trial.DifficultyAffixDatas.Count));
    }

    private static byte[] Written(TrialData trial)
    {
        var buffer = new WriteBuffer();
        trial.Serialize(buffer);
        return buffer.Data;
    }

    /// <summary>
    /// Encodes the fields once to learn their length in bytes, then writes that length in front of
    /// them.
    /// </summary>
    private static byte[] Framed(params object[] fields) => Fields(Fields(fields).Length, Fields(fields));
}
