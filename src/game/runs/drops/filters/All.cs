namespace Orvix.DropManagement;

/// <summary>Admits everything that can drop at all.</summary>
public class All : DropFilter
{
    public override FilterType FilterType => FilterType.All;

    public bool Filter(object row) => row is not CsvSkillNode { drop_enable: false };

    public override bool Admits(CsvBase row) => Filter(row);
}
