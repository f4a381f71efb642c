namespace Orvix;

/// <summary>What a muscle organ does to its owner.</summary>
public enum MuscleType
{
    None = 0,
    Dash = 1,
    GhostState = 2,
    Shell = 3,
    Freeze = 4,
}
