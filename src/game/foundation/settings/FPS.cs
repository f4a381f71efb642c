namespace Orvix;

/// <summary>The frame rates to aim for.</summary>
public enum FPS
{
    FPS30 = 0,
    FPS60 = 1,
    FPS100 = 2,
    FPS144 = 3,
}
