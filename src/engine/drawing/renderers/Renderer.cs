namespace Orvix.Engine;

/// <summary>Something drawn in the order of its sorting layer and sorting order; of two equals the younger is in front.</summary>
public abstract class Renderer : Behaviour
{
    private const int OrderBits = 22;
    private const int OrderLimit = 1 << (OrderBits - 1);

    private static uint s_NextSerial;

    private int? m_Layer;
    private int? m_Order;

    /// <summary>Until it is set, that of the canvas or sorting group above.</summary>
    public string SortingLayer
    {
        get => SortingLayers.NameOf(LayerBelow(FindSorter()));
        set => m_Layer = SortingLayers.IndexOf(value);
    }

    public int SortingOrder
    {
        get => m_Order ?? 0;
        set => m_Order = value;
    }

    public Material? Material { get; set; }

    /// <summary>Whether the canvas above draws it in hierarchy order, as it does until a layer or an order is set.</summary>
    public bool IsInline => IsDrawnInlineBy(FindSorter());

    /// <summary>Layer and order as one number; the greater is in front.</summary>
    public long SortKey => SortKeyBelow(FindSorter());

    internal uint Serial { get; } = s_NextSerial++;

    internal int QueueSlot { get; set; } = -1;

    /// <summary>A canvas or group with a layer of its own is sorted apart from the group above it.</summary>
    internal bool LeavesGroup => DrawsDescendants && m_Layer is not null;

    protected internal virtual bool DrawsDescendants => false;

    protected internal abstract void Draw(DrawList list);

    /// <summary>Whether what it draws this frame covers the whole view, so that nothing sorted below it need be drawn.</summary>
    internal virtual bool HidesWhatIsBelow(DrawList list) => false;

    protected override void OnActivated()
    {
        RenderQueue.Add(this);
        if (DrawsDescendants)
            SceneObject.Sorter = this;
    }

    protected override void OnDeactivated()
    {
        RenderQueue.Remove(this);
        if (SceneObject.Sorter == this)
            SceneObject.Sorter = null;
    }

    internal Renderer? FindSorter()
    {
        for (SceneObject? above = DrawsDescendants ? SceneObject.Parent : SceneObject; above is not null; above = above.Parent)
        {
            if (above.Sorter is { } sorter)
                return sorter;
        }

        return null;
    }

    internal bool IsDrawnInlineBy(Renderer? sorter) => sorter is not (null or SortingGroup) && m_Layer is null && m_Order is null;

    internal long SortKeyBelow(Renderer? sorter) =>
        ((long)LayerBelow(sorter) << OrderBits) + Math.Clamp(SortingOrder, -OrderLimit, OrderLimit - 1) + OrderLimit;

    private int LayerBelow(Renderer? sorter) => m_Layer ?? sorter?.LayerBelow(sorter.FindSorter()) ?? SortingLayers.DefaultIndex;
}
