/*
 * Places one trial on the map, shows it as locked, open or passed, and reports clicks and pointer
 * moves to callbacks set by its owner. SetTrial has to run before the id or the lock state is
 * read, since both come from the stored trial. The gamepad hint is worked out again whenever the
 * selection or the input mode changes.
 */
namespace Orvix.UI;

/// <summary>One trial on an area's map.</summary>
public abstract class TrialUnit : UIContent, IPointerEnterHandler, IPointerExitHandler
{
    [Bind] private SceneObject m_ContentObj;
    [Bind] private SceneObject m_SelectedObj;
    [Bind] private SceneObject m_OpHintObj;
    [Bind] private OrvdButton m_LockedBtn;
    [Bind] private OrvdButton m_UnlockedBtn;
    [Bind] private OrvdButton m_PassedBtn;
    [Bind(Optional = true)] private Label m_NameText;

    public Action<TrialUnit> OnClickTrialUnit;
    public Action<TrialUnit> OnPointerEnterUnit;
    public Action<TrialUnit> OnPointerExitUnit;

    /// <summary>
    /// Remembered so that RefreshHint can run when only the input mode has changed.
    /// </summary>
    private bool m_Selected;

    public CsvTrial m_CsvTrial { get; private set; }

    public int m_TrialID => m_CsvTrial.id;

    public Vector2 ContentPos => m_ContentObj.Position;

    private bool Unlocked => GameData.instance.CheckTrialUnlocked(m_TrialID);

    protected override void OnCreated()
    {
        base.OnCreated();
        // The locked button reports clicks as well, so the listener must check whether the trial
        // can be entered.
        foreach (var button in new[] { m_LockedBtn, m_UnlockedBtn, m_PassedBtn })
            button.AddClickOp(() => OnClickTrialUnit?.Invoke(this), true);
    }

    public void SetTrial(CsvTrial trial)
    {
        m_CsvTrial = trial;
        m_NameText?.Text = trial.Name;
        SetUnlocked();
        // Offsets are stored in hundredths: 250 becomes 2.5, relative to the unit's own position.
        m_ContentObj.LocalPosition = new Vector2(trial.offset_x / 100f, trial.offset_y / 100f);
    }

    public void SetSelected(bool s)
    {
        m_Selected = s;
        m_SelectedObj.SetActive(s);
        RefreshHint();
    }

    public void OnPointerEnter(PointerEvent e) => OnPointerEnterUnit?.Invoke(this);

    public void OnPointerExit(PointerEvent e) => OnPointerExitUnit?.Invoke(this);

    protected override void OnInputModeChanged() => RefreshHint();

    private void SetUnlocked()
    {
        bool completed = GameData.instance.GetAreaData(m_CsvTrial.area).CompletedTrials.Contains(m_TrialID);
        // Exactly one of the three buttons is shown. The lock wins: a completed trial that is not
        // unlocked shows the locked button.
        m_UnlockedBtn.SetShown(Unlocked && !completed);
        m_PassedBtn.SetShown(Unlocked && completed);
        m_LockedBtn.SetShown(!Unlocked);
    }

    private void RefreshHint() => m_OpHintObj.SetActive(m_Selected && m_InputMode == InputMode.Gamepad && Unlocked);
}
