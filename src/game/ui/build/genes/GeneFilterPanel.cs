/*
 * Holds one chosen value for each of three gene filters and reports changes through callbacks.
 * Clicks and the gamepad's confirm both go through ClickUnit, which updates the filter of the
 * unit's row, calls its callback and redraws the marks. The highlight is separate from the choice:
 * pointer and gamepad move it without changing a filter. ShowData has to run before gamepad moves,
 * since they start from the highlighted unit.
 */
namespace Orvix.UI;

/// <summary>Three rows of toggles that narrow the gene inventory: by standing, by size and by type.</summary>
public class GeneFilterPanel : UIContent
{
    [Bind] private GeneFilterUnit[] m_PropertyFilters;
    [Bind] private GeneFilterUnit[] m_SlotFilters;
    [Bind] private GeneFilterUnit[] m_TypeFilters;
    [Bind(Optional = true)] private OrvdButton m_CloseBtn;

    public Action<UIGene.GeneSlot> OnSetGeneSlot;
    public Action<UIGene.GeneProperty> OnSetGeneProperty;
    public Action<GeneType> OnSetGeneType;

    private UIGene.GeneSlot m_GeneSlot;
    private UIGene.GeneProperty m_GeneProperty;
    private GeneType m_GeneType;
    private GeneFilterUnit m_HighlightUnit;

    /// <summary>
    /// The order here is the order of vertical moves. The outer array is new at each read, but the
    /// rows inside are the same arrays, so ChangeRow can look up the row that HighlightedRow
    /// returned.
    /// </summary>
    private GeneFilterUnit[][] Rows => [m_PropertyFilters, m_SlotFilters, m_TypeFilters];

    /// <summary>
    /// First throws if no row contains the highlighted unit, as is the case while it is null.
    /// </summary>
    private GeneFilterUnit[] HighlightedRow => Rows.First(row => row.Contains(m_HighlightUnit));

    protected override void OnCreated()
    {
        base.OnCreated();
        m_CloseBtn?.AddClickOp(ClickCloseBtn, true);
        foreach (var unit in Rows.SelectMany(row => row))
        {
            unit.OnClickUnit = ClickUnit;
            unit.OnPointerEnterUnit = PointerEnterUnit;
        }
    }

    public void ShowData(UIGene.GeneSlot geneSlot, UIGene.GeneProperty geneProperty, GeneType geneType)
    {
        // The highlight returns to the first standing toggle whatever the chosen values are. No
        // callback runs here, as the caller already knows the values it passes.
        Highlight(m_PropertyFilters[0]);
        (m_GeneSlot, m_GeneProperty, m_GeneType) = (geneSlot, geneProperty, geneType);
        RefreshSelectedMarks();
    }

    /// <summary>A second click on the chosen value clears its filter.</summary>
    public void ClickUnit(GeneFilterUnit unit)
    {
        // A unit has a field for each of the three filters, and its type decides which one counts.
        // The other two filters keep their values, so choices in different rows combine.
        switch (unit.m_GeneFilterType)
        {
            case UIGene.GeneFilterType.Slot:
                m_GeneSlot = unit.m_GeneSlot == m_GeneSlot ? UIGene.GeneSlot.None : unit.m_GeneSlot;
                OnSetGeneSlot?.Invoke(m_GeneSlot);
                break;
            case UIGene.GeneFilterType.Property:
                m_GeneProperty = unit.m_GeneProperty == m_GeneProperty ? UIGene.GeneProperty.None : unit.m_GeneProperty;
                OnSetGeneProperty?.Invoke(m_GeneProperty);
                break;
            case UIGene.GeneFilterType.Type:
                m_GeneType = unit.m_GeneType == m_GeneType ? GeneType.None : unit.m_GeneType;
                OnSetGeneType?.Invoke(m_GeneType);
                break;
        }

        RefreshSelectedMarks();
    }

    public void SelectCurrentHighlight() => ClickUnit(m_HighlightUnit);

    public void PointerEnterUnit(GeneFilterUnit unit) => Highlight(unit);

    /// <summary>
    /// At the end of a row there is no neighbour, and the highlight stays where it is.
    /// </summary>
    public void GamepadSelHorizental(int v) => Highlight(HighlightedRow.Neighbour(m_HighlightUnit, v) ?? m_HighlightUnit);

    public void GamepadSelVectalUp() => ChangeRow(-1);

    public void GamepadSelVectalDown() => ChangeRow(1);

    public void ClickCloseBtn() => SceneObject.SetActive(false);

    /// <summary>
    /// Lands on the first toggle of the new row, whatever the old column: down from the third size
    /// toggle goes to the first type toggle. Past the top or bottom row the highlight stays.
    /// </summary>
    private void ChangeRow(int step) => Highlight(Rows.Neighbour(HighlightedRow, step)?[0] ?? m_HighlightUnit);

    private void Highlight(GeneFilterUnit highlighted)
    {
        // Going through the units of the three rows clears the old highlight wherever it was.
        m_HighlightUnit = highlighted;
        foreach (var unit in Rows.SelectMany(row => row))
            unit.SetHighlight(unit == highlighted);
    }

    /// <summary>
    /// Marks are worked out from the stored values, so choosing one toggle unmarks the previous
    /// one. A toggle whose own value is None would be marked while its filter is clear.
    /// </summary>
    private void RefreshSelectedMarks()
    {
        foreach (var unit in m_PropertyFilters)
            unit.SetSelected(unit.m_GeneProperty == m_GeneProperty);

        foreach (var unit in m_SlotFilters)
            unit.SetSelected(unit.m_GeneSlot == m_GeneSlot);

        foreach (var unit in m_TypeFilters)
            unit.SetSelected(unit.m_GeneType == m_GeneType);
    }
}
