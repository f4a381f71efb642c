namespace Orvix.DropManagement;

/// <summary>Admits the genes of one family.</summary>
public class GeneType : GeneFilter
{
    public override FilterType FilterType => FilterType.GeneType;

    public override bool Filter(CsvGene row) => row.baseid == Params[0];
}
