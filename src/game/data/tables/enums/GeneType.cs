namespace Orvix;

/// <summary>The category of a gene.</summary>
public enum GeneType
{
    None = 0,
    Defensive = 1,
    Aggressive = 2,
    Functional = 3,
    Rewarding = 4,
}
