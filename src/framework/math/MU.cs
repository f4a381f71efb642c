using Quarn.Math;

namespace Quarn;

/// <summary>Clamps, one-sided limits and a few fixed-point geometry tests.</summary>
public static class MU
{
    /// <summary>Unlike the standard clamp this accepts a min above the max: a value below min gives min, any other max.</summary>
    public static int Clamp(int v, int min, int max) => v < min ? min : SetMax(v, max);

    public static float Clamp(float v, float min, float max) => v < min ? min : SetMax(v, max);

    /// <summary>Clamps to a range that includes only its left end.</summary>
    public static int ClampL(int v, int min, int max) => Clamp(v, min, max - 1);

    /// <summary>Clamps to a range that includes only its right end.</summary>
    public static int ClampR(int v, int min, int max) => Clamp(v, min + 1, max);

    /// <summary>Clamps to a range that includes neither end.</summary>
    public static int ClampLR(int v, int min, int max) => Clamp(v, min + 1, max - 1);

    /// <summary>Raises a value to at least <paramref name="min"/>.</summary>
    public static int SetMin(int v, int min) => v > min ? v : min;

    public static float SetMin(float v, float min) => v < min ? min : v;

    /// <summary>Lowers a value to at most <paramref name="max"/>.</summary>
    public static int SetMax(int v, int max) => v < max ? v : max;

    public static float SetMax(float v, float max) => v > max ? max : v;

    public static Fix64 v2Degree(Fix64 y, Fix64 x) => MathEx.Arc2Dir(Fix64.Atan2(y, x));

    /// <summary>Whether a fan reaches a circle and points at its centre; 0 degrees is along +y and 90 along +x.</summary>
    public static bool IsFunOverlappedCircle(
        Vec2 circleCenter, Fix64 circleR, Vec2 fanCenter, Fix64 fanR, Fix64 fanDir, Fix64 fanAngle)
    {
        Vec2 offset = circleCenter - fanCenter;
        return circleR + fanR >= offset.Length
            && Fix64.Abs(MathEx.RangeIn180(v2Degree(offset.x, offset.y) - fanDir)) <= fanAngle / 2;
    }

    /// <summary>Whether a point lies in a rectangle of whole cells, edges included.</summary>
    public static bool InRect(Fix64 x, Fix64 y, Fix64 left, Fix64 top, Fix64 width, Fix64 height) =>
        x >= left && x <= left + width - 1 && y >= top && y <= top + height - 1;

    public static bool InRect(Vec2 v, Vec2 min, Vec2 max) => InRect(v.x, v.y, min.x, min.y, max.x - min.x + 1, max.y - min.y + 1);

    public static bool InRect(Vec2 v, Vec2 max) => InRect(v, Vec2.Zero, max);

    public static Fix64 ManhattanDist(Vec2 a, Vec2 b) => Fix64.Abs(a.x - b.x) + Fix64.Abs(a.y - b.y);

    public static int ManhattanDist(int x1, int y1, int x2, int y2) => (int)ManhattanDist(new Vec2(x1, y1), new Vec2(x2, y2));

    /// <summary>Visits the sub-sequences of an array, longest first, once for each order of removal that leads to them.</summary>
    public static void FullPermuation<T>(T[] array, Action<T[]> onSubArr, Func<bool> continueCondition = null)
    {
        var pending = new Queue<T[]>();
        pending.Enqueue(array);
        while (pending.Count > 0 && (continueCondition == null || continueCondition()))
        {
            T[] current = pending.Dequeue();
            onSubArr(current);
            for (int k = 0; k < current.Length; k++)
                pending.Enqueue([.. current.AsSpan(0, k), .. current.AsSpan(k + 1)]);
        }
    }

    /// <summary>Reflects each coordinate that has crossed a bound back across it.</summary>
    public static Vec2 MirroClamp(Vec2 v, Vec2 min, Vec2 max) => new(Mirror(v.x, min.x, max.x), Mirror(v.y, min.y, max.y));

    public static Vec2 MirroClamp(Vec2 v, Vec2 max) => MirroClamp(v, Vec2.Zero, max);

    private static Fix64 Mirror(Fix64 v, Fix64 min, Fix64 max) => (MathEx.Clamp(v, min, max) * 2) - v;
}
