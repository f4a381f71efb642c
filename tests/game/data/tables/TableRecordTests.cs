/*
 * Checks what table records work out from their cells once the whole set of tables is loaded:
 * lists, vectors, fallback names, load-time checks and ids. Each test first writes its rows into
 * the shared GameSetup and only then calls Load, which reads them through a new CsvManager. The
 * constructor prepares the host and sets the language to English, on which the expected names
 * depend. Errors that the game logs rather than throws are caught with ExpectError around the call
 * that causes them.
 */
using Orvix.DropManagement;

namespace Orvix.Tests;

public sealed class TableRecordTests : IDisposable
{
    private readonly GameSetup m_Setup = new();
    private readonly HostDriver m_Driver;

    public TableRecordTests()
    {
        m_Driver = new HostDriver(m_Setup.Content, GameHost.Assembly);
        GameHost.Prepare(seed: 1);
        GameSetting.instance = new GameSetting { GameLanguage = GameLanguage.English };
    }

    public void Dispose() => m_Driver.Dispose();

    [Fact]
    public void Members_worked_out_at_load_follow_from_their_cells()
    {
        // Offsets are written in hundredths, so 150&-50 becomes (1.5, -0.5) and an empty cell
        // becomes zero. In the formation, the middle group has a count of 0 and is left out.
        m_Setup.Rows("SkillNode/PlayerOrgan.csv", "id,offset", "99001,150&-50", "99002,")
            .Rows("Formation.csv", "id,num1,ids1,num2,ids2,num3,ids3", "99001,3,7,0,8,1,9")
            .Rows("LevelType.csv", "id,weight", "8,5&0&3")
            .Rows("LevelLogic.csv", "id,formation", "99001,99001&0&10&2&99001&5&20&4", "99002,99001&0&10&2&99001&5")
            .Rows("DropPool/3.csv", "id,type,additional", "99001,Organ,1&50&100&2&3");
        CsvManager tables = Load();

        Assert.Equal(
            (new Vector2(1.5f, -0.5f), Vector2.Zero),
            (tables.GetCsvPlayerOrgan(99001).OffSet, tables.GetCsvPlayerOrgan(99002).OffSet));
        Assert.Equal([(3, 7), (1, 9)], tables.GetCsvFormation(99001).Groups.Select(group => (group.Num, group.Ids.Single())));
        // Weights are matched to level types by position. Unlike an empty formation group, a
        // weight of 0 stays in the list.
        Assert.Equal(
            [(LevelType.Normal, 5), (LevelType.Trail, 0), (LevelType.Elite, 3)],
            tables.GetCsvLevelType(8).LevelWeight.Select(weight => (weight.Key, weight.Value)));
        Assert.Equal(TrialDropType.SuperMixed, tables.GetCsvLevelType(8).dropType);

        CsvFormation formation = tables.GetCsvFormation(99001);
        Assert.Equal(
            [new LevelLogicData(formation, 0, 10, 2), new LevelLogicData(formation, 5, 20, 4)],
            tables.GetCsvLevelLogic(99001).LogicDatas);
        // The cell is read in groups of four, and the second group of this row stops after two
        // values. Loading has already succeeded by now; the fault shows when LogicDatas is read.
        Assert.ThrowsAny<Exception>(() => tables.GetCsvLevelLogic(99002).LogicDatas);

        // The 3 is the number in the pool's file name. The cell 1&50&100&2&3 is a run of steps
        // whose length depends on their type: step 1 takes two values, step 2 takes one.
        Dictionary<DropPostProcessType, int[]> steps = tables.GetCsvDropDic(3)[99001].dropPostProcessDic;
        Assert.Equal(
            [(DropPostProcessType.DurabilityRange, "50 100"), (DropPostProcessType.AffixCount, "3")],
            steps.Select(step => (step.Key, string.Join(' ', step.Value))));
    }

    [Fact]
    public void Rows_without_texts_fall_back_where_they_may_and_say_so_where_they_may_not()
    {
        m_Setup.Rows("SkillAffix/SkillAffix.csv", "id,basic_id,lv,desc", "990001,99,1,own words")
            .Rows("Gene.csv", "id,name,func_skill", "99001,Plain name,MaxFixedHPGeneFunc")
            .Rows("SkillNode/SkillNode.csv", "id,basic_id,affix_special", "99001,99001,", "99002,99002,5")
            .Rows("Localize/en/SkillNodeInfo.csv", "id,name,desc", "99001,Thorn,Pricks")
            .Rows("Localize/zhs/SkillNodeInfo.csv", "id,name,desc", "99001,刺,扎");
        CsvManager tables = Load();

        Assert.Equal(("暗金词条", "own words"), (tables.GetCsvSkillAffix(990001).Name, tables.GetCsvSkillAffix(990001).Desc));
        Assert.Equal(("Plain name", ""), (tables.GetCsvGene(99001).Name, tables.GetCsvGene(99001).Desc));

        CsvSkillNode organ = tables.GetCsvSkillNode(99001);
        // Name follows the current language, while DebugName takes the zhs text even when the game
        // runs in English. The filled affix_special cell raises the rarity from 2 to 3.
        Assert.Equal(("Thorn", "刺", 2, 3), (organ.Name, organ.DebugName, organ.Rarity, tables.GetCsvSkillNode(99002).Rarity));
        m_Driver.ExpectError(
            "miss CsvLocalizeContent id = 99002 basic_id = 99002",
            () => Assert.Equal("", tables.GetCsvSkillNode(99002).Name));
    }

    [Fact]
    public void An_organ_that_drops_with_affixes_of_its_own_is_reported_and_kept()
    {
        m_Setup.Rows("SkillNode/SkillNode.csv", "id,drop_enable,affix", "99001,true,990001", "99002,false,990001");

        CsvManager tables = null;
        // The check runs during loading, so Load itself has to sit inside ExpectError. The two
        // rows differ only in drop_enable.
        m_Driver.ExpectError("csv check failed, type: CsvSkillNode, id: 99001", () => tables = Load());

        Assert.Equal([990001], tables.GetCsvSkillNode(99001).affix);
    }

    [Theory]
    [InlineData(typeof(PublicId), "5")]
    [InlineData(typeof(InternalId), "6")]
    [InlineData(typeof(FieldId), "7")]
    [InlineData(typeof(IdOverField), "8")]
    [InlineData(typeof(CsvBase), "")]
    public void A_rows_id_is_its_property_of_that_name_public_or_not_before_its_field(Type row, string id) =>
        Assert.Equal(id, ((CsvBase)Activator.CreateInstance(row)!).GetID());

    [Fact]
    public void Without_a_challenge_trial_the_challenge_is_looked_for_anew_each_time()
    {
        m_Setup.Table("Trial.csv", "id,area,trial_index,type", "11,1,1,Normal");
        CsvManager tables = Load();
        Assert.Null(CsvTrial.Challenge);

        // Challenge has just been read as null. It must find the trial added now, so an empty
        // result may not be remembered.
        tables.CsvTrialDic[12] = new CsvTrial { id = 12, type = TrialType.Challenge };
        Assert.Equal(12, CsvTrial.Challenge.id);
    }

    private static CsvManager Load()
    {
        // OnAdded comes before Init, as for a manager in the game. Afterwards static lookups such
        // as CsvTrial.Challenge see this manager's tables.
        var tables = new CsvManager();
        tables.OnAdded();
        tables.Init();
        return tables;
    }

    public sealed class PublicId : CsvBase
    {
        public int id => 5;
    }

    public sealed class InternalId : CsvBase
    {
        internal int id => 6;
    }

    public class FieldId : CsvBase
    {
        internal int id = 7;
    }

    public sealed class IdOverField : FieldId
    {
        /// <summary>
        /// Hides the inherited field without removing it, so an instance holds both 7 and 8 and
        /// GetID has to prefer the property.
        /// </summary>
        internal new int id => 8;
    }
}
