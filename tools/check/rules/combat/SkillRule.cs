using System.Globalization;

namespace Orvix.Tools;

/// <summary>Something that must hold of the row of every organ, boss skill and actor skill.</summary>
internal abstract class SkillRule : Rule
{
    protected static CsvManager Tables => CsvManager.Instance;

    public sealed override IEnumerable<string> Findings(CheckedContent content) =>
        from raw in content.Rows(CheckedContent.Skills)
        let id = int.Parse(raw.Key, CultureInfo.InvariantCulture)
        let row = (CsvSkill?)Tables.GetCsvSkillNode(id) ?? (CsvSkill?)Tables.GetCsvBossSkill(id) ?? Tables.GetCsvActorSkill(id)
        where row != null
        from fault in Faults(row)
        select raw.Finding(fault);

    protected abstract IEnumerable<string> Faults(CsvSkill row);
}
