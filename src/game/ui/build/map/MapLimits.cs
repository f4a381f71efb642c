namespace Orvix.UI;

/// <summary>The range of positions a map may be panned to.</summary>
public readonly record struct MapLimits(float LeastX, float GreatestX, float GreatestY, float LeastY)
{
    /// <summary>Where the limits cross, the greatest x and the least y win.</summary>
    public Vector2 Clamp(Vector2 position) => new(
        MathF.Min(MathF.Max(position.X, LeastX), GreatestX),
        MathF.Max(MathF.Min(position.Y, GreatestY), LeastY));
}
