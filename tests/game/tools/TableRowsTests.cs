/*
 * Runs the TableRows and TableColumns checks over one set of small tables that mixes faulty rows
 * with sound ones, and compares the whole list of findings. A missing finding and a surplus one
 * therefore both fail the test. Line numbers are masked and both lists sorted first, so neither a
 * row's position nor the order of the checks matters.
 */
namespace Orvix.Tests;

public class TableRowsTests
{
    [Fact]
    public void Rows_that_load_in_silence_but_cannot_work_are_named_and_their_sound_neighbours_are_not()
    {
        // The DropPool rows show how narrow a rule is: filter 3&1 is refused on the Organ row
        // 99001 but must pass on the Gene row 99003. In LevelLogic a group takes four values, so
        // the five in 1&0&10&2&5 leave a second group with one.
        GameSetup setup = new GameSetup()
            .Rows("SkillNode/SkillNode_Monster.csv", "id,node_type,damage,range", "99001,99,0~5,3~4", "99002,Melee,5~0,0")
            .Rows("SkillNode/PlayerOrgan.csv", "id,offset", "99001,150&-50&3", "99002,150&-50")
            .Rows("SkillOrganInfo.csv", "id,info_item_text_color", "99001,1f8fc4", "99002,#1f8fc4")
            .Rows("LevelLogic.csv", "id,formation", "99001,1&0&10&2&5", "99002,1&0&10&2")
            .Rows("DropPool/3.csv", "id,type,filter", "99001,Organ,3&1", "99002,Organ,2&17", "99003,Gene,3&1")
            .Rows("Gene.csv", "id,value_type,func_skill", "99001,,", "99002,FixedValue,MaxFixedHPGeneFunc")
            .File("Assets/Configs/ChallengeDifficulty.csv", "difficulty,id\n1001,1")
            .File("Assets/Configs/DifficultyData.csv", "id,drop_weight,DropWeight\n");

        List<string> findings = CheckCommand.Check(setup, [new TableRows(), new TableColumns()]);

        string[] expected =
        [
            "SkillNode/SkillNode_Monster.csv:%: damage: 0~5 has an end at 0, so it counts as not set",
            "SkillNode/SkillNode_Monster.csv:%: damage: 5~0 has an end at 0, so it counts as not set",
            "SkillNode/SkillNode_Monster.csv:%: SkillOrganInfo.csv has no row for 99",
            "SkillNode/PlayerOrgan.csv:%: offset: \"150&-50&3\" is not empty, nor two integers x&y",
            "SkillOrganInfo.csv:%: info_item_text_color: \"1f8fc4\" is no colour such as #1f8fc4",
            "LevelLogic.csv:%: formation: a group of formation, start, end and interval is cut short",
            "DropPool/3.csv:%: an Organ row needs the filter 1 or 2&kind, or it drops organs that never drop",
            "Gene.csv:%: value_type is empty",
            "Gene.csv:%: func_skill is empty, and a gene without a function does nothing",
            "ChallengeDifficulty.csv: the first column is the key, and must be named \"id\"",
            "DifficultyData.csv: \"DropWeight\" is worked out at load, and no column",
            "DifficultyData.csv: it needs a row, since every difficulty beyond the table takes its last",
        ];
        Assert.Equal(expected.Order(), findings.Select(WithoutLine).Order());
    }

    private static string WithoutLine(string finding)
    {
        // Cuts the path up to and including the config folder, then turns a name such as
        // Gene.csv:12: into Gene.csv:%:. Findings about a whole table carry no number after the
        // colon and pass through unchanged.
        string rest = finding[(finding.IndexOf("Assets/Configs/", StringComparison.Ordinal) + "Assets/Configs/".Length)..];
        return System.Text.RegularExpressions.Regex.Replace(rest, @"\.csv:\d+:", ".csv:%:");
    }
}
