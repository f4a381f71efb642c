namespace Orvix;

/// <summary>The kind of reward that a level announces.</summary>
public enum TrialDropType
{
    None = -1,
    Mixed = 1,
    Cell = 2,
    GeneFragment = 3,
    Potion = 4,
    Battery = 5,
    Organ = 6,
    Gene = 7,
    SuperMixed = 8,
}
