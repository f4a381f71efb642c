namespace Orvix;

/// <summary>The kinds of trap; each name is also that of its template.</summary>
public enum TrapEnum
{
    BlastTraps = 1,
    FreezingTraps = 2,
    FlameDevices = 3,
    GravityField = 4,
    SiphonDevices = 5,
}
