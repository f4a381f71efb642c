namespace Orvix.Engine;

/// <summary>Single-precision helpers; angles are in degrees, counter-clockwise.</summary>
public static class Maths
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 57.29578f;

    private const float ShortestVector = 1e-5f;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts a minimum above the maximum.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float t) => from + (to - from) * Clamp01(t);

    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>Rounds halves to even.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    public static Vector2 MoveTowards(Vector2 from, Vector2 to, float maxStep)
    {
        float distance = Vector2.Distance(from, to);
        return distance <= maxStep || distance == 0f ? to : from + (to - from) / distance * maxStep;
    }

    /// <summary>The unit vector at that angle; exact on the axes.</summary>
    public static Vector2 Direction(float degrees)
    {
        (float sin, float cos) = float.SinCosPi(degrees / 180f);
        return new Vector2(cos, sin);
    }

    /// <summary>The angle of a vector from the x axis, -180 to 180.</summary>
    public static float Heading(Vector2 direction) => float.Atan2Pi(direction.Y, direction.X) * 180f;

    /// <summary>The unsigned angle between two vectors; 0 when either has no length.</summary>
    public static float Angle(Vector2 a, Vector2 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        return lengths < 1e-15f ? 0f : MathF.Acos(Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f)) * Rad2Deg;
    }

    public static float SignedAngle(Vector2 from, Vector2 to) => Cross(from, to) < 0f ? -Angle(from, to) : Angle(from, to);

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector)
    {
        float length = vector.Length();
        return length > ShortestVector ? vector / length : Vector2.Zero;
    }

    public static Vector2 Rotated(this Vector2 vector, float degrees)
    {
        Vector2 axis = Direction(degrees);
        return new Vector2(vector.X * axis.X - vector.Y * axis.Y, vector.X * axis.Y + vector.Y * axis.X);
    }

    /// <summary>Equality that forgives rounding.</summary>
    public static bool IsNear(this Vector2 vector, Vector2 other) =>
        Vector2.DistanceSquared(vector, other) < ShortestVector * ShortestVector;
}
