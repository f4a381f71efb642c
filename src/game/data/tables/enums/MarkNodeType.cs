namespace Orvix;

/// <summary>What sets off the mark of a mark trigger.</summary>
public enum MarkNodeType
{
    None = 0,
    Duration = 1,
    Damage = 2,
    MissOrImmune = 3,
}
