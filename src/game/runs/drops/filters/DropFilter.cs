namespace Orvix.DropManagement;

/// <summary>A test by which a drop pool's row narrows the organs, genes or potions that it can give.</summary>
public abstract class DropFilter
{
    private int[] m_Params;

    public int[] Params => m_Params;

    public abstract FilterType FilterType { get; }

    /// <summary>
    /// Whether the filter lets a candidate through, judged by the candidate's own type, so a row handed over as its
    /// base type still meets the filters of its family. Filters of another family let it pass.
    /// </summary>
    public virtual bool Admits(CsvBase row) => true;

    public static int GetParamCount(FilterType type) => type switch
    {
        FilterType.All => 0,
        FilterType.OrganType or FilterType.GeneLevel or FilterType.GeneType or FilterType.PotionLevel => 1,
        _ => throw new ArgumentException("Cannot find param count of type " + type),
    };

    /// <summary>Makes the filter from as many of the leading values as its kind takes.</summary>
    public static DropFilter Create(FilterType type, int[] ps)
    {
        int[] taken = ps[..GetParamCount(type)];
        DropFilter filter = type switch
        {
            FilterType.OrganType => new OrganType(),
            FilterType.GeneLevel => new GeneLevel(),
            FilterType.GeneType => new GeneType(),
            FilterType.PotionLevel => new PotionLevel(),
            _ => new All(),
        };
        filter.m_Params = taken;
        return filter;
    }
}
