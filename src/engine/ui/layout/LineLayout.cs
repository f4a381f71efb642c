/*
 * Sizes and places children along one axis, 0 for width and 1 for height. Measure adds up the
 * children's sizes along the line and takes the largest across it, then adds padding and spacing.
 * Arrange hands the main axis to ArrangeAlong, which fits the children to the room with a running
 * position, and the other to ArrangeAcross, which aligns each child by itself.
 */
namespace Orvix.Engine;

/// <summary>Lines its children up along one axis. A child keeps a size of its own; a side left at 0 takes its content's.</summary>
public abstract class LineLayout(int mainAxis) : LayoutGroup
{
    public float Spacing
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>The last child comes first.</summary>
    public bool Reverse
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether children without a size across the line fill it: a column's do, a row's do not.</summary>
    private bool Stretch => mainAxis == 1;

    protected override LayoutSize Measure(int axis)
    {
        float min = 0f, preferred = 0f;
        foreach (UIRect child in Children)
        {
            LayoutSize size = Layouts.SizeOf(child, axis);
            min = axis == mainAxis ? min + size.Min : MathF.Max(min, size.Min);
            preferred = axis == mainAxis ? preferred + size.Preferred : MathF.Max(preferred, size.Preferred);
        }

        // Gaps lie only between children: three of 50 with spacing 10 and padding 20 ask for 150 +
        // 20 + 20 = 190.
        float extra = Padding.Total[axis] + (axis == mainAxis ? Spacing * Math.Max(Children.Count - 1, 0) : 0f);
        return new LayoutSize(min + extra, preferred + extra);
    }

    protected override void Arrange(int axis)
    {
        if (axis == mainAxis)
            ArrangeAlong(axis);
        else
            ArrangeAcross(axis);
    }

    private void ArrangeAlong(int axis)
    {
        LayoutSize total = Measured(axis);
        float room = Rect.Rect.Size[axis], shares = 0f;
        foreach (UIRect child in Children)
            shares += Layouts.SizeOf(child, axis).Flexible;

        // Too little room shrinks children from preferred towards minimum by one common factor.
        // With totals of 100 and 200 and room for 150 it is 0.5, so a child of 20 to 60 gets 40.
        float squeeze = room >= total.Preferred ? 1f : Maths.InverseLerp(total.Min, total.Preferred, room);
        // Room beyond the preferred total is split by shares: 100 left over for shares 1 and 3
        // adds 25 and 75.
        float perShare = shares > 0f ? MathF.Max(room - total.Preferred, 0f) / shares : 0f;
        float used = Maths.Lerp(total.Min, total.Preferred, squeeze) + perShare * shares;
        float next = AlignedStart(axis, used - Padding.Total[axis]);
        for (int i = 0; i < Children.Count; i++)
        {
            UIRect child = Children[Reverse ? Children.Count - 1 - i : i];
            LayoutSize asked = Layouts.SizeOf(child, axis);
            float size = Maths.Lerp(asked.Min, asked.Preferred, squeeze) + perShare * asked.Flexible;
            Place(child, axis, next, size);
            next += size + Spacing;
        }
    }

    private void ArrangeAcross(int axis)
    {
        foreach (UIRect child in Children)
        {
            LayoutSize asked = Layouts.SizeOf(child, axis);
            bool fills = asked.Flexible > 0f || (Stretch && !Layouts.IsFixed(child, axis));
            // The minimum wins over the inner size, so a child may stick out of the group.
            float size = MathF.Max(asked.Min, fills ? Inner(axis) : MathF.Min(asked.Preferred, Inner(axis)));
            Place(child, axis, AlignedStart(axis, size), size);
        }
    }
}
