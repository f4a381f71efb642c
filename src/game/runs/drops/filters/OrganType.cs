namespace Orvix.DropManagement;

/// <summary>Admits the organs of one kind.</summary>
public class OrganType : SkillNodeFilter
{
    public override FilterType FilterType => FilterType.OrganType;

    public override bool Filter(CsvSkillNode row) => base.Filter(row) && (int)row.node_type == Params[0];
}
