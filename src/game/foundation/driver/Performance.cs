namespace Orvix;

/// <summary>How well the machine keeps up; a lower level lengthens the physics step and thins out effects.</summary>
public enum Performance
{
    Full = 0,
    High = 1,
    Medium = 2,
    Low = 3,
    Minimum = 4,
}
