/*
 * Lets the player narrow the organs with two independent choices, one from the order units and one
 * from the organ units. A click or a gamepad confirm stores the new value, redraws the selected
 * marks and then reports the value through a callback. The highlight, which shows where a gamepad
 * confirm would act, is kept apart from the selected marks, which show the filters in force.
 * ShowData must run before SelectCurrentHighlight, since it loads the organ units on first use and
 * gives the highlight its starting unit.
 */
namespace Orvix.UI;

/// <summary>The toggles that narrow the organ inventories by standing and by type.</summary>
public class OrganFilterPanel : UIContent
{
    [Bind] private UIRect m_OrderUnitRect;
    [Bind] private UIRect m_OrganUnitRect;
    [Bind(Optional = true)] private OrvdButton m_CloseBtn;

    public Action<FirstFilter> OnSetFirstFilter;
    public Action<EnumNodeType> OnSetOrganType;

    private List<OrganFilterUnit> m_Orders;
    private List<OrganFilterUnit> m_Organs;
    private bool m_Inited;
    private OrganFilterUnit m_CurrentHighlightUnit;
    private FirstFilter m_FirstFilter;
    private EnumNodeType m_OrganType;
    private int m_HorizentalNum = 3;

    public int HorizentalNum => m_HorizentalNum;

    /// <summary>
    /// Built anew on each read, orders first. GamepadSelUnit steps through this sequence, so a
    /// change of order changes where each step lands.
    /// </summary>
    private List<OrganFilterUnit> AllUnits => [.. m_Orders, .. m_Organs];

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Orders = m_OrderUnitRect.SceneObject.GetAllInChildren<OrganFilterUnit>();
        m_Organs = m_OrganUnitRect.SceneObject.GetAllInChildren<OrganFilterUnit>();
        foreach (var unit in AllUnits)
        {
            Bind(unit, m_Orders.Contains(unit) ? OnClickFilter : OnClickOrgan);
            unit.ShowFixed();
        }

        m_HorizentalNum = m_OrderUnitRect.SceneObject.Get<GridLayout>().Columns;
        m_CloseBtn?.AddClickOp(ClickCloceBtn, true);
    }

    /// <summary>
    /// Takes over the filters already in force without invoking the callbacks, so opening the panel
    /// does not report a change.
    /// </summary>
    public void ShowData(FirstFilter orderType, EnumNodeType nodeType)
    {
        if (!m_Inited)
            Init();

        Highlight(m_Orders[0]);
        m_FirstFilter = orderType;
        m_OrganType = nodeType;
        RefreshSelectedMarks();
    }

    public void OnClickFilter(OrganFilterUnit unit)
    {
        // Choosing the filter in force switches it off: the field returns to Default, and the
        // callback receives Default instead of the unit's own value.
        m_FirstFilter = unit.FirstFilter == m_FirstFilter ? FirstFilter.Default : unit.FirstFilter;
        RefreshSelectedMarks();
        SetFirterType(m_FirstFilter);
    }

    public void OnClickOrgan(OrganFilterUnit unit)
    {
        m_OrganType = unit.NodeType == m_OrganType ? EnumNodeType.None : unit.NodeType;
        RefreshSelectedMarks();
        SetOrganType(m_OrganType);
    }

    public void SetFirterType(FirstFilter orderType) => OnSetFirstFilter?.Invoke(orderType);

    public void SetOrganType(EnumNodeType nodeType) => OnSetOrganType?.Invoke(nodeType);

    public void OnPointerEnterUnit(OrganFilterUnit unit)
    {
        if (m_InputMode == InputMode.Keyboard)
            Highlight(unit);
    }

    public void GamepadSelUnit(int value)
    {
        // In a grid of three columns, 3 asks for the unit one row down and -1 for the one to the
        // left. A null result leaves the highlight where it is.
        if (AllUnits.NeighbourInGrid(m_CurrentHighlightUnit, value, m_HorizentalNum) is { } unit)
            Highlight(unit);
    }

    public void SelectCurrentHighlight()
    {
        if (m_CurrentHighlightUnit.FilterType == FilterType.Organ)
            OnClickOrgan(m_CurrentHighlightUnit);
        else
            OnClickFilter(m_CurrentHighlightUnit);
    }

    public void ClickCloceBtn() => SceneObject.SetActive(false);

    /// <summary>
    /// Runs once, at the first ShowData. Without m_Inited, each opening would append another set of
    /// units to m_Organs.
    /// </summary>
    private void Init()
    {
        m_Inited = true;
        foreach (var type in Enum.GetValues<EnumNodeType>())
        {
            if (type is EnumNodeType.None or EnumNodeType.Manual or EnumNodeType.Muscle)
                continue;

            var unit = AssetManager.LoadGeneralUnits<OrganFilterUnit>(true, m_OrganUnitRect.SceneObject);
            m_Organs.Add(unit);
            unit.ShowData((int)type);
            Bind(unit, OnClickOrgan);
        }
    }

    private void Bind(OrganFilterUnit unit, Action<OrganFilterUnit> onClick)
    {
        unit.OnClickUnit = onClick;
        unit.OnPointerEnterUnit = OnPointerEnterUnit;
    }

    private void Highlight(OrganFilterUnit highlighted)
    {
        m_CurrentHighlightUnit = highlighted;
        foreach (var unit in AllUnits)
            unit.SetHighlight(unit == highlighted);
    }

    private void RefreshSelectedMarks()
    {
        foreach (var unit in m_Orders)
            unit.SetSelected(unit.FirstFilter == m_FirstFilter);

        foreach (var unit in m_Organs)
            unit.SetSelected(unit.OrganID == (int)m_OrganType);
    }
}
