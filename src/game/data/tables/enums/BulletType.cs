namespace Orvix;

/// <summary>The flight pattern of a bullet.</summary>
public enum BulletType
{
    Circle = 1,
    Spiral = 2,
    Ring = 3,
    Fan = 4,
    Pulse = 5,
    Rebound = 6,
    Back = 7,
    Lightning = 8,
}
