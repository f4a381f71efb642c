/*
 * Names the current guide task and opens its details by button or by a long press of Select.
 * ShowUI copies the task's table row into m_CsvTask and hides the tick. ShowComplete turns the
 * tick on, and the panel hides itself when the tick's animator leaves its "complete" state.
 */
namespace Orvix.UI;

/// <summary>The small panel that names the current guide task; it never counts as the top screen.</summary>
public class UITaskBrief : UIMain
{
    public const string CompleteState = "complete";

    private const float HoldStartSeconds = 0.3f;
    /// <summary>
    /// The hotkey and the icon's fill animation are given the same two times, so that the fill
    /// matches the hold.
    /// </summary>
    private const float HoldSeconds = 1.5f;

    [Bind] private Label m_BriefText;
    [Bind] private Button m_DetailBtn;
    [Bind] private SceneObject m_CompleteObj;
    [Bind] private Animator m_CompleteAni;
    [Bind] private GeneralButtionHintIcon m_HintIcon;
    /// <summary>
    /// Kept apart from CurrentTask, which becomes null once the task is done, while the panel may
    /// still be showing its name.
    /// </summary>
    private CsvTask m_CsvTask;

    public Button DetailBtn => m_DetailBtn;

    /// <summary>Whether it still shows the task just done, with its tick, before it goes.</summary>
    public bool ShowingComplete => IsShown && m_CompleteObj.ActiveSelf;

    /// <summary>
    /// The panel is not the top screen, so it compares canvas orders: with the top at 10 it takes
    /// input at 10 or above, not at 9, and with no top screen not at all.
    /// </summary>
    public override bool InputEnable =>
        SceneObject.ActiveInHierarchy && UIManager.Instance.TopUI is { } top && Canvas.SortingOrder >= top.Canvas.SortingOrder;

    /// <summary>The table row of the save's current task, or null.</summary>
    public static CsvTask CurrentTask =>
        GameData.instance?.m_GuideTaskData is { } record ? CsvManager.Instance.GetCsvTask((int)record.GuideTaskType) : null;

    public void ShowUI()
    {
        m_CompleteObj.SetActive(false);
        m_CsvTask = CurrentTask;
        // Needs a current task that has a table row.
        m_BriefText.Text = m_CsvTask.Name;
        ClearFill();
    }

    public void ShowComplete() => m_CompleteObj.SetActive(true);

    public void ShowDetail()
    {
        // The panel can outlast its task while the tick plays, and a press then opens nothing.
        if (CurrentTask != null)
            UIManager.Instance.ShowUI<UITaskDetail>().ShowUI();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_DetailBtn.AddClickOp(ShowDetail);
        RegistHotkeyShortLongPress(PadButton.Select, null, HoldStartSeconds, ShowDetail, HoldSeconds, StartFill);
        // Empties the icon when the button is let go, even if the hold was too short to open the
        // details.
        RegistHotkeyOnRelease(PadButton.Select, ClearFill);
        m_CompleteAni.Regist(AnimatorStateBehaviour.StateType.OnStateExit, (state, _) =>
        {
            if (state.IsName(CompleteState))
                SceneObject.SetActive(false);
        });
    }

    protected override void OnLanguageChanged()
    {
        base.OnLanguageChanged();
        if (m_CsvTask != null)
            m_BriefText.Text = m_CsvTask.Name;
    }

    private void StartFill()
    {
        m_HintIcon.SetLongpressShow(true);
        m_HintIcon.ButtionHintIconFillAni.StartFillAni(HoldStartSeconds, HoldSeconds);
    }

    private void ClearFill() => m_HintIcon.ButtionHintIconFillAni.ClearFillAni();
}
