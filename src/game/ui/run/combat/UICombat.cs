/*
 * Sets up the combat screen for one of three uses (a trial or challenge level, the range, the
 * tutorial) and routes keys, pad buttons and clicks to the actions allowed there. The three ShowUI
 * methods go through Show, which hides what the last level left on and reads the player's skill
 * and organs afresh. Maps lend the action key to an elevator or a story box through the Show...Btn
 * and Hide...Btn pairs. CloseUI drops those callbacks together with the boss and the skill.
 */
namespace Orvix.UI;

/// <summary>The heads-up display of every map the player fights on; game time runs while it is on top.</summary>
public partial class UICombat : UIMain
{
    [Bind] private PlayerHPPanel m_PlayerHPPanel;
    [Bind] private GeneralButtonSet m_GeneralRightButtonSet;
    [Bind] private SceneObject m_LevelObj;
    [Bind] private Label m_LevelText;
    [Bind] private UIRect m_BladderCounterTrans;
    [Bind(Optional = true)] private LevelProgressBar m_EliteProgressBar;
    [Bind(Optional = true)] private SceneObject m_MoveHintObj;

    /// <summary>The key hints of the corners (bag, menu, move): they hide while another screen lies on top.</summary>
    [Bind(Optional = true)] public SceneObject m_CornerObj;

    [Bind(Optional = true)] public SceneObject m_HintsObj;

    /// <summary>The statistics panel's button, a key hint too while the panel is closed.</summary>
    [Bind(Optional = true)] public SceneObject m_StatisticsBtnObj;
    [Bind] private SceneObject m_BagObj;
    [Bind] private OrvdButton m_BagBtn;
    [Bind] private SceneObject m_MemuObj;
    [Bind] private GeneralKeyboardButton m_MemuBtn;
    [Bind] private SceneObject m_ActiveSkillObj;
    [Bind] private ActiveSkillUnit m_ActiveSkillUnit;
    [Bind] private StatisticsPanel m_StatisticsPanel;
    [Bind] private BarrageCtrl m_BarrageCtrl;

    private readonly List<BladderCounterUnit> m_BladderCounterUnits = [];
    private LevelManager LM;
    /// <summary>
    /// Read from the player in Show and not updated in between, so a skill that changes later needs
    /// another Show before the action key can fire it.
    /// </summary>
    private ActiveSkillGeneFuncSkill m_ActiveSkill;
    /// <summary>
    /// Decides what leaving means: in the range it ends the range level, elsewhere it opens the
    /// menu. It also silences the goal line.
    /// </summary>
    private bool m_InRange;
    private bool m_EnterLevelEnable;
    /// <summary>
    /// InvokeEnterLevel clears this after one use while m_EnterLevelEnable stays set, so the two do
    /// not always agree.
    /// </summary>
    private Action m_OnEnterLevel;
    private bool m_ReadStoryEnable;
    private Action m_OnReadStory;

    /// <summary>
    /// Looked up on each use because the run can be replaced; null when there is no game data or no
    /// trial.
    /// </summary>
    private static TrialData Run => GameData.instance?.m_TrialData;

    protected override void OnCreated()
    {
        base.OnCreated();
        LM = GetCom<LevelManager>();
        // The parent is static and shared by the counter units, so it is set before
        // SetBladderCounter first takes one from the pool.
        BladderCounterUnit.UnitParent = m_BladderCounterTrans;
        m_BagBtn.AddClickOp(ShowBag, true);
        m_MemuBtn.OnClickBtn = OnClickEscape;
        m_ActiveSkillUnit.OnClickUnit = OnClickActiveSkill;
        RegistHotkeys();
        Subscribe();
    }

    /// <summary>For a level of a trial or a challenge.</summary>
    public void ShowUI()
    {
        // Needs a running trial, since Run is read without a null check. The index counts from 0,
        // so index 2 of 10 levels is shown as 3 of 10.
        bool challenge = Run.m_TrialType == TrialType.Challenge;
        m_LevelText.SetRatio(Run.m_LevelIndex + 1, (challenge ? Run.m_ChallengeLevels : Run.m_SelectedLevels).Length);
        Show(inRange: false, level: true, bag: !challenge, tributes: challenge);
    }

    public void ShowUIInRange()
    {
        Show(inRange: true, level: false, bag: false, tributes: false);
        // Must follow Show, which itself sets the button set to hold no buttons.
        m_GeneralRightButtonSet.SetEnableBtns((BtnType.RangeSetting, OnClickRangeSetting), (BtnType.Back, OnClickEscape));
    }

    public void ShowUIInTutorial(bool caught = false)
    {
        // Kept for ShowGoal, which reads it each frame to choose between the two escape lines.
        m_CaughtInEscape = caught;
        Show(inRange: false, level: false, bag: true, tributes: false);
    }

    public override void CloseUI()
    {
        base.CloseUI();
        // With flags and callbacks both cleared, a key press cannot run the action of a map that
        // is gone.
        m_EnterLevelEnable = false;
        m_ReadStoryEnable = false;
        m_OnEnterLevel = null;
        m_OnReadStory = null;
        m_Boss = null;
        m_ActiveSkill = null;
    }

    public void ShowEnterLevelBtn(Action cb)
    {
        m_EnterLevelEnable = true;
        m_OnEnterLevel = cb;
        m_GeneralRightButtonSet.SetEnableBtns((BtnType.Enter, InvokeEnterLevel));
    }

    /// <summary>
    /// The map has to call this when the player leaves the elevator: until then the action key
    /// stays with it, even after its callback has been used.
    /// </summary>
    public void HideEnterLevelBtn()
    {
        m_EnterLevelEnable = false;
        m_OnEnterLevel = null;
        m_GeneralRightButtonSet.SetEnableBtns();
    }

    public void ShowReadStoryBtn(Action cb)
    {
        m_ReadStoryEnable = true;
        m_OnReadStory = cb;
        m_GeneralRightButtonSet.SetEnableBtns((BtnType.Read, InvokeReadStory));
    }

    public void HideReadStoryBtn()
    {
        m_ReadStoryEnable = false;
        m_OnReadStory = null;
        m_GeneralRightButtonSet.SetEnableBtns();
    }

    /// <summary>
    /// B and Start share the work of Escape: B leaves the range, Start opens the menu elsewhere,
    /// and each does nothing in the other's place.
    /// </summary>
    public override void ClickGamepadB()
    {
        if (m_InRange)
            OnClickEscape();
    }

    public override void ClickGamepadStart()
    {
        if (!m_InRange)
            OnClickEscape();
    }

    /// <summary>
    /// Hotkeys stay registered in all three uses of the screen, so the methods they call check for
    /// themselves whether they apply.
    /// </summary>
    private void RegistHotkeys()
    {
        RegistHotkey(Key.Escape, OnClickEscape);
        RegistHotkey(Key.Space, ClickSpaceBtn);
        RegistHotkey(Key.Tab, ShowBag);
        RegistHotkey(Key.E, OnClickRangeSetting);
        RegistHotkey(Key.Z, SwitchStatisticsShow);
        RegistHotkey(PadButton.South, ClickSpaceBtn);
        RegistHotkey(PadButton.East, ClickGamepadB);
        RegistHotkey(PadButton.Start, ClickGamepadStart);
        RegistHotkey(PadButton.LeftTrigger, OnClickRangeSetting);
        RegistHotkey(PadButton.RightStick, SwitchStatisticsShow);
        RegistHotkey(PadButton.LeftShoulder, SwitchStatisticsNodeType);
        RegistHotkey(PadButton.RightShoulder, SwitchStatisticsNodeType);
        RegistHotkeyOnRelease(PadButton.Select, ShowBag);
        RegistHotkeyInput(Stick.Right, ScrollStatistics);
    }

    /// <summary>
    /// Resets the screen before a level begins. The countdown, the platform bar and the boss bar
    /// are put out here and lit again by OnStartLevel, so a call in the middle of a level would
    /// hide them.
    /// </summary>
    private void Show(bool inRange, bool level, bool bag, bool tributes)
    {
        m_InRange = inRange;
        m_LevelObj.SetActive(level);
        m_LevelText.SetShown(level);
        m_BagObj.SetActive(bag);
        m_MemuObj.SetActive(!inRange);
        m_TributePanelObj.SetActive(tributes);
        if (tributes)
            RefreshChallengeInfo();

        m_CountDownObj.SetActive(false);
        m_PlatformProgressBar.SetShown(false);
        m_EliteProgressBar?.SetShown(false);
        m_BossBarObj.SetActive(false);
        m_MoveHintObj?.SetActive(false);
        HurtAni.SetShown(false);
        m_GeneralRightButtonSet.SetEnableBtns();

        SetActiveSkills();
        SetBladderCounter();
        m_PlayerHPPanel.ShowData();
        m_StatisticsPanel.RefreshData();
        m_BarrageCtrl.ResetShow();
    }

    private void SetActiveSkills()
    {
        // Null when the player has no active skill; the button is then hidden and the action key
        // has nothing to fire.
        m_ActiveSkill = Player.I.CurActiveSkill;
        m_ActiveSkillObj.SetActive(m_ActiveSkill != null);
        if (m_ActiveSkill != null)
            m_ActiveSkillUnit.SetData(m_ActiveSkill);
    }

    private void SetBladderCounter()
    {
        // The setting only shows or hides the parent. Units are built either way, so switching the
        // setting on later needs no rebuild.
        OnBladderCounterUpdated();
        // Old units go back to the pool before new ones are taken, so they can be used again at
        // once.
        m_BladderCounterUnits.ForEach(BladderCounterUnit.Pool.Release);
        m_BladderCounterUnits.Clear();
        foreach (var brain in Player.I.Brains)
        {
            // Only a brain whose first child is a Charge organ with an ICharge component gets a
            // counter. An empty first slot is skipped, but the list must have that slot.
            if (brain.ChildNodes[0] is not { NodeType: EnumNodeType.Charge } organ || organ.GetComponent<ICharge>() is not { } charge)
                continue;

            var unit = BladderCounterUnit.Pool.Get();
            unit.SetData(organ, charge);
            m_BladderCounterUnits.Add(unit);
        }
    }

    private void OnBladderCounterUpdated() => m_BladderCounterTrans.SetShown(GameSetting.instance.BladderCounter);

    /// <summary>The action key enters an elevator, reads a story box or fires the active skill, in that order.</summary>
    private void ClickSpaceBtn()
    {
        // An enabled elevator takes the key even when its callback is spent, so a second press
        // does not fall through to the story or the skill.
        if (m_EnterLevelEnable)
            InvokeEnterLevel();
        else if (m_ReadStoryEnable)
            InvokeReadStory();
        else if (m_ActiveSkill != null)
            EventHub.I.NotifyUseActiveSkill(m_ActiveSkill);
    }

    private void InvokeEnterLevel()
    {
        if (!m_EnterLevelEnable)
            return;

        // The callback is dropped after its first run, so pressing twice enters once.
        // InvokeReadStory keeps its own, so a story can be opened again.
        m_OnEnterLevel?.Invoke();
        m_OnEnterLevel = null;
    }

    private void InvokeReadStory()
    {
        if (m_ReadStoryEnable)
            m_OnReadStory?.Invoke();
    }

    private void OnClickActiveSkill(ActiveSkillUnit unit) => EventHub.I.NotifyUseActiveSkill(unit.Skill);

    private void OnClickEscape()
    {
        if (m_InRange)
        {
            EventHub.I.NotifyManualEndRangeLevel();
            return;
        }

        // No menu once the run's level is lost or while the scene is being cleared. Without a run
        // the pattern does not match, and the menu can still open.
        if (Run is { m_LevelEnd: true, m_LevelWin: false } || OnClearingScene)
            return;

        UIManager.Instance.ShowUI<UIMenu>().ShowUI(LM.m_CurrentLevel is TutorialLevel ? UIMenu.Mode.InTutorial : UIMenu.Mode.InTrial);
    }

    private void OnClickRangeSetting()
    {
        if (m_InRange)
            UIManager.Instance.ShowUI<UIRangeSetting>().ShowUI();
    }

    private void ShowBag()
    {
        // The key works even where the bag button is hidden, so the challenge is ruled out here as
        // well; a missing run also fails the pattern.
        if (Run is { m_TrialType: not TrialType.Challenge })
            UIManager.Instance.ShowUI<UICombatBag>().ShowUI();
    }

    private void SwitchStatisticsShow() => m_StatisticsPanel.SetPanelShow(!m_StatisticsPanel.Show);

    private void SwitchStatisticsNodeType()
    {
        if (!m_StatisticsPanel.Show)
            return;

        // There are two tabs, so both shoulder buttons can share this one switch.
        bool effectors = m_StatisticsPanel.NodeType == SkillBigNodeType.Effector;
        m_StatisticsPanel.SetPanelNodeType(effectors ? SkillBigNodeType.Trigger : SkillBigNodeType.Effector);
    }

    private void ScrollStatistics(Vector2 stick)
    {
        if (m_StatisticsPanel.Show)
            m_StatisticsPanel.ManualScroll(stick);
    }
}
