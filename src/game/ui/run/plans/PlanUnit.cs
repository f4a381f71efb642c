/*
 * Shows a saved plan with its name, edit time and player preview, or an entry for saving a new one
 * when ShowData is given null. Buttons and hovering are passed to the owner as callbacks carrying
 * this unit, which lets the owner read m_PlanData from it. The owner also decides the selection
 * through SetSelected.
 */
using System.Globalization;

namespace Orvix.UI;

/// <summary>One saved plan, or the empty entry on which a new one is saved.</summary>
public class PlanUnit : UIContent, IPointerEnterHandler
{
    public const string TimeFormat = "yyyy-MM-dd  HH:mm:ss";

    [Bind] public PlayerUIShow PlayerUIShow;
    [Bind] private SceneObject m_PlanObj;
    [Bind] private SceneObject m_NewObj;
    [Bind] private Label m_NameText;
    [Bind] private Label m_EditTimeText;
    [Bind] private OrvdButton m_EditNameBtn;
    [Bind] private OrvdButton m_SaveBtn;
    [Bind] private GeneralKeyboardButton m_DeleteBtn;
    [Bind] private GeneralKeyboardButton m_ApplyBtn;
    [Bind] private SceneObject[] m_SelectedObjs;
    [Bind] private SceneObject[] m_UnselectedObjs;

    public Action<PlanUnit> OnClickEditName;
    public Action<PlanUnit> OnClickDelete;
    public Action<PlanUnit> OnClickApply;
    public Action<PlanUnit> OnClickSave;
    public Action<PlanUnit> OnSelectByPointer;

    /// <summary>Null on the empty entry.</summary>
    public PlanData m_PlanData { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_EditNameBtn.AddClickOp(() => OnClickEditName?.Invoke(this), true);
        m_SaveBtn.AddClickOp(() => OnClickSave?.Invoke(this), true);
        m_DeleteBtn.OnClickBtn = () => OnClickDelete?.Invoke(this);
        m_ApplyBtn.OnClickBtn = () => OnClickApply?.Invoke(this);
    }

    public void ShowData(PlanData plan)
    {
        m_PlanData = plan;
        m_PlanObj.SetActive(plan != null);
        m_NewObj.SetActive(plan == null);
        // The empty entry has nothing to fill in; texts from an earlier plan may remain, but their
        // object is hidden.
        if (plan == null)
            return;

        m_NameText.Text = plan.PlanName;
        // The invariant culture keeps digits, separators and calendar the same whatever the system
        // language.
        m_EditTimeText.Text = plan.EditTime.ToString(TimeFormat, CultureInfo.InvariantCulture);
        PlayerUIShow.Show(plan);
    }

    public void SetSelected(bool s)
    {
        foreach (var part in m_SelectedObjs)
            part.SetActive(s);

        // These parts are the opposite of the ones above, so just one of the two sets is visible.
        foreach (var part in m_UnselectedObjs)
            part.SetActive(!s);
    }

    public void OnPointerEnter(PointerEvent e)
    {
        // Hovering selects only in keyboard mode, so a resting mouse pointer does not take the
        // selection from a gamepad.
        if (m_InputMode == InputMode.Keyboard)
            OnSelectByPointer?.Invoke(this);
    }
}
