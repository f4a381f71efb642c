/*
 * Displays one file name and passes pointer and button events to its owner together with itself.
 * It changes nothing on its own: the owner sets the callbacks, gives the name through ShowData and
 * decides the selection through SetSelect.
 */
namespace Orvix.UI;

/// <summary>One plan file in the browser.</summary>
public class BuildUnit : UIContent, IPointerEnterHandler
{
    [Bind] private OrvdButton m_UnitBtn;
    [Bind] private Label m_BuildNameText;
    [Bind] private OrvdButton m_EditNameBtn;
    [Bind] private OrvdButton m_DeleteBtn;
    [Bind] private SceneObject m_SelectedObj;
    [Bind] private SceneObject m_EditObj;
    [Bind] private SceneObject m_DeleteObj;

    public Action<BuildUnit> OnPointerEnterUnit;
    public Action<BuildUnit> OnClickUnitBtn;
    public Action<BuildUnit> OnClickEditBtn;
    public Action<BuildUnit> OnClickDeleteBtn;

    /// <summary>The file's name with its extension.</summary>
    public string DataName { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The callbacks are read at each click, so they may be set or replaced after creation, and
        // a missing one is ignored.
        m_UnitBtn.AddClickOp(() => OnClickUnitBtn?.Invoke(this), true);
        m_EditNameBtn.AddClickOp(() => OnClickEditBtn?.Invoke(this), true);
        m_DeleteBtn.AddClickOp(() => OnClickDeleteBtn?.Invoke(this), true);
    }

    public void ShowData(string name)
    {
        DataName = name;
        m_BuildNameText.Text = name;
    }

    /// <summary>
    /// The edit and delete buttons appear only on the selected unit.
    /// </summary>
    public void SetSelect(bool s)
    {
        m_SelectedObj.SetActive(s);
        m_EditObj.SetActive(s);
        m_DeleteObj.SetActive(s);
    }

    public void OnPointerEnter(PointerEvent e) => OnPointerEnterUnit?.Invoke(this);
}
