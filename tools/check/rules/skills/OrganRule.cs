/*
 * Pairs each raw row of the tables in Files with the record that the game parsed from it, and
 * hands both to Faults, which a subclass supplies. Rows without a record are skipped, and a key
 * that is no integer throws.
 */
using System.Globalization;

namespace Orvix.Tools;

/// <summary>Something that must hold of every row of some organ tables.</summary>
internal abstract class OrganRule : Rule
{
    public const string PlayerOrgans = "SkillNode/SkillNode.csv";

    protected static CsvManager Tables => CsvManager.Instance;

    protected virtual string Files => PlayerOrgans;

    public sealed override IEnumerable<string> Findings(CheckedContent content) =>
        from raw in content.Rows(Files)
        let row = Tables.GetCsvSkillNode(int.Parse(raw.Key, CultureInfo.InvariantCulture))
        where row != null
        from fault in Faults(row, raw)
        select raw.Finding(fault);

    protected abstract IEnumerable<string> Faults(CsvSkillNode row, RawRow raw);
}
