namespace Orvix.Engine;

/// <summary>Places its active children, and tells an enclosing layout or size fitter how much room they need.</summary>
[Requires(typeof(UIRect))]
public abstract class LayoutGroup : Behaviour
{
    private readonly LayoutSize[] m_Measured = new LayoutSize[2];

    public Padding Padding
    {
        get;
        set => Change(ref field, value);
    }

    public Alignment Alignment
    {
        get;
        set => Change(ref field, value);
    }

    protected UIRect Rect => SceneObject.Rect!;

    /// <summary>The children that take part, in sibling order.</summary>
    protected List<UIRect> Children { get; } = [];

    /// <summary>What the last layout pass found that it needs; axis 0 is the width, 1 the height.</summary>
    public LayoutSize Measured(int axis) => m_Measured[axis];

    public void SetDirty() => Layouts.MarkDirty(SceneObject);

    internal List<UIRect> CollectChildren()
    {
        Children.Clear();
        for (int i = 0; i < SceneObject.ChildList.Count; i++)
        {
            if (Layouts.TakesPart(SceneObject.ChildList[i]))
                Children.Add(SceneObject.ChildList[i].Rect!);
        }

        return Children;
    }

    internal void RunMeasure(int axis) => m_Measured[axis] = Measure(axis);

    internal void RunArrange(int axis) => Arrange(axis);

    /// <summary>Puts a child at a distance from the left or top edge.</summary>
    protected static void Place(UIRect child, int axis, float start, float size) => child.Drive(axis, start, size);

    /// <summary>The children have been measured on this axis; for the height, their widths are final.</summary>
    protected abstract LayoutSize Measure(int axis);

    protected abstract void Arrange(int axis);

    /// <summary>The room between the paddings.</summary>
    protected float Inner(int axis) => Rect.Rect.Size[axis] - Padding.Total[axis];

    /// <summary>Where content of that size begins, by the alignment.</summary>
    protected float AlignedStart(int axis, float size)
    {
        float share = (axis == 0 ? (int)Alignment % 3 : (int)Alignment / 3) / 2f;
        return Padding.Start[axis] + (Inner(axis) - size) * share;
    }

    protected void Change<T>(ref T member, T value)
    {
        if (EqualityComparer<T>.Default.Equals(member, value))
            return;

        member = value;
        SetDirty();
    }

    protected override void OnActivated() => SetDirty();

    protected override void OnChildrenChanged() => SetDirty();
}
