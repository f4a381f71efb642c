/*
 * Holds two float coordinates with componentwise arithmetic and two ways of measuring distance.
 * The operators return new values, while Normalize overwrites the instance that it is called on.
 */
namespace Orvix;

/// <summary>A point on a grid, with the distances that count along its axes.</summary>
public record struct Pos(float x, float y)
{
    public static readonly Pos zero = new(0, 0);
    public static readonly Pos up = new(0, 1);
    public static readonly Pos down = new(0, -1);
    public static readonly Pos left = new(-1, 0);
    public static readonly Pos right = new(1, 0);
    public static readonly Pos up_left = new(-1, 1);
    public static readonly Pos up_right = new(1, 1);
    public static readonly Pos down_left = new(-1, -1);
    public static readonly Pos down_right = new(1, -1);

    public static Pos operator +(Pos a, Pos b) => new(a.x + b.x, a.y + b.y);

    public static Pos operator -(Pos a, Pos b) => new(a.x - b.x, a.y - b.y);

    public static Pos operator *(Pos a, Pos b) => new(a.x * b.x, a.y * b.y);

    public static Pos operator *(Pos a, int factor) => new(a.x * factor, a.y * factor);

    /// <summary>
    /// Adds up both axis differences: from (0, 0) to (3, 4) it is 7, not the straight line's 5.
    /// </summary>
    public static float Distance(Pos p1, Pos p2) => Math.Abs(p1.x - p2.x) + Math.Abs(p1.y - p2.y);

    public static int Distance(int x1, int y1, int x2, int y2) => Math.Abs(x1 - x2) + Math.Abs(y1 - y2);

    /// <summary>
    /// Takes the larger axis difference, so a diagonal neighbour is 1 away, where Distance gives 2.
    /// </summary>
    public static int DistanceXOrY(int x1, int y1, int x2, int y2) => Math.Max(Math.Abs(x1 - x2), Math.Abs(y1 - y2));

    /// <summary>
    /// Compares exactly, without a tolerance for rounding.
    /// </summary>
    public readonly bool SameXY(Pos other) => this == other;

    /// <summary>Replaces each component by its sign.</summary>
    public Pos Normalize() => this = new Pos(Math.Sign(x), Math.Sign(y));
}
