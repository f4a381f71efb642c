namespace Orvix;

/// <summary>The interval that a shape covers on an axis.</summary>
public struct MinMax(float min, float max)
{
    public float min = min;
    public float max = max;
}
