/*
 * Converts between grid positions, directions and vectors, and supplies the projection arithmetic
 * of the overlap tests. Directions go through s_Steps, indexed by the value of Dir, so table and
 * enum must keep the same order. For a separating-axis test, Project turns each shape into an
 * interval on an axis and Intersect compares the two; CheckRectanglesToAxis joins both steps.
 * Angles are in degrees.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Orvix;

/// <summary>Small functions on vectors, grid directions, projections and numerals.</summary>
public static class Utils
{
    private const float SideStep = 0.3f;
    private const string SingleNumerals = "ⅠⅡⅢⅣⅤⅥⅦⅧⅨⅩ";

    /// <summary>One step in each direction, in the order of <see cref="Dir"/>.</summary>
    private static readonly Vector2[] s_Steps =
        [new(0, 1), new(0, -1), new(-1, 0), new(1, 0), new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)];

    /// <summary>
    /// Largest first, with the subtractive pairs in their places, because ToRoman takes the first
    /// value that fits.
    /// </summary>
    private static readonly (int Value, string Letters)[] s_Numerals =
    [
        (1000, "M"), (900, "CM"), (500, "D"), (400, "CD"), (100, "C"), (90, "XC"),
        (50, "L"), (40, "XL"), (10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I"),
    ];

    public static Vector2 ToV2(Pos pos) => new(pos.x, pos.y);

    public static Vector3 ToV3(Pos pos, float z = 0) => new(pos.x, pos.y, z);

    /// <summary>
    /// An undefined direction gives a zero step here, whereas StepOf falls back to DownRight.
    /// </summary>
    public static Vector3 ToV3(Dir dir) => new(s_Steps.ElementAtOrDefault((int)dir), 0);

    public static Pos ToPos(Vector2 v) => new(v.X, v.Y);

    public static Pos ToPos(Vector3 v) => new(v.X, v.Y);

    public static Dir ToDir(Vector3 v) => ToDir(new Vector2(v.X, v.Y));

    public static Dir ToDir(Vector2 v)
    {
        // Size is ignored and there is no tolerance: (-3, 0.2) becomes (-1, 1), which is UpLeft. A
        // zero vector matches no step, so it is logged and answered with Right.
        Vector2 signs = new(SignOf(v.X), SignOf(v.Y));
        int index = Array.IndexOf(s_Steps, signs);
        if (index >= 0)
            return (Dir)index;

        Log.Info("To dir error : vector is wrong " + signs);
        return Dir.Right;
    }

    public static Pos NextPos(Pos pos, Dir dir) => ToPos(ToV2(pos) + StepOf(dir));

    /// <summary>
    /// A diagonal moves 0.3 on both axes: (2, 3) towards UpLeft gives (1.7, 3.3).
    /// </summary>
    public static Vector2 GetSidePosition(Pos pos, Dir dir) => ToV2(pos) + (StepOf(dir) * SideStep);

    /// <summary>The upper bounds win when the rectangle's size is negative.</summary>
    public static Vector2 Clamp(Vector2 v, Rect rect) =>
        Vector2.Min(Vector2.Max(v, new Vector2(rect.XMin, rect.YMin)), new Vector2(rect.XMin + rect.Width, rect.YMin + rect.Height));

    public static Vector3 Clamp(Vector3 v, Rect rect) => new(Clamp(new Vector2(v.X, v.Y), rect), v.Z);

    /// <summary>
    /// Left is a quarter turn counter-clockwise: (1, 0) gives (0, 1).
    /// </summary>
    public static Vector2 Normal(Vector2 v, bool left) => left ? new Vector2(-v.Y, v.X) : new Vector2(v.Y, -v.X);

    /// <summary>Turns counter-clockwise.</summary>
    public static Vector2 Rotate(Vector2 v, float degree)
    {
        (float sin, float cos) = MathF.SinCos(degree / 360 * 2 * MathF.PI);
        return new Vector2((v.X * cos) - (v.Y * sin), (v.X * sin) + (v.Y * cos));
    }

    public static Vector3 Rotate(Vector3 v, float degree) => new(Rotate(new Vector2(v.X, v.Y), degree), v.Z);

    /// <summary>
    /// Signed distance along the axis. Dividing by the length lets callers pass an axis of any size
    /// except zero, which yields no usable number.
    /// </summary>
    public static float Project(Vector2 p, Vector2 axis) => Vector2.Dot(p, axis) / axis.Length();

    /// <summary>The interval that the points cover on the axis; without points, one that intersects nothing.</summary>
    public static MinMax Project(Vector2 axis, params ReadOnlySpan<Vector2> ps)
    {
        float min = float.MaxValue;
        float max = float.MinValue;
        foreach (Vector2 point in ps)
        {
            float along = Project(point, axis);
            if (along < min)
                min = along;
            // Not an else: the first point has to set both ends, or points that come in falling
            // order would leave max at its start value.
            if (along > max)
                max = along;
        }

        return new MinMax(min, max);
    }

    /// <summary>
    /// A List is read in place; any other kind is copied to an array first.
    /// </summary>
    public static MinMax Project(Vector2 axis, IReadOnlyList<Vector2> ps) =>
        Project(axis, ps is List<Vector2> list ? CollectionsMarshal.AsSpan(list) : ps.ToArray());

    public static MinMax Project(Vector2 axis, in Rectangle rectangle) =>
        Project(axis, rectangle.rightTop, rectangle.rightBottom, rectangle.leftBottom, rectangle.leftTop);

    /// <summary>
    /// Ends that meet count: 0 to 2 and 2 to 5 intersect.
    /// </summary>
    public static bool Intersect(MinMax s1, MinMax s2) => !(s1.max < s2.min || s1.min > s2.max);

    /// <summary>
    /// False proves the shapes apart; true just means that this axis does not separate them.
    /// </summary>
    public static bool CheckRectanglesToAxis(Vector2 axis, ReadOnlySpan<Vector2> ps0, ReadOnlySpan<Vector2> ps1) =>
        Intersect(Project(axis, ps0), Project(axis, ps1));

    public static bool CheckRectanglesToAxis(Vector2 axis, in Rectangle rect, ReadOnlySpan<Vector2> ps) =>
        Intersect(Project(axis, rect), Project(axis, ps));

    public static bool CheckRectanglesToAxis(Vector2 axis, in Rectangle rect0, in Rectangle rect1) =>
        Intersect(Project(axis, rect0), Project(axis, rect1));

    public static string ToRoman(int num)
    {
        StringBuilder text = new();
        foreach ((int value, string letters) in s_Numerals)
        {
            // 14 takes X once, then IV, giving XIV. Zero and negative numbers fit no value and
            // give an empty text.
            for (; num >= value; num -= value)
                text.Append(letters);
        }

        return text.ToString();
    }

    /// <summary>Uses the one-character numerals where they exist.</summary>
    public static string ToRomanSingle(int num)
    {
        if (num < 1)
            return num.ToString(CultureInfo.InvariantCulture);
        // 1 to 10 index the single characters; 11 goes to ToRoman and becomes XI.
        return num <= SingleNumerals.Length ? SingleNumerals[num - 1].ToString() : ToRoman(num);
    }

    public static T[] EnumArray<T>() where T : struct, Enum => Enum.GetValues<T>();

    private static float SignOf(float v) => v > 0 ? 1 : v < 0 ? -1 : v;

    private static Vector2 StepOf(Dir dir) => s_Steps[(int)(Enum.IsDefined(dir) ? dir : Dir.DownRight)];
}
