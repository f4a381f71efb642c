namespace Orvix.UI;

/// <summary>A recycling grid over any kind of row, which can also find the row of an item and scroll to it.</summary>
public abstract class GeneralVerticalInfinityScroll<T, D> : RecyclingGrid<T, D> where T : Behaviour
{
    public Action<T> Action_OnGet;

    public override int VisibleItemRows => RowsToCoverView(0);

    // The cells lie as many rows above their resting place as have yet to be recycled.
    public override int TopRowsOutOfView => m_TopRow + Maths.FloorToInt((m_ContentRect.AnchoredPosition.Y - m_TopSpacing) / Height);

    protected abstract ItemPool<T> Pool { get; }

    public T GetContentOfData(D item) =>
        m_Contents.Find(row => row.SceneObject.ActiveSelf && EqualityComparer<D>.Default.Equals(GetDataOfContent(row), item));

    /// <summary>The row that shows the item at that index, scrolled into view if need be.</summary>
    public T GetAtIndex(int toIndex)
    {
        while (toIndex > m_LastIndex && m_LastIndex < Items.Count - 1)
            SetContentAnchoredPosition(GetContentAnchoredPosition() + new Vector2(0, Height));

        while (toIndex < m_FirstIndex && m_FirstIndex > 0)
            SetContentAnchoredPosition(GetContentAnchoredPosition() - new Vector2(0, Height));

        return toIndex >= 0 && toIndex < Items.Count ? GetContentOfData(Items[toIndex]) : null;
    }

    public Vector2 GetContentAnchoredPosition() => m_FakeContentRect.AnchoredPosition;

    public void SetContentAnchoredPosition(Vector2 pos)
    {
        m_FakeContentRect.AnchoredPosition = pos;
        OnDragDetectionPositionChange(pos);
    }

    protected abstract D GetDataOfContent(T row);

    protected sealed override T TakeCell()
    {
        T row = Pool.Get();
        Action_OnGet?.Invoke(row);
        return row;
    }
}
