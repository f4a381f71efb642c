/*
 * Checks how the csv tables and tuning files are read, linked and looked up. A table test first
 * writes its rows into m_Setup and then calls Load, which reads them into a new CsvManager, so
 * rows have to be in place before that call. Texts are resolved when they are asked for and follow
 * the language in GameSetting, which the constructor sets to English.
 */
namespace Orvix.Tests;

public sealed class CsvManagerTests : IDisposable
{
    private const string Affixes = "SkillAffix/SkillAffix.csv";

    private readonly GameSetup m_Setup = new();
    private readonly HostDriver m_Driver;

    public CsvManagerTests()
    {
        m_Driver = new HostDriver(m_Setup.Content, GameHost.Assembly);
        GameHost.Prepare(seed: 1);
        GameSetting.instance = new GameSetting { GameLanguage = GameLanguage.English };
    }

    public void Dispose() => m_Driver.Dispose();

    [Fact]
    public void A_second_file_wins_a_repeated_id_in_the_place_of_the_first()
    {
        m_Setup.Table("SkillNode/SkillNode.csv", "id,desc", "5,first", "3,first")
            .Table("SkillNode/SkillNode_Monster.csv", "id,desc", "1,second", "5,second");

        // The order of the first file is kept: 5 has the second file's text but still comes first,
        // and the new id 1 follows at the end.
        Assert.Equal(["5 second", "3 first", "1 second"], Load().GetCsvSkillNodes().Values.Select(row => $"{row.id} {row.desc}"));
    }

    [Fact]
    public void Areas_trials_and_levels_are_linked()
    {
        m_Setup.Table("Area.csv", "id", "1")
            .Table("Trial.csv", "id,area,trial_index,type", "13,1,3,Boss", "11,1,1,Normal", "12,1,2,Challenge")
            .Table("Level.csv", "id,trial,type", "1,11,Elite", "2,11,Elite", "3,13,Boss", "4,13,Boss")
            .Table("DifficultyData.csv", "id,drop_weight", "9,", "4,10&0&5");
        CsvManager tables = Load();

        // Trials are sorted by trial_index, not by file order. Of two levels of one type, LevelDic
        // keeps the later, 2, while BossLevel is the earlier, 3.
        Assert.Equal([11, 12, 13], tables.GetCsvArea(1).Trials.Select(trial => trial.id));
        Assert.Equal(
            (2, 3, 12),
            (tables.GetCsvTrial(11).LevelDic[LevelType.Elite].id, tables.GetCsvTrial(13).BossLevel.id, CsvTrial.Challenge.id));
        Assert.Equal(5, tables.GetCsvDifficultyData(1).DropWeight[TrialDropType.GeneFragment]);
    }

    [Fact]
    public void Look_ups_miss_with_null_but_a_difficulty_beyond_the_table_takes_the_last_row_and_none_allocates()
    {
        m_Setup.Table("DifficultyData.csv", "id", "9", "4", "6");
        CsvManager tables = Load();
        (int, int, int, bool) LookUp() => (
            tables.GetCsvDifficultyData(4).id,
            tables.GetCsvDifficultyData(5).id,
            tables.GetCsvDifficultyData(-1).id,
            tables.GetCsvActorEffect("") == null && tables.GetCsvSkillProperty(null) == null && tables.GetCsvDropDic(9) == null
                && tables.GetCsvArea(12345) == null);

        // The first call absorbs one-time allocations, so the second measures the look-ups alone.
        LookUp();
        long before = GC.GetAllocatedBytesForCurrentThread();
        (int, int, int, bool) found = LookUp();

        // The rows stand as 9, 4, 6, so a missing 5 or -1 takes 6, the last in the file and not
        // the highest id. The counter is read before Assert can allocate.
        Assert.Equal((before, (4, 6, 6, true)), (GC.GetAllocatedBytesForCurrentThread(), found));
    }

    [Fact]
    public void Affix_levels_rise_toward_the_smallest_and_the_premium_stands_apart()
    {
        m_Setup.Rows(Affixes, "id,basic_id,lv", "990003,99,3", "990000,99,0", "990001,99,1", "990002,99,2");
        CsvManager tables = Load();

        // A smaller lv is better: 990003 levels up to 990002 and that to 990001, where LevelUpId
        // is 0. The row with lv 0 is the premium, outside this chain.
        Assert.Equal(
            [(0, 0, true), (0, 990001, true), (990001, 990001, false), (990002, 990001, false)],
            Enumerable.Range(990000, 4).Select(tables.GetCsvSkillAffix)
                .Select(affix => (affix.LevelUpId, affix.HighestLevelID, affix.IsHighestLevel)));
        Assert.Equal(990000, tables.GetCsvSkillAffixBasicInfo(99).premium);
    }

    [Fact]
    public void Of_two_affixes_at_one_level_the_later_is_the_best_and_the_earlier_keeps_the_level()
    {
        m_Setup.Rows(Affixes, "id,basic_id,lv", "990000,99,0", "990001,99,1", "990002,99,1", "990003,99,2");

        CsvManager tables = null;
        m_Driver.ExpectError("same lv affix existed, key = 990002, existed key = 990001", () => tables = Load());

        CsvSkillAffixBasic group = tables.GetCsvSkillAffixBasicInfo(99);
        Assert.Equal((990002, 990001), (group.highestLevelID, group.LevelInfos[1]));
        // 990002 is the best, but lv 1 still belongs to 990001, so 990003 levels up to 990001.
        // That one is not the best, and its next step is lv 0, the premium 990000.
        Assert.Equal(
            [(990000, false), (0, true), (990001, false)],
            new[] { 990001, 990002, 990003 }.Select(tables.GetCsvSkillAffix)
                .Select(affix => (affix.LevelUpId, affix.IsHighestLevelBesidePremium)));
    }

    /// <summary>
    /// In order: a gap between levels 1 and 3, a boss trial without a level, a filter type whose
    /// parameter count is unknown, and a cell that fails with the file name in the message.
    /// </summary>
    [Theory]
    [InlineData(Affixes, "id,basic_id,lv", "990001,99,1\n990003,99,3", "no level 2 for affix 990003")]
    [InlineData("Trial.csv", "id,type", "9999,Boss", "no level for boss trial 9999")]
    [InlineData("DropPool/3.csv", "id,filter", "9999,7", "Cannot find param count of type 7")]
    [InlineData("DropPool/3.csv", "id,additional", "9999,1&5", "DropPool/3.csv")]
    public void Broken_rows_stop_the_load(string file, string header, string rows, string message)
    {
        m_Setup.Rows(file, header, rows);

        Assert.Contains(message, Assert.Throws<InvalidDataException>(Load).Message);
    }

    /// <summary>
    /// Order counts: with 1 ahead of 2&amp;17 the beam passes, with 1 behind it the beam is already
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("", true, true, true)]
    [InlineData("2&17", true, false, false)]
    [InlineData("1&2&17", true, true, false)]
    [InlineData("2&17&1", true, false, false)]
    [InlineData("3&1", true, true, true)]
    public void Drop_filters_judge_their_own_kind_and_all_ends_the_test(string filter, bool melee, bool beam, bool undroppable)
    {
        var drop = new CsvDrop { filter = FC.SplitToIntArray(filter, '&') };
        drop.Init();
        drop.FromFilters();

        Assert.Equal(
            (melee, beam, undroppable),
            (Passes(EnumNodeType.Melee, true), Passes(EnumNodeType.Beam, true), Passes(EnumNodeType.Melee, false)));
        Assert.Equal(filter, string.Join('&', drop.filter));

        bool Passes(EnumNodeType kind, bool drops) => drop.Filter(new CsvSkillNode { node_type = kind, drop_enable = drops });
    }

    [Fact]
    public void Clip_lengths_of_effects_are_read_from_their_controllers()
    {
        m_Setup.Rows("ActorEffect.csv", "name", "probe", "absent").File(
            "Assets/Prefabs/ActorEffect/probe/probe.controller.yaml",
            "states: { born: { length: 0.25 }, long_idle: { length: 2 }, death2: { length: 3 } }");
        CsvActorEffect effect = Load().GetCsvActorEffect("probe");

        // long_idle counts as the idle clip, but death2 does not count as death, which leaves 0.
        // The row named absent has no controller and does not stop the load.
        Assert.Equal((0.25f, 2f, 0f), (effect.bornLenth, effect.idleLenth, effect.deathLenth));
    }

    [Fact]
    public void Texts_follow_the_language_at_once_and_do_not_fall_back()
    {
        m_Setup.Rows("Paragon.csv", "id,type,value", "99,AddRegenerationPercentHP,50")
            .Rows("Localize/en/Paragon.csv", "id,desc,desc_total", "99,Heals [value]%,In all [value]%")
            .Rows("Localize/de/Paragon.csv", "id,desc,desc_total", "99,Heilt [value]%,Gesamt [value]%");
        CsvParagon paragon = Load().GetCsvParagon(99);
        Assert.Equal(("Heals 0.5%", "In all 1.5%"), (paragon.Desc(), paragon.DescTotal(3)));

        GameSetting.instance.GameLanguage = GameLanguage.Germany;
        Assert.Equal(("Heilt 0,5%", "Gesamt 1,5%"), (paragon.Desc(), paragon.DescTotal(3)));

        GameSetting.instance.GameLanguage = GameLanguage.French;
        // No French table was supplied: the text is empty and an error is logged, with no return
        // to English. A key without any text comes back as itself.
        m_Driver.ExpectError("cannot find content desc in  id:99", () => Assert.Equal("", paragon.Desc()));
        Assert.Equal("no such key", "no such key".Localize());
    }

    [Theory]
    [InlineData(0, "# and # for #")]
    [InlineData(1, "7 and 0.2 for 0")]
    [InlineData(2, "10 and 0.3 for 0")]
    public void A_difficulty_affix_describes_its_values_at_a_level(int level, string expected)
    {
        // At level 2 the add_scale of 50 raises the values by half: v2 goes from 7 to 10.5, shown
        // as 10, and v1 from 20 to 30, which 100f divides to 0.3. The name x, which the row does
        // not set, gives 0.
        m_Setup.Rows("DifficultyAffix.csv", "id,v1,v2,add_scale", "999,20,7,50")
            .Texts("Difficulty.csv", "id,desc", "999,{v2} and {v1:100f} for {x}");

        Assert.Equal(expected, Load().GetCsvDifficultyAffix(999).GetDesc(level));
    }

    [Fact]
    public void Tuning_files_fill_fields_and_properties_alike()
    {
        m_Setup.File(
            "Assets/Configs/Misc.json",
            """{ "LastLevelDrop": 7, "GeneSlot": [1, 2], "Unknown": 1, "CollisionDamage": { "Boss": 3 } }""");
        // Init fills the shared MiscCfg.Instance, nested objects included, so this test needs no
        // table load.
        new JsonManager().Init();

        Assert.Equal(
            (7, 2, 3),
            (MiscCfg.Instance.LastLevelDrop, MiscCfg.Instance.GeneSlot[1], MiscCfg.Instance.CollisionDamage.Boss));
    }

    private static CsvManager Load()
    {
        var tables = new CsvManager();
        tables.OnAdded();
        tables.Init();
        return tables;
    }
}
