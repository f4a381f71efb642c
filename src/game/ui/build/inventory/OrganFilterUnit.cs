/*
 * Passes clicks and pointer entries on with itself as the argument, and shows one of two faces.
 * ShowFixed brings up the order face, while ShowData turns the unit into an organ toggle by
 * storing the type and showing its mark. Highlight and selection switch separate sets of objects,
 * so a unit can wear both at once.
 */
namespace Orvix.UI;

/// <summary>One toggle of the organ filter panel.</summary>
public class OrganFilterUnit : UIContent, IPointerEnterHandler
{
    [Bind] private SceneObject m_OrderObj;
    [Bind] private SceneObject m_OrganObj;
    [Bind] private OrganMark m_OrganMark;
    [Bind] private SceneObject[] m_SelectedObjs;
    [Bind] private SceneObject[] m_HighlightObjs;
    [Bind] private OrvdButton[] m_UnitBtns;
    [Bind(Optional = true)] private FirstFilter m_FirstFilter;

    public Action<OrganFilterUnit> OnClickUnit;
    public Action<OrganFilterUnit> OnPointerEnterUnit;

    private FilterType m_FilterType;
    private EnumNodeType m_NodeType;

    public FilterType FilterType => m_FilterType;

    public FirstFilter FirstFilter => m_FirstFilter;

    public EnumNodeType NodeType => m_NodeType;

    public int OrganID { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The lambda reads OnClickUnit at the click, so the panel may assign or replace the
        // handler after creation.
        foreach (var button in m_UnitBtns)
            button.AddClickOp(() => OnClickUnit?.Invoke(this), true);
    }

    public void ShowFixed()
    {
        m_OrderObj.SetActive(true);
        m_OrganObj.SetActive(false);
    }

    public void ShowData(int organID)
    {
        OrganID = organID;
        m_NodeType = (EnumNodeType)organID;
        // SelectCurrentHighlight reads this to route a gamepad confirm to OnClickOrgan instead of
        // OnClickFilter.
        m_FilterType = FilterType.Organ;
        m_OrganObj.SetActive(true);
        m_OrderObj.SetActive(false);
        m_OrganMark.Show(organID);
    }

    public void SetHighlight(bool b)
    {
        foreach (var part in m_HighlightObjs)
            part.SetActive(b);
    }

    public void SetSelected(bool b)
    {
        foreach (var part in m_SelectedObjs)
            part.SetActive(b);

        m_OrganMark.SetSelected(b);
    }

    public void OnPointerEnter(PointerEvent e) => OnPointerEnterUnit?.Invoke(this);
}
