using System.Runtime.InteropServices;

namespace Orvix.UI;

/// <summary>Flows its children into rows like words in a paragraph, each at its own width and all at one height.</summary>
public sealed class FlexibleWidthLayoutGroup : LayoutGroup
{
    [Bind(Optional = true)] private Anchor m_Anchor;
    [Bind(Optional = true)] private Vector2 m_Spacing;
    [Bind] private float m_childHeight;

    /// <summary>How a row is aligned.</summary>
    public enum Anchor
    {
        Left,
        Center,
        Right,
    }

    public Vector2 spacing
    {
        get => m_Spacing;
        set => Change(ref m_Spacing, value);
    }

    protected override LayoutSize Measure(int axis)
    {
        if (axis == 0)
            return new LayoutSize(0, Rect.Width);

        int rows = 0;
        for (int first = 0; first < Children.Count; rows++)
        {
            int count = FitRow(first, out float rowWidth);
            PlaceRow(CollectionsMarshal.AsSpan(Children).Slice(first, count), rowWidth, rows);
            first += count;
        }

        float height = Math.Max(rows * (m_childHeight + m_Spacing.Y) - m_Spacing.Y, 0) + Padding.Vertical;
        return new LayoutSize(height, height);
    }

    // The rows decide the height, so they are placed while it is measured. Only the children's widths are needed before that.
    protected override void Arrange(int axis)
    {
        for (int i = 0; axis == 0 && i < Children.Count; i++)
            Place(Children[i], 0, 0, Layouts.SizeOf(Children[i], 0).Preferred);
    }

    /// <summary>How many children from that one on share a row; one that is too wide has a row to itself.</summary>
    private int FitRow(int first, out float rowWidth)
    {
        int count = 1;
        rowWidth = Children[first].Width;
        while (first + count < Children.Count && rowWidth + m_Spacing.X + Children[first + count].Width <= Inner(0))
            rowWidth += m_Spacing.X + Children[first + count++].Width;

        return count;
    }

    private void PlaceRow(Span<UIRect> row, float rowWidth, int index)
    {
        float edge = Padding.Left + (Inner(0) - rowWidth) * (int)m_Anchor / 2;
        foreach (UIRect child in row)
        {
            Place(child, 0, edge, child.Width);
            Place(child, 1, Padding.Top + index * (m_childHeight + m_Spacing.Y), m_childHeight);
            edge += child.Width + m_Spacing.X;
        }
    }
}
