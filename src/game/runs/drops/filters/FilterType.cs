namespace Orvix;

/// <summary>The tests by which a drop pool's row narrows its candidates.</summary>
public enum FilterType
{
    All = 1,
    OrganType = 2,
    GeneLevel = 3,
    GeneType = 4,
    PotionLevel = 5,
}
