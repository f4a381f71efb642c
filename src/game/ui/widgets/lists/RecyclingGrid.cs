/*
 * Setup or Refresh measures the full height, takes enough cells from the subclass and binds them
 * to consecutive items. From then on each scroll event shifts the cells by the distance scrolled,
 * asks the subclass how many rows have left the view, and moves that many rows to the other end
 * with new data. The item indexes, the top row and the order of m_Contents must change together,
 * as each move works from them.
 */
namespace Orvix.UI;

/// <summary>
/// A long grid with only a screenful of cells: the scroll view moves an empty content of the full height, and the
/// real cells follow it, whole rows jumping from one end to the other as they leave the view.
/// </summary>
public abstract class RecyclingGrid<T, D> : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler where T : Behaviour
{
    [Bind] protected ScrollView m_ScrollRect;
    [Bind] protected UIRect m_ViewPortRect;
    [Bind] protected UIRect m_FakeContentRect;
    [Bind] protected UIRect m_ContentRect;
    [Bind(Optional = true)] protected float m_ItemHeight = 50;
    [Bind(Optional = true)] protected int m_HorizentalNum = 3;

    /// <summary>The cells in view order, top left first.</summary>
    protected readonly List<T> m_Contents = [];

    /// <summary>
    /// The spacings are read from the layout group by MeasureRows, and stay 0 if there is none.
    /// </summary>
    protected float m_TopSpacing;
    protected float m_BottomSpacing;
    protected float m_VerticalSpacing;
    /// <summary>
    /// The scroll position up to which the cells have already been moved.
    /// </summary>
    protected float dragDetectionAnchorPreviousY;
    /// <summary>
    /// The row at which the cells now stand. The first index equals this times the number of
    /// columns, so with 3 columns row 2 starts at item 6.
    /// </summary>
    protected int m_TopRow;
    protected int m_FirstIndex;
    /// <summary>
    /// Counts hidden cells too, so it can lie beyond the last item.
    /// </summary>
    protected int m_LastIndex;

    private IReadOnlyList<D> m_Items = [];

    public IEnumerable<D> Datas => m_Items;
    public ScrollView ScrollRect => m_ScrollRect;
    public UIRect FakeContentRect => m_FakeContentRect;
    public UIRect ContentRect => m_ContentRect;
    public float TopSpacing => m_TopSpacing;
    public float BottomSpacing => m_BottomSpacing;
    public float VerticalSpacing => m_VerticalSpacing;
    public float ItemHeight => m_ItemHeight;
    public int HorizentalNum => m_HorizentalNum;

    /// <summary>The step from one row to the next.</summary>
    public float Height => m_ItemHeight + m_VerticalSpacing;

    public abstract int VisibleItemRows { get; }

    public abstract int TopRowsOutOfView { get; }

    protected IReadOnlyList<D> Items => m_Items;

    /// <summary>Binds new data from the top. The list's old cells must have gone back to their pool.</summary>
    public virtual void Setup(IEnumerable<D> data)
    {
        dragDetectionAnchorPreviousY = 0;
        m_FakeContentRect.SetAnchoredY(0);
        m_ContentRect.SetAnchoredY(0);
        m_TopRow = 0;
        m_FirstIndex = 0;
        Fill(data);
    }

    /// <summary>Binds changed data and keeps the scroll position. The list's old cells must have gone back to their pool.</summary>
    public virtual void Refresh(IEnumerable<D> data) => Fill(data);

    /// <summary>
    /// Starts the drag from the present position, so that the first event of the drag moves the
    /// cells only by what the drag adds.
    /// </summary>
    public virtual void OnBeginDrag(PointerEvent eventData) => dragDetectionAnchorPreviousY = m_FakeContentRect.AnchoredPosition.Y;

    public virtual void OnDrag(PointerEvent eventData) { }

    public virtual void OnEndDrag(PointerEvent eventData) { }

    protected abstract T TakeCell();

    protected abstract void SetData(T content, D data);

    protected override void OnCreated() => m_ScrollRect.Scrolled.Add(OnDragDetectionPositionChange);

    /// <summary>
    /// Rounds up, so a row that is partly in view counts: a view of 210 with a step of 60 gives 4
    /// rows, plus the extra. A step of 0 makes the quotient infinite or NaN, which gives 0 rows.
    /// </summary>
    protected int RowsToCoverView(int extra)
    {
        float rows = m_ViewPortRect.Height / Height;
        return float.IsFinite(rows) ? Math.Max(Maths.CeilToInt(rows) + extra, 0) : 0;
    }

    protected void OnDragDetectionPositionChange(Vector2 position)
    {
        // The distance comes from the content itself, not from the argument. The cells must move
        // before the rows are counted, since a subclass may count from their position.
        MoveCells(m_FakeContentRect.AnchoredPosition.Y - dragDetectionAnchorPreviousY);
        UpdateContentBuffer();
        dragDetectionAnchorPreviousY = m_FakeContentRect.AnchoredPosition.Y;
    }

    protected void UpdateContentBuffer()
    {
        // Read once, because the moves below change positions from which a subclass may work it
        // out.
        int topRow = TopRowsOutOfView;
        bool atEnd = m_TopRow < topRow && m_LastIndex >= m_Items.Count - 1;
        bool atStart = topRow < m_TopRow && m_FirstIndex <= 0;
        // Nothing is left to bind in that direction. The top row keeps its value, so it still
        // tells where the cells really are.
        if (atEnd || atStart)
            return;

        for (int row = m_TopRow; row < topRow; row++)
            MoveTopRowToBottom();

        for (int row = topRow; row < m_TopRow; row++)
            MoveBottomRowToTop();

        m_TopRow = topRow;
    }

    private void Fill(IEnumerable<D> data)
    {
        // A list that is passed in is kept, not copied, so later changes to it show up in cells
        // bound afterwards.
        m_Items = data as IReadOnlyList<D> ?? [.. data];
        // Measuring comes before the cells are counted, because it sets the vertical spacing on
        // which the row step and so VisibleItemRows depend.
        m_FakeContentRect.SizeDelta = m_FakeContentRect.SizeDelta with { Y = MeasureRows() };
        m_Contents.Clear();
        // The spare row covers the view while another is partly scrolled out. If 5 rows are
        // visible, 3 columns need 18 cells.
        int cells = (VisibleItemRows + 1) * m_HorizentalNum;
        for (int i = 0; i < cells; i++)
        {
            T cell = TakeCell();
            m_Contents.Add(cell);
            cell.SceneObject.SetAsLastSibling();
            BindCell(cell, m_FirstIndex + i);
        }

        m_LastIndex = m_FirstIndex + cells - 1;
    }

    private float MeasureRows()
    {
        // Rounds up to whole rows: 10 items in 3 columns make (10 + 2) / 3 = 4. With rows of 50,
        // gaps of 10 and padding of 5 at both ends, the height is 10 + 30 + 200 = 240.
        int rows = m_HorizentalNum == 0 ? 0 : (m_Items.Count + m_HorizentalNum - 1) / m_HorizentalNum;
        if (!m_ContentRect.SceneObject.TryGet(out LayoutGroup layout))
            return m_ItemHeight * rows;

        m_TopSpacing = layout.Padding.Top;
        m_BottomSpacing = layout.Padding.Bottom;
        if (layout is GridLayout grid)
            m_VerticalSpacing = grid.Spacing.Y;
        else if (layout is VerticalLayout column)
            m_VerticalSpacing = column.Spacing;
        else
            return m_TopSpacing + m_BottomSpacing + m_ItemHeight * rows;

        return m_TopSpacing + m_BottomSpacing + m_VerticalSpacing * (rows - 1) + m_ItemHeight * rows;
    }

    private void MoveTopRowToBottom()
    {
        for (int i = 0; i < m_HorizentalNum; i++)
        {
            T cell = m_Contents[0];
            m_Contents.RemoveAt(0);
            m_Contents.Add(cell);
            cell.SceneObject.SetAsLastSibling();
            // The last index stays fixed during the loop, so the new items follow it in order.
            BindCell(cell, m_LastIndex + 1 + i);
        }

        // With the first row gone from the front, the layout pulls the others up by one step.
        // Lowering the content by the same step keeps them still on screen.
        MoveCells(-Height);
        m_FirstIndex += m_HorizentalNum;
        m_LastIndex += m_HorizentalNum;
    }

    private void MoveBottomRowToTop()
    {
        // Works backwards, as each cell goes in front of the one before: from a first index of 6,
        // items 5, 4 and 3 are bound and end up as 3, 4, 5. The test on the index keeps it from
        // going below 0.
        for (int i = 0; i < m_HorizentalNum && m_FirstIndex - 1 - i >= 0; i++)
        {
            T cell = m_Contents[^1];
            m_Contents.RemoveAt(m_Contents.Count - 1);
            m_Contents.Insert(0, cell);
            cell.SceneObject.SetAsFirstSibling();
            BindCell(cell, m_FirstIndex - 1 - i);
        }

        MoveCells(Height);
        m_FirstIndex -= m_HorizentalNum;
        m_LastIndex -= m_HorizentalNum;
    }

    private void MoveCells(float up) => m_ContentRect.AnchoredPosition += new Vector2(0, up);

    private void BindCell(T cell, int index)
    {
        // A cell beyond the last item is hidden but stays in the list, so that rows always move as
        // a whole.
        cell.SetShown(index < m_Items.Count);
        if (index < m_Items.Count)
            SetData(cell, m_Items[index]);
    }
}
