namespace Orvix;

/// <summary>Orders plugged genes by size, then category, id and roll.</summary>
public class PluggedInComparer : IComparer<Gene>
{
    public int Compare(Gene x, Gene y)
    {
        if (x == y)
            return 0;
        if (x.SlotCost != y.SlotCost)
            return x.SlotCost - y.SlotCost;
        if (x.Csv.type != y.Csv.type)
            return x.Csv.type - y.Csv.type;
        if (x.ID != y.ID)
            return x.ID - y.ID;
        return x.GetParam(Gene.value) - y.GetParam(Gene.value);
    }
}
