namespace Orvix;

/// <summary>Where the value of a gene's effect comes from.</summary>
public enum GeneValueType
{
    FixedValue = 1,
    RandomValue = 2,
    Special = 3,
}
