/*
 * Drives the panel on which a trial is chosen and started. ShowUI takes the current game data,
 * settles on an area and redraws; ShowTrials then rebuilds the units for that area. Choosing a
 * unit stores it in m_SelectedTrialUnit and opens the info window a frame later, and ClickStartBtn
 * checks the trial once more before the map enters it. That selection is shared by the window, the
 * gamepad and the start button, and is null after each rebuild.
 */
namespace Orvix.UI;

/// <summary>The elevator's panel, on which an area and one of its trials are chosen.</summary>
public partial class UITrialSelection : UIMain
{
    [Bind] private SceneObject m_TrialUnitListTrans;
    [Bind] private ScrollView m_TrialUnitScroll;
    [Bind] private TrialFloatingWindowView m_TrialFloatingWindowView;
    [Bind] private OrvdButton m_StartBtn;
    [Bind] private GeneralButtonSet m_GeneralRightButtonSet;

    private readonly List<TrialUnit> m_TrialUnits = [];
    private TrialUnit m_SelectedTrialUnit;
    private GameData m_GameData;
    /// <summary>
    /// Raised when the trial list is rebuilt and consumed by the next OnLateFrame.
    /// </summary>
    private bool m_ScrollUpdated;

    public IReadOnlyList<TrialUnit> TrialUnits => m_TrialUnits;

    public int? SelectedTrial => m_SelectedTrialUnit?.m_TrialID;

    private bool WindowShown => m_TrialFloatingWindowView.SceneObject.ActiveSelf;

    protected override void OnCreated()
    {
        base.OnCreated();
        SetUpAreas();
        m_StartBtn.AddClickOp(ClickStartBtn, true);
        RegistHotkey(PadButton.South, ClickGamepadA);
        RegistBack(ClickBackBtn, m_GeneralRightButtonSet);
        RegistHotkey(PadButton.West, WhileShown(ClickDifficultyBtn));
        RegistHotkey(PadButton.North, WhileShown(ClickGamepadY));
        RegistHotkeyRepeat(PadButton.LeftShoulder, WhileShown(() => GamepadSelArea(-1)), RepeatSeconds);
        RegistHotkeyRepeat(PadButton.RightShoulder, WhileShown(() => GamepadSelArea(1)), RepeatSeconds);
        RegistDpadVertical();
        RegistLeftStickDir();
    }

    public void ShowUI()
    {
        // Has to come first, since the refreshes below read it. The tab must be set before
        // RefreshAreaInfo for the same reason.
        m_GameData = GameData.instance;
        m_SelectedAreaUnit ??= m_TrialAreaUnits[0];
        RefreshAreaInfo();
        RefreshAreaUnlocked();
        RefreshDynamicDifficulty();
    }

    public override void CloseUI()
    {
        base.CloseUI();
        // Null marks the panel as closed for RefreshDynamicDifficulty. Stopping the routines below
        // also cancels a window about to open.
        m_GameData = null;
        StopAllRoutines();
    }

    /// <summary>
    /// Passing null clears the choice, since no unit in the list equals it and each one is
    /// unmarked.
    /// </summary>
    public void SelectTrialUnit(TrialUnit unit)
    {
        m_SelectedTrialUnit = unit;
        foreach (var other in m_TrialUnits)
            other.SetSelected(other == unit);
    }

    /// <summary>
    /// Up steps forward through the area's trials and down steps back, so the order runs upwards.
    /// </summary>
    public override void ClickGamepadUp() => GamepadSelTrial(1);

    public override void ClickGamepadDown() => GamepadSelTrial(-1);

    public override void ClickGamepadA()
    {
        if (!AreaUnlocked || m_SelectedTrialUnit == null)
            return;

        // The first press opens the window for the chosen trial, and a press with the window open
        // starts it.
        if (WindowShown)
            ClickStartBtn();
        else
            OnClickTrialUnit(m_SelectedTrialUnit);
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (!m_ScrollUpdated)
            return;

        // Lowered at once, so the scroll is reset a single time and the player can move it
        // afterwards. Clearing the speed keeps a swipe in the previous area from carrying on.
        m_ScrollUpdated = false;
        m_TrialUnitScroll.Content.AnchoredPosition = Vector2.Zero;
        m_TrialUnitScroll.Velocity = Vector2.Zero;
    }

    private void ShowTrials(CsvArea area)
    {
        // Removed immediately so that old units do not share the list with the new ones.
        // m_TrialUnits is cleared with them, or it would hold destroyed units.
        m_TrialUnitListTrans.DestroyAllChildren(immediately: true);
        m_TrialUnits.Clear();
        foreach (var trial in area.Trials)
        {
            TrialUnit unit = trial.type == TrialType.Boss
                ? AssetManager.LoadGeneralUnits<BossTrialUnit>(true, m_TrialUnitListTrans)
                : AssetManager.LoadGeneralUnits<NormalTrialUnit>(true, m_TrialUnitListTrans);
            unit.SetTrial(trial);
            unit.OnClickTrialUnit = OnClickTrialUnit;
            unit.OnPointerEnterUnit = OnPointerEnterUnit;
            unit.OnPointerExitUnit = OnPointerExitUnit;
            m_TrialUnits.Add(unit);
        }

        // Drops the reference to a unit destroyed above and unmarks the new ones.
        SelectTrialUnit(null);
        m_TrialFloatingWindowView.SetShown(false);
        m_ScrollUpdated = true;
    }

    /// <summary>Says why when the trial cannot be entered. A boss's cost is compared here, and paid when the run ends.</summary>
    private bool CheckCanEnter(CsvTrial trial)
    {
        // The lock is tested before the cost, so a locked boss gives the lock tip. Points equal to
        // the cost are enough: with a cost of 30, 30 passes and 29 does not.
        if (!m_GameData.CheckTrialUnlocked(trial.id))
            UIExt.ShowGeneralTip("试炼未解锁", true);
        else if (trial.type == TrialType.Boss && m_GameData.GetLabPoint(trial.area) < trial.boss_cost)
            UIExt.ShowGeneralTip("实验点不足", true);
        else
            return true;

        return false;
    }

    private void OnClickTrialUnit(TrialUnit unit)
    {
        // A refused click shows its tip and leaves the earlier choice and window as they were.
        if (CheckCanEnter(unit.m_CsvTrial))
            ShowSelectedTrialInfo(unit);
    }

    // Hovering a trial marks nothing; a trial is chosen by clicking it.
    private void OnPointerEnterUnit(TrialUnit unit)
    {
    }

    private void OnPointerExitUnit(TrialUnit unit)
    {
    }

    private void GamepadSelTrial(int v)
    {
        // Skips CheckCanEnter, so the gamepad can browse locked or unaffordable trials and read
        // their window.
        if (IsShown && AreaUnlocked)
            ShowSelectedTrialInfo(m_TrialUnits.NeighbourAround(m_SelectedTrialUnit, v));
    }

    private void ShowSelectedTrialInfo(TrialUnit unit)
    {
        SelectTrialUnit(unit);
        // The selection changes now and the window a frame later. If several moves fall in one
        // frame, each routine reads the selection when it resumes, so all show the last one.
        StartRoutine(OpenWindowNextFrame());
    }

    private IEnumerator OpenWindowNextFrame()
    {
        yield return null;

        // The area may have changed in the meantime, taking the selection with it.
        m_TrialFloatingWindowView.SetShown(m_SelectedTrialUnit != null);
        if (m_SelectedTrialUnit != null)
            m_TrialFloatingWindowView.ShowTrial(m_SelectedTrialUnit.m_CsvTrial);
    }

    private void ClickStartBtn()
    {
        // Checked again here because the gamepad can open the window for a trial that cannot be
        // entered.
        if (m_SelectedTrialUnit != null && CheckCanEnter(m_SelectedTrialUnit.m_CsvTrial))
            ((BaseScene)MapSceneManager.CurMap).EnterTrial(m_SelectedTrialUnit.m_TrialID);
    }

    private void ClickBackBtn()
    {
        // Back closes the window first, and only a second press leaves the panel.
        if (WindowShown)
            m_TrialFloatingWindowView.SetShown(false);
        else
            CloseUI();
    }
}
