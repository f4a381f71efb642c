namespace Orvix.Engine;

/// <summary>The random source for what is only seen; the host seeds it, and no save holds its state.</summary>
public static class Scatter
{
    private static Random s_Random = new();

    /// <summary>From 0 up to, not including, 1.</summary>
    public static float Value => s_Random.NextSingle();

    public static Vector2 InsideUnitCircle => Maths.Direction(Value * 360f) * MathF.Sqrt(Value);

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>From min up to, not including, max; min when the range is empty.</summary>
    public static int Range(int min, int max) => max <= min ? min : s_Random.Next(min, max);

    internal static void Reset(int? seed) => s_Random = seed is int value ? new Random(value) : new Random();
}
