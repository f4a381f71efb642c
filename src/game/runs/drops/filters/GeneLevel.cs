namespace Orvix.DropManagement;

/// <summary>Admits the genes that take a given number of slots.</summary>
public class GeneLevel : GeneFilter
{
    public override FilterType FilterType => FilterType.GeneLevel;

    public override bool Filter(CsvGene row) => row.slot == Params[0];
}
