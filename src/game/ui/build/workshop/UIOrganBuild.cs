/*
 * Ties the workshop screen together and runs its life cycle. OnCreated sets up the inventories,
 * brains, events and input; ShowUI takes the current game data, draws everything and starts the
 * selection for the active input mode; CloseUI lets go of the data and saves the game. Because
 * events and input changes can arrive while the screen is closed, OnInputModeChanged and
 * OnPlayerCellNumUpdated test m_GameData for null first. ShowUIInternal is the redraw that changes
 * to the organ trees call again.
 */
using static Orvix.AnimatorStateBehaviour;

namespace Orvix.UI;

/// <summary>The workshop, where the player grafts organs onto the creature's brains.</summary>
public partial class UIOrganBuild : OrganMapScreen
{
    private const int ReplicaTutorial = 5;
    private const float ShortPressSeconds = 0.3f;
    private const float LongPressSeconds = 1.5f;

    [Bind] public Label CellNumText;
    [Bind] public Animator RecycleAni;
    [Bind] public Label RecycleAniNumText;
    [Bind] private GeneralLeftButtonSet m_LeftButtonSet;
    [Bind] private GeneralButtonSet m_RightButtonSet;

    private GameDataManager GDM;
    private GameData m_GameData;

    public Player Player => Player.I;

    /// <summary>
    /// Reads m_GameData, so it may be asked only while the screen holds its data.
    /// </summary>
    private bool RecycleUnlocked => m_GameData.RecycleOrganAndBrainExpandUnlocked;

    protected override void OnCreated()
    {
        base.OnCreated();
        GDM = GetCom<GameDataManager>();
        disconnectAreas = [DisconnectOnlyUnitArea, DisconnectUnitArea, DisconnectComponentArea];
        OrganInfoPanel.SetSwitchEnable(true);
        SetUpInventories();
        SetUpBrains();
        Subscribe();
        RecycleAni.Regist(StateType.OnStateExit, OnRecycleAniStateExit);
        m_EnchantBtn.AddClickOp(ClickEnchantBtn, true);
        RegistKeyboard();
        RegistGamepad();
    }

    public virtual void ShowUI()
    {
        // Must come first: the cell number, the redraw and RecycleUnlocked all depend on it.
        m_GameData = GameData.instance;
        CellNumText.SetNumber(m_GameData.m_Cell);
        // Set before ShowUIInternal, so that the redraw starts on the first brain.
        BrainIndex = 0;
        SetEnchantObj(false);
        WorkshopAreaTrans.AnchoredPosition = OpeningMapPosition;
        ShowUIInternal();
        EventHub.I.NotifySpecialEvent("ShowUIOrgan");

        groupOpEnabled = false;
        ShowFirstFilterIcon();
        ShowFilterOrganTypeIcon();
        // Called by hand, since opening the screen is not itself a mode change. It comes after the
        // drawing because it selects the centre organ, which must already be on the map.
        OnInputModeChanged();

        if (!UITutorial.TutorialShowed(ReplicaTutorial) && m_GameData.AllSkillNodes.Any(SkillNodeEx.IsReplica))
            UITutorial.AutoShowUIOnlyOnce(ReplicaTutorial);

        GetCom<AchievementManager>()?.CheckOnShowUIOrgan();
    }

    public virtual void ShowUIInternal()
    {
        ShowBrain(false);
        ShowSkillWorkshop();
        ShowSkillNodeInventory();
        // Last, so the selection marks are cleared on the units just drawn.
        ResetPointerEditing();
    }

    public override void CloseUI()
    {
        nodeInventoryAni = false;
        componentInventoryAni = false;
        RecycleAni.SetShown(false);
        // From here on a cell or input event finds null and leaves the closed screen alone.
        m_GameData = null;
        base.CloseUI();
        EventHub.I.NotifyRefreshOrganEffect();
        GetCom<SaveDataManager>().SaveInGame();
    }

    public void ClickEscape() => CloseUI();

    public void RefreshNodeInfo()
    {
        OrganInfoPanel.SetShown(true);
        OrganInfoPanel.Refresh();
    }

    public void ShowNodeInfoAndRefreshOps(SkillNode node) => OrganInfoPanel.ShowData(node);

    /// <summary>
    /// The cast gives the null a type, so the choice of overload does not hang on a bare null.
    /// </summary>
    public void ShowEmptyNodeInfo() => OrganInfoPanel.ShowData((SkillNode)null);

    public void ClickOrganInfoPanelSwitch()
    {
        if (OrganInfoPanel.SceneObject.ActiveInHierarchy)
            OrganInfoPanel.SetShowInfo(!OrganInfoPanel.ShowInfo);
    }

    protected override void OnInputModeChanged()
    {
        base.OnInputModeChanged();
        // The base class still handles the change; the workshop has nothing to select without its
        // data and catches up when ShowUI calls this method.
        if (m_GameData == null)
            return;

        UIManager.Instance.CloseUI<UIOrganFilterGamepad>();
        OrganFilterPanel?.SetShown(false);
        if (m_InputMode == InputMode.Gamepad)
        {
            // The pad takes over from whatever the pointer had selected or was carrying.
            SetMouseOpStateDefault();
            SetGamepadOpStateDefault();
            SetGamepadOpState(GamepadOpState.SelectOnMap);
        }
        else
        {
            // The pad's state is ended before the pointer's selection begins, mirroring the branch
            // above, so the two do not stay active together.
            SetGamepadOpState(GamepadOpState.Default);
            TryShowCenterNodeOnKeyboardMode();
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        ShowWhileOnTop(m_LeftButtonSet.SceneObject, m_RightButtonSet.SceneObject);
        bool keyboard = m_InputMode == InputMode.Keyboard;
        m_LeftButtonSet.SetGroupOpHintObj(keyboard || CurrentGamepadOpState == GamepadOpState.SelectOnMap);
        if (keyboard)
        {
            // Selecting replaces the left button set and so drops this hint. It is checked each
            // frame and added only when absent, which avoids duplicates.
            if (!m_LeftButtonSet.IsEnabled(BtnType.MouseDragTip))
                m_LeftButtonSet.AddEnableBtns((BtnType.MouseDragTip, null));

            ScrollMapAtEdges();
        }

        // The masks dim the side the pad is not on, so both stay off in keyboard mode.
        PanelUnselectMask.SetActive(!keyboard && GamepadInInventory);
        InventoryUnselectMask.SetActive(!keyboard && GamepadOnMap);
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        UpdateEnchantGuide();
    }

    private void Subscribe()
    {
        var hub = EventHub.I;
        hub.OnCellNumUpdated += OnPlayerCellNumUpdated;
        hub.OnBrainUnEffect += OnBrainUnEffect;
        hub.OnBrainReEffect += OnBrainReEffect;
        hub.OnGetSkillNodeInventory += OnNodeInventoryAdd;
        hub.OnGetSkillNodeComponentInventory += OnComponentInventoryAdd;
        hub.OnEnterGameWithData += OnEnterGameWithData;
    }

    private void RegistKeyboard()
    {
        RegistHotkey(Key.Escape, ClickEscape);
        // This handler receives whether the key is down, so releasing it also turns group mode
        // off.
        RegistHotkey(Key.LeftCtrl, OnSetSkillNodeComponentOpState);
        RegistHotkey(Key.E, WhileShown(ClickRecycleBtn));
        RegistHotkey(Key.Z, ClickOrganInfoPanelSwitch);
        RegistHotkey(Key.T, ClickDeleteLockBtn);
    }

    private void SetBottomBtnDefault()
    {
        m_LeftButtonSet.SetEnableBtns();
        m_RightButtonSet.SetEnableBtns((BtnType.Back, ClickEscape));
    }

    private void OnPlayerCellNumUpdated()
    {
        if (m_GameData != null)
            CellNumText.SetNumber(m_GameData.m_Cell);
    }

    private void ShowRecycleCellNum(int num)
    {
        // Hiding and showing again restarts the animation when a second recycling comes while the
        // first is still playing.
        RecycleAni.SetShown(false);
        RecycleAni.SetShown(true);
        RecycleAniNumText.SetNumber(num);
    }

    /// <summary>
    /// Hides the animation once its state ends, so the number does not stay on screen.
    /// </summary>
    private void OnRecycleAniStateExit(AnimatorStateInfo info, int layer) => RecycleAni.SetShown(false);
}
