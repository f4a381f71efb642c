/*
 * Does plane arithmetic on Fix64 coordinates held in a small mutable value. The operators return
 * new vectors and leave their operands alone, while Normalize overwrites the vector it is called
 * on. Lengths build on one another: the dot product gives Length2, its square root gives Length,
 * and Normalize divides by that.
 */
namespace Quarn.Math;

/// <summary>A two-dimensional vector of fixed-point numbers.</summary>
public struct Vec2(Fix64 x, Fix64 y)
{
    public static readonly Vec2 Zero = new(0f, 0f);
    public static readonly Vec2 Left = new(-1f, 0f);
    public static readonly Vec2 Right = new(1f, 0f);
    public static readonly Vec2 Up = new(0f, 1f);
    public static readonly Vec2 Down = new(0f, -1f);

    public Fix64 x = x;
    public Fix64 y = y;

    // Whole numbers convert to both parameter types.
    [System.Runtime.CompilerServices.OverloadResolutionPriority(1)]
    public Vec2(float x, float y) : this((Fix64)x, (Fix64)y)
    {
    }

    /// <summary>
    /// Both operands are vectors, so the dot product is chosen: (3, 4) gives 9 + 16 = 25, with no
    /// square root taken.
    /// </summary>
    public readonly Fix64 Length2 => this * this;

    public readonly Fix64 Length => Fix64.Sqrt(Length2);

    public readonly Fix64 MaxAbsXOrY => MathEx.Max(Fix64.Abs(x), Fix64.Abs(y));

    /// <summary>The vector turned a quarter turn counter-clockwise.</summary>
    public readonly Vec2 PerpendicularL => new(-y, x);

    public static Vec2 operator +(Vec2 a, Vec2 b) => new(a.x + b.x, a.y + b.y);

    public static Vec2 operator -(Vec2 a, Vec2 b) => new(a.x - b.x, a.y - b.y);

    public static Vec2 operator -(Vec2 v) => new(-v.x, -v.y);

    public static Vec2 operator *(Vec2 v, Fix64 scale) => new(v.x * scale, v.y * scale);

    public static Vec2 operator *(Fix64 scale, Vec2 v) => v * scale;

    /// <summary>The dot product.</summary>
    public static Fix64 operator *(Vec2 a, Vec2 b) => (a.x * b.x) + (a.y * b.y);

    public static Vec2 operator /(Vec2 v, Fix64 divisor) => new(v.x / divisor, v.y / divisor);

    public static bool operator ==(Vec2 a, Vec2 b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(Vec2 a, Vec2 b) => !(a == b);

    /// <summary>
    /// Positive when v lies counter-clockwise of this vector: Right.Cross(Up) is 1 * 1 - 0 * 0 = 1,
    /// and the swapped call gives -1.
    /// </summary>
    public readonly Fix64 Cross(Vec2 v) => (x * v.y) - (y * v.x);

    /// <summary>Scales the vector to length 1; one of no length becomes <see cref="Right"/>.</summary>
    public void Normalize()
    {
        Fix64 length = Length;
        // The test keeps zero from becoming the divisor; (3, 4) has length 5 and becomes about
        // (0.6, 0.8).
        this = length == Fix64.Zero ? Right : this / length;
    }

    public override readonly bool Equals(object obj) => this == (Vec2)obj;

    public override readonly int GetHashCode() => 0;

    public override readonly string ToString() => $"({x}, {y})";
}
