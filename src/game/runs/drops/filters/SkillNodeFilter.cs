namespace Orvix.DropManagement;

/// <summary>A filter of organs, which never admits one that cannot drop.</summary>
public abstract class SkillNodeFilter : DropFilter<CsvSkillNode>
{
    public override bool Filter(CsvSkillNode row) => row.drop_enable;
}
