/*
 * Gathers checks that need more than one cell or table: ranges with one end at 0, arrays of the
 * wrong length, colours, pool filters, and kinds or rows that are missing. Each group has its own
 * method, and Findings joins their results. Most read the raw rows for the text and the place of a
 * finding, and turn to the parsed tables where the typed value matters.
 */
using System.Globalization;

namespace Orvix.Tools;

/// <summary>The rows that loading takes in silence though they cannot work: half groups, unset ranges, missing kinds.</summary>
internal sealed class TableRows : Rule
{
    /// <summary>
    /// Taken from the public fields of CsvSkill by reflection, so a new RangeInt field is checked
    /// without a change here.
    /// </summary>
    private static readonly string[] s_SkillRanges =
        [.. typeof(CsvSkill).GetFields().Where(field => field.FieldType == typeof(RangeInt)).Select(field => field.Name)];

    private static CsvManager Tables => CsvManager.Instance;

    /// <summary>
    /// The spreads run all the methods to their end before the first finding is handed out, so an
    /// exception in one of them loses the findings of the others too.
    /// </summary>
    public override IEnumerable<string> Findings(CheckedContent content) =>
        [
            .. SkillFaults(content), .. ShapeFaults(content), .. ColourFaults(content), .. DropFaults(content),
            .. GeneFaults(content), .. DifficultyFaults(content),
        ];

    private static IEnumerable<string> SkillFaults(CheckedContent content)
    {
        // A range counts only when neither end is 0, so "0~5" gives the skill nothing at all.
        foreach (RawRow row in content.Rows(CheckedContent.Skills))
        {
            foreach (string column in s_SkillRanges.Where(column => HasOneZeroEnd(row[column])))
                yield return row.Finding($"{column}: {row[column]} has an end at 0, so it counts as not set");
        }

        foreach (RawRow row in content.Rows(CheckedContent.Organs))
        {
            // A row without a parsed record is passed over, as there is no kind to look up.
            if (Tables.GetCsvSkillNode(Parse(row.Key)) is { } organ && Tables.GetCsvSkillOrganInfo((int)organ.node_type) == null)
                yield return row.Finding($"SkillOrganInfo.csv has no row for {organ.node_type}");
        }
    }

    private static IEnumerable<string> ShapeFaults(CheckedContent content)
    {
        foreach (RawRow row in content.Rows("SkillNode/PlayerOrgan.csv"))
        {
            // "3&-2" passes; "3" and "1&2&3" fail the list pattern, and "3&x" fails on its second
            // part.
            if (row["offset"].Length > 0 && !(row.List("offset") is [var x, var y] && IsInteger(x) && IsInteger(y)))
                yield return row.Finding($"offset: \"{row["offset"]}\" is not empty, nor two integers x&y");
        }

        // The array is a flat run of groups, so its length must be a multiple of the group's size:
        // with groups of four, 6 elements leave 2 over and are reported.
        foreach (RawRow row in content.Rows("LevelLogic.csv").Where(row => row.List("formation").Length % CsvLevelLogic.GroupSize != 0))
            yield return row.Finding("formation: a group of formation, start, end and interval is cut short");
    }

    // A colour that does not parse shows the organ kind's marks in white.
    private static IEnumerable<string> ColourFaults(CheckedContent content) =>
        from row in content.Rows("SkillOrganInfo.csv")
        where !Color.TryParse(row["info_item_text_color"], out _)
        select row.Finding($"info_item_text_color: \"{row["info_item_text_color"]}\" is no colour such as #1f8fc4");

    // Without an "all" or organ kind filter, the brain and the monsters' organs come out of the pool too.
    private static IEnumerable<string> DropFaults(CheckedContent content) =>
        from level in Enumerable.Range(1, 8)
        let pool = Tables.GetCsvDropDic(level)
        where pool != null
        from row in content.Rows($"DropPool/{level}.csv")
        let drop = pool.GetValueOrDefault(Parse(row.Key))
        where drop is { type: ItemType.Organ }
            && !drop.filters.Any(filter => filter is DropManagement.All or DropManagement.OrganType)
        select row.Finding("an Organ row needs the filter 1 or 2&kind, or it drops organs that never drop");

    private static IEnumerable<string> GeneFaults(CheckedContent content)
    {
        foreach (RawRow row in content.Rows("Gene.csv"))
        {
            if (row["value_type"].Length == 0)
                yield return row.Finding("value_type is empty");
            if (row["func_skill"].Length == 0)
                yield return row.Finding("func_skill is empty, and a gene without a function does nothing");
        }
    }

    private static IEnumerable<string> DifficultyFaults(CheckedContent content)
    {
        RawTable table = content.Table("DifficultyData.csv");
        // With no row to attach it to, the finding names the table's path instead.
        if (table.Rows.Count == 0)
            yield return $"{table.Path}: it needs a row, since every difficulty beyond the table takes its last";
    }

    /// <summary>
    /// Works on the text: "0~5" and "5~0" are caught, while "0~0" is a range left unset on purpose
    /// by both ends, and "5" has no second end to compare.
    /// </summary>
    private static bool HasOneZeroEnd(string range) => range.Split('~') is [var worst, var best] && (worst == "0") != (best == "0");

    /// <summary>
    /// A key that is no integer becomes 0 instead of throwing; the callers then look up id 0 and
    /// pass over a null result.
    /// </summary>
    private static int Parse(string key) => int.TryParse(key, CultureInfo.InvariantCulture, out int id) ? id : 0;

    private static bool IsInteger(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out _);
}
