/*
 * Looks up the key of each row in the listed data tables among the keys of an English text table,
 * and reports the row if it is not there. The pairs of tables stand in s_Named; Findings is one
 * query over them.
 */
namespace Orvix.Tools;

/// <summary>Every row that is shown by name has its English text row.</summary>
internal sealed class TextRows : Rule
{
    /// <summary>
    /// Files may hold several paths parted by a space. The names at the end share one pattern: Gene
    /// becomes Gene.csv, keyed by id, with its texts in Localize/en/Gene.csv.
    /// </summary>
    private static readonly (string Files, string KeyColumn, string Texts)[] s_Named =
    [
        ("SkillNode/SkillNode.csv", "basic_id", "SkillNodeInfo.csv"),
        ("SkillOrganInfo.csv", "id", "SkillNodeTypeInfos.csv"),
        ("SkillAffix/SkillAffix.csv SkillAffix/SkillAffixSpecial.csv", "basic_id", "SkillAffix.csv"),
        ("DifficultyAffix.csv", "id", "Difficulty.csv"),
        .. "SkillProperty Gene Potion Trial Area Dialog Task Actor Tutorial TutorialContent Paragon"
            .Split(' ').Select(name => (name + ".csv", "id", name + ".csv")),
    ];

    public override bool NeedsServices => false;

    public override IEnumerable<string> Findings(CheckedContent content) =>
        from named in s_Named
        let keys = content.Keys("Localize/en/" + named.Texts)
        from row in content.Rows(named.Files)
        where !keys.Contains(row[named.KeyColumn])
        select row.Finding($"there is no row {row[named.KeyColumn]} in Localize/en/{named.Texts}");
}
