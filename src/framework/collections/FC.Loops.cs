namespace Quarn;

// Loops over ranges and rings of grid points. Each stops as soon as its continue condition, if it has one, is false.
public static partial class FC
{
    /// <summary>From start toward end, upward or downward, leaving out end.</summary>
    public static void ForFromTo(int start, int end, Action<int> f, Func<bool> continueCondition = null)
    {
        int step = end >= start ? 1 : -1;
        for (int i = start; i != end && Continues(continueCondition); i += step)
            f(i);
    }

    public static void ForFromTo2(
        int start1, int end1, int start2, int end2, Action<int, int> f, Func<bool> continueCondition = null) =>
        ForFromTo(start1, end1, i => ForFromTo(start2, end2, j => f(i, j), continueCondition), continueCondition);

    public static void For2(int start1, int end1, int start2, int end2, Action<int, int> f, Func<bool> continueCondition = null) =>
        For(start1, end1, i => For(start2, end2, j => f(i, j), continueCondition), continueCondition);

    public static void For2(int end1, int end2, Action<int, int> f, Func<bool> continueCondition = null) =>
        For2(0, end1, 0, end2, f, continueCondition);

    /// <summary>The members of an enumeration, by ascending value.</summary>
    public static void ForEach<T>(Action<int, T> f, Func<bool> continueCondition = null) where T : struct, Enum =>
        ForEach(ValuesOf<T>(), f, continueCondition);

    /// <summary>The border of a rectangle, all edges included.</summary>
    public static void RectFor(int left, int right, int bottom, int top, Action<int, int> f, Func<bool> continueCondition = null) =>
        Visit(Border(left, right, bottom, top), f, continueCondition);

    public static void RectForCenterAt(
        int cx, int cy, int halfW, int halfH, Action<int, int> f, Func<bool> continueCondition = null) =>
        RectFor(cx - halfW, cx + halfW, cy - halfH, cy + halfH, f, continueCondition);

    /// <summary>The square ring at a distance of <paramref name="r"/> from a point.</summary>
    public static void SquareFor(
        int cx, int cy, int r, Action<int, int> f, SquareForSeq seq = SquareForSeq.Default, Func<bool> continueCondition = null)
    {
        IEnumerable<(int X, int Y)> ring = Border(cx - r, cx + r, cy - r, cy + r);
        if (r <= 0 || seq == SquareForSeq.PerpendicularFirst)
            ring = AxisPoints(cx, cy, r).Concat(ring.Where(point => point.X != cx && point.Y != cy));

        Visit(ring, f, continueCondition);
    }

    public static void SquareFor2(
        int cx, int cy, int start_r, int end_r, Action<int, int> f, SquareForSeq seq = default, Func<bool> continueCondition = null) =>
        For(start_r, end_r, r => SquareFor(cx, cy, r, f, seq, continueCondition), continueCondition);

    /// <summary>The diamond of points that are <paramref name="r"/> straight steps away from a point.</summary>
    public static void ObliqueSquareFor(int cx, int cy, int r, Action<int, int> f, Func<bool> continueCondition = null) =>
        Visit(AxisPoints(cx, cy, r).Concat(DiamondSides(cx, cy, r)), f, continueCondition);

    public static void ObliqueSquareFor2(
        int cx, int cy, int start_r, int end_r, Action<int, int> f, Func<bool> continueCondition = null) =>
        For(start_r, end_r, r => ObliqueSquareFor(cx, cy, r, f, continueCondition), continueCondition);

    // A walk asks its condition once before it starts and again after every point.
    private static void Visit(IEnumerable<(int X, int Y)> points, Action<int, int> f, Func<bool> continueCondition)
    {
        if (!Continues(continueCondition))
            return;

        foreach ((int x, int y) in points)
        {
            f(x, y);
            if (!Continues(continueCondition))
                return;
        }
    }

    private static (int, int)[] AxisPoints(int cx, int cy, int r) => r switch
    {
        < 0 => [],
        0 => [(cx, cy)],
        _ => [(cx - r, cy), (cx + r, cy), (cx, cy + r), (cx, cy - r)],
    };

    private static IEnumerable<(int, int)> Border(int left, int right, int bottom, int top)
    {
        for (int y = bottom; y <= top; y++)
        {
            yield return (left, y);
            yield return (right, y);
        }

        for (int x = left + 1; x < right; x++)
        {
            yield return (x, bottom);
            yield return (x, top);
        }
    }

    private static IEnumerable<(int, int)> DiamondSides(int cx, int cy, int r)
    {
        for (int i = 1; i < r; i++)
        {
            yield return (cx - r + i, cy + i);
            yield return (cx - r + i, cy - i);
            yield return (cx + r - i, cy + i);
            yield return (cx + r - i, cy - i);
        }
    }
}
