namespace Orvix;

/// <summary>The kind of a summoned actor.</summary>
public enum SummonType
{
    Undefine = 0,
    Noramal = 1,
    Trap = 2,
    Spore = 3,
}
