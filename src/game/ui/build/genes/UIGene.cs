/*
 * Runs the screen's life and holds the state that its other parts share: the selected gene, the
 * creation flag and the data manager. ShowUI takes the game data, closes the creation panel and
 * draws everything through ShowUIInternal, and CloseUI lets the data go again. A null m_GameData
 * therefore means closed, and the frame and event handlers check for it. Changes of selection end
 * in SetSelectUnit, which updates the info panel, the page, the highlights and the left buttons
 * together. The creation panel lies over this screen, and going back from it runs ShowUI again.
 */
namespace Orvix.UI;

/// <summary>The gene facility, where genes are made, plugged in, pulled out and recycled.</summary>
public partial class UIGene : GeneSlotsScreen
{
    private const int GrandGeneTutorial = 9;

    [Bind] private Label m_FragmentText;
    [Bind] private GeneralLeftButtonSet m_LeftButtonSet;
    [Bind] private GeneCreationPanel m_GeneCreationPanel;
    [Bind] private OrvdButton m_CreationBtn;
    [Bind] private PushLooseAni m_CreationBtnAni;
    [Bind] private OrvdButton m_LevelUpBtn;
    [Bind] private Animator m_LevelUpAni;
    [Bind] private Label m_LevelUpCostText;
    [Bind] private Label m_LevelUpCostNotEnoughText;
    [Bind] private SceneObject m_LevelMaxObj;
    [Bind] private SceneObject m_PluggedInHintObj;

    private GameDataManager GDM;
    /// <summary>
    /// One selection serves both lists, and the gene's PluggedIn tells which it belongs to. Null
    /// means that nothing is selected.
    /// </summary>
    private Gene m_SelGene;
    private bool m_GeneCreating;

    public Gene SelGene => m_SelGene;

    /// <summary>
    /// With 5 entries in GeneSlot, level 5 is the top, and there is no further cost to look up.
    /// </summary>
    private bool AtTopSlotLevel => m_GameData.m_CurrentGeneSlotLevel >= MiscCfg.Instance.GeneSlot.Count();

    protected override void OnCreated()
    {
        base.OnCreated();
        GDM = GetCom<GameDataManager>();
        m_RightButtonSet.SetEnableBtns((BtnType.Back, ClickBack));
        m_LeftButtonSet.SetGroupOpHintObj(false);
        m_CreationBtn.AddClickOp(OpenCreationPanel, true);
        m_LevelUpBtn.AddClickOp(TryLevelUpGeneSlot, true);
        m_RetriveAllBtn.AddClickOp(ClickRetriveAll, true);
        m_RecycleAni.HideOnExit();
        SetUpLists();
        RegistHotkey(Key.E, ClickRetriveGene);
        RegistHotkey(Key.T, ClickDeleteLock);
        RegistGamepad();
        // These handlers can be called while the screen is closed, which is why both test
        // m_GameData.
        EventHub.I.OnGeneFragmentNumUpdated += OnGeneFragmentNumUpdated;
        EventHub.I.OnLevelUpGeneSlot += OnLevelUpGeneSlot;
    }

    public void ShowUI()
    {
        m_GameData = GameData.instance;
        EndDrag();
        CloseCreationPanel();
        // The list must be settled before ShowUIInternal, because an empty selection is filled
        // from ActiveList. After a real close the selection is null, so the gamepad starts in the
        // inventory; coming back from creation it keeps its gene.
        if (m_InputMode == InputMode.Gamepad)
            GamepadSetSelPanelByGene();

        ShowUIInternal(true);
        bool ownsGrand = m_GameData.m_GeneInventory.Concat(m_GameData.m_GenePluggedIn).Any(gene => gene.Csv.grand);
        if (ownsGrand && !UITutorial.TutorialShowed(GrandGeneTutorial))
            UITutorial.AutoShowUIOnlyOnce(GrandGeneTutorial);
    }

    public override void CloseUI()
    {
        base.CloseUI();
        // Stops the per-frame work and the event handlers until the next ShowUI. Filters and page
        // indices are not reset and carry over.
        m_GameData = null;
        m_RecycleAni.SetShown(false);
        m_DisableLeftBtns = false;
        m_SelGene = null;
        m_GeneFilterPanel?.SetShown(false);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        ShowWhileOnTop(m_LeftButtonSet.SceneObject, m_RightButtonSet.SceneObject);
        if (m_GameData == null)
            return;

        ShowGamepadPanelMarks();
        m_PluggedInHintObj.SetActive(m_GameData.m_GenePluggedIn.Count == 0);
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (m_GameData != null)
            KeepPluggedInSelectionInView();
    }

    protected override void OnInputModeChanged()
    {
        base.OnInputModeChanged();
        // Both forms of the filter are closed, as each belongs to one way of input.
        UIManager.Instance.CloseUI<UIGeneFilterGamepad>();
        m_GeneFilterPanel?.SetShown(false);
        if (m_InputMode != InputMode.Gamepad || m_GameData == null)
            return;

        GamepadSetSelPanelByGene();
        // Must come before RefreshSelection, or the left buttons would stay empty as if the drag
        // were still going on.
        EndDrag();
        RefreshSelection();
    }

    protected override void ShowSlotInfo()
    {
        base.ShowSlotInfo();
        m_LevelUpBtn.SetShown(!AtTopSlotLevel);
        m_LevelMaxObj.SetActive(AtTopSlotLevel);
        ShowLevelUpCost();
    }

    private void ShowUIInternal(bool resetScroll)
    {
        m_FragmentText.SetNumber(m_GameData.m_GeneFragment);
        ShowSlotInfo();
        // Both pages are drawn before the selection is refreshed, because SetSelectUnit marks the
        // icons that exist and, with a gamepad, may turn to another page. Needs m_GameData to be
        // set.
        ShowInventoryPage(resetScroll);
        ShowPluggedInPage();
        RefreshSelection();
        ShowPlayerState();
    }

    private void RefreshSelection()
    {
        Gene firstPlugged = m_GameData.m_GenePluggedIn.FirstOrDefault();
        // A selection already made is kept. The gamepad takes the first gene of its active list,
        // or null if that is empty, while other input tries the inventory first and then the
        // plugged-in genes.
        SetSelectUnit(m_SelGene ?? (m_InputMode == InputMode.Gamepad
            ? ActiveList.FirstOrDefault()
            : OrderedInventory().FirstOrDefault() ?? firstPlugged));
    }

    private void SetSelectUnit(Gene gene)
    {
        // Stored first, since the page redraw and the inventory icons read m_SelGene to decide
        // their highlight.
        m_SelGene = gene;
        ShowGeneInfo(gene);
        if (gene != null && m_InputMode == InputMode.Gamepad)
            TurnToPageOf(gene);

        m_InventoryScroll.RefreshIcons();
        foreach (var icon in m_GenePluggedInIcons)
            icon.SetSelect(icon.Gene == gene);

        UpdateOpBtn();
    }

    private void UpdateOpBtn()
    {
        // Grand genes get no left buttons at all, just as when nothing is selected, a drag is on
        // or the creation panel is open.
        if (m_SelGene == null || m_DisableLeftBtns || m_GeneCreating || m_SelGene.Csv.grand)
        {
            m_LeftButtonSet.SetEnableBtns();
            return;
        }

        m_LeftButtonSet.SetEnableBtns(
            (BtnType.RetriveGene, ClickRetriveGene),
            (m_SelGene.PluggedIn ? BtnType.InPocketGene : BtnType.Install, () => TogglePlugged(m_SelGene)),
            (LockButtonFor(m_SelGene), ClickDeleteLock));
        m_LeftButtonSet.SetTextOnBtn(BtnType.RetriveGene, TextUtils.GeneFragmentNumText(GDM.GetGeneRetrive(m_SelGene.Csv.slot)));
    }

    private void ShowLevelUpCost()
    {
        if (AtTopSlotLevel)
            return;

        // The current level is the index of the next step's price: at level 2 the cost is
        // GeneSlotCost[2]. The check above keeps the top level from reading it.
        int cost = MiscCfg.Instance.GeneSlotCost[m_GameData.m_CurrentGeneSlotLevel];
        m_LevelUpCostText.SetPrice(m_LevelUpCostNotEnoughText, cost, m_GameData.m_GeneFragment);
    }

    private void TryLevelUpGeneSlot()
    {
        // The trigger hotkey can reach this even when the button is hidden at the top level.
        if (AtTopSlotLevel)
            return;

        if (!GDM.LevelUpGeneSlot())
        {
            UIExt.ShowGeneralTip("基因碎片不足", true);
            return;
        }

        m_LevelUpAni.SetTrigger("Upgrade");
        ShowSlotInfo();
    }

    private void OpenCreationPanel()
    {
        m_GeneCreating = true;
        m_GeneCreationPanel.SetShown(true);
        m_GeneCreationPanel.ShowPanel();
        // With m_GeneCreating set, this empties the left buttons.
        UpdateOpBtn();
    }

    /// <summary>
    /// Leaves the left buttons alone; ShowUI, its caller, restores them in the redraw that follows.
    /// </summary>
    private void CloseCreationPanel()
    {
        m_GeneCreating = false;
        m_GeneCreationPanel.SetShown(false);
        m_GeneCreationPanel.ClosePanel();
    }

    private void ClickBack()
    {
        // The first press leaves the creation panel, and redrawing through ShowUI brings the lists
        // up to date. Only leaving the screen itself saves the game.
        if (m_GeneCreating)
        {
            ShowUI();
            return;
        }

        CloseUI();
        GetCom<SaveDataManager>().SaveInGame();
    }

    private void OnGeneFragmentNumUpdated()
    {
        if (m_GameData == null)
            return;

        m_FragmentText.SetNumber(m_GameData.m_GeneFragment);
        ShowLevelUpCost();
    }

    private void OnLevelUpGeneSlot()
    {
        if (m_GameData != null)
            ShowSlotInfo();
    }
}
