/*
 * Measures and places equal cells, with PerRow deciding the columns and Extent the size that both
 * steps share.
 */
namespace Orvix.Engine;

/// <summary>Gives every child the same cell, filling rows from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    private const float Tolerance = 0.001f;

    public Vector2 CellSize
    {
        get;
        set => Change(ref field, value);
    } = new(46f);

    public Vector2 Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>0 for as many as fit.</summary>
    public int Columns
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>
    /// Adding one spacing makes up for the last cell having none after it: 196 of room, cells of 46
    /// and spacing 4 give 200 / 50 = 4. The tolerance saves an exact fit from rounding.
    /// </summary>
    private int PerRow => Columns > 0 ? Columns : Math.Max(Maths.FloorToInt((Inner(0) + Spacing.X + Tolerance) / Pitch.X), 1);

    private Vector2 Pitch => CellSize + Spacing;

    protected override LayoutSize Measure(int axis)
    {
        float size = Extent(axis) + Padding.Total[axis];
        // With free columns the least width is 0, since a narrower grid can wrap into more rows.
        return new LayoutSize(axis == 0 && Columns == 0 ? 0f : size, size);
    }

    protected override void Arrange(int axis)
    {
        int perRow = PerRow;
        float start = AlignedStart(axis, Extent(axis));
        for (int i = 0; i < Children.Count; i++)
            Place(Children[i], axis, start + Pitch[axis] * (axis == 0 ? i % perRow : i / perRow), CellSize[axis]);
    }

    private float Extent(int axis)
    {
        // Rows round up: 10 children at 4 per row make 3.
        int cells = axis == 0 ? Math.Min(PerRow, Children.Count) : (Children.Count + PerRow - 1) / PerRow;
        return MathF.Max(cells * Pitch[axis] - Spacing[axis], 0f);
    }
}
