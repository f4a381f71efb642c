/*
 * Builds a tab for each area marked is_trial and derives the rest of the panel from the selected
 * one. Tab clicks, arrows and shoulder buttons all go through OnSelectArea, which hands a real
 * change to RefreshAreaInfo for the redraw. SetUpAreas runs once at creation. The lock and
 * difficulty checks read m_GameData, which is set by ShowUI and cleared by CloseUI, so they work
 * only in between.
 */
namespace Orvix.UI;

// The area tabs and what belongs to the selected area: its pictures, lab points, lock and difficulty.
public partial class UITrialSelection
{
    [Bind] private SceneObject m_AreaUnitListTrans;
    [Bind] private SceneObject m_AreaLockedObj;
    [Bind] private Label m_LockedTipText;
    [Bind] private Image m_LabPointIcon;
    [Bind] private Label m_LabPointText;
    [Bind] private SceneObject m_TrialDifficultyObj;
    [Bind] private OrvdButton m_DifficultyBtn;
    [Bind] private Label m_DifficultyPointText;
    [Bind] private DifficultyParticle m_DifficultyParticle;
    [Bind] private Canvas m_OverParticleCanvas;
    [Bind] private OrvdButton m_AreaDownBtn;
    [Bind] private OrvdButton m_AreaUpBtn;
    [Bind] private SceneObject m_DynamicDifficultyObj;
    [Bind] private SceneObject m_DynamicOnObj;
    [Bind] private SceneObject m_DynamicOffObj;
    [Bind] private OrvdButton m_DynamicBtn;
    [Bind(Optional = true)] private Label m_AreaNameText;

    private TrialAreaUnit[] m_TrialAreaUnits;
    /// <summary>
    /// Outlives closing, so the panel reopens on the same area. While it is null, AreaID and
    /// whatever reads it will throw.
    /// </summary>
    private TrialAreaUnit m_SelectedAreaUnit;
    private List<AutoSwitchAreaAsset> m_AutoSwitchAreaAssets;

    public IReadOnlyList<TrialAreaUnit> AreaUnits => m_TrialAreaUnits;

    /// <summary>
    /// Covers areas without trials too, since such an area may be the one that leads to a locked
    /// one.
    /// </summary>
    private static IEnumerable<CsvArea> Areas => CsvManager.Instance.CsvAreaDic.Values;

    private int AreaID => m_SelectedAreaUnit.m_AreaID;

    private bool AreaUnlocked => m_GameData.CheckAreaUnlocked(AreaID);

    private bool DifficultyAvailable => m_GameData.m_AreaDifficultyUnlocked && m_GameData.CheckAreaCompleted(AreaID);

    public override void AjustCanvasSortingOrder(int i)
    {
        base.AjustCanvasSortingOrder(i);
        m_DifficultyParticle.SetSortingOrder(i * SortingOrderStep + 1);
        m_OverParticleCanvas.SortingOrder = i * SortingOrderStep + 2;
    }

    public override void ClickGamepadY()
    {
        if (AreaUnlocked)
            ClickDynamicBtn();
    }

    private void SetUpAreas()
    {
        m_TrialAreaUnits = [.. Areas.Where(area => area.is_trial).Select(CreateAreaUnit)];
        m_AutoSwitchAreaAssets = SceneObject.GetAllInChildren<AutoSwitchAreaAsset>(true);
        m_DifficultyBtn.AddClickOp(ClickDifficultyBtn, true);
        m_AreaDownBtn.AddClickOp(ClickAreaDownBtn, true);
        m_AreaUpBtn.AddClickOp(ClickAreaUpBtn, true);
        m_DynamicBtn.AddClickOp(ClickDynamicBtn, true);
        // The subscription stays in place while the panel is closed, which is why the handler has
        // to cope with a null m_GameData.
        EventHub.I.OnDynamicDifficultyUpdated += RefreshDynamicDifficulty;
        // Forgets the tab on entering a game, so the next ShowUI starts from the first area.
        EventHub.I.OnEnterGameWithData += () => m_SelectedAreaUnit = null;
    }

    private TrialAreaUnit CreateAreaUnit(CsvArea area)
    {
        var unit = AssetManager.LoadGeneralUnits<TrialAreaUnit>(true, m_AreaUnitListTrans);
        unit.SetArea(area);
        unit.OnSelectArea = OnSelectArea;
        return unit;
    }

    private void RefreshAreaInfo()
    {
        CsvArea area = m_SelectedAreaUnit.m_CsvArea;
        foreach (var tab in m_TrialAreaUnits)
            tab.SetSelected(tab == m_SelectedAreaUnit);

        // Down leads towards the first tab and up towards the last, so each arrow disappears at
        // its own end.
        m_AreaDownBtn.SetShown(m_SelectedAreaUnit != m_TrialAreaUnits[0]);
        m_AreaUpBtn.SetShown(m_SelectedAreaUnit != m_TrialAreaUnits[^1]);
        m_AreaNameText?.Text = area.Name;
        // Also clears the chosen trial and hides its window, since both belonged to the previous
        // area.
        ShowTrials(area);
        m_LabPointIcon.Sprite = AssetManager.LoadLabPointIcon(area.coin_icon, SceneObject);
        m_LabPointText.SetNumber(m_GameData.GetLabPoint(area.id));
        foreach (var picture in m_AutoSwitchAreaAssets)
            picture.SetArea(area);

        ShowDifficultyPoints();
        m_AreaLockedObj.SetActive(!AreaUnlocked);
        // Names the area whose next_area points here: if area 2 has next_area 3, a locked area 3
        // shows the name of area 2. The text is empty when none does.
        if (!AreaUnlocked)
            m_LockedTipText.Text = Areas.FirstOrDefault(other => other.next_area == area.id)?.Name ?? "";
    }

    private void ShowDifficultyPoints()
    {
        // Hidden until the feature is unlocked and this area completed; the number and flame then
        // keep their old values unseen.
        m_TrialDifficultyObj.SetActive(DifficultyAvailable);
        if (!DifficultyAvailable)
            return;

        int points = m_GameData.GetAreaDifficultyPoint(AreaID);
        m_DifficultyPointText.SetNumber(points);
        m_DifficultyParticle.SetPoint(points);
    }

    private void RefreshAreaUnlocked()
    {
        // Called from ShowUI and not on a change of tab, because selecting an area unlocks
        // nothing.
        foreach (var tab in m_TrialAreaUnits)
            tab.SetUnlocked(m_GameData.CheckAreaUnlocked(tab.m_AreaID));
    }

    private void RefreshDynamicDifficulty()
    {
        if (m_GameData == null)
            return;

        m_DynamicDifficultyObj.SetActive(m_GameData.m_DynamicDifficultyUnlocked);
        m_DynamicOnObj.SetActive(m_GameData.m_DynamicDifficultyEnabled);
        m_DynamicOffObj.SetActive(!m_GameData.m_DynamicDifficultyEnabled);
    }

    private void OnSelectArea(TrialAreaUnit unit)
    {
        // Null comes from an arrow with no neighbour left. Selecting the same tab again stops
        // here, as a redraw would rebuild the trials and lose the chosen one.
        if (unit == null || unit == m_SelectedAreaUnit)
            return;

        m_SelectedAreaUnit = unit;
        RefreshAreaInfo();
    }

    private void ClickAreaDownBtn() => OnSelectArea(m_TrialAreaUnits.Neighbour(m_SelectedAreaUnit, -1));

    private void ClickAreaUpBtn() => OnSelectArea(m_TrialAreaUnits.Neighbour(m_SelectedAreaUnit, 1));

    private void GamepadSelArea(int v) => OnSelectArea(m_TrialAreaUnits.NeighbourAround(m_SelectedAreaUnit, v));

    private void ClickDifficultyBtn()
    {
        // Needed although the button is hidden in this state, because the gamepad hotkey calls
        // this method directly.
        if (!DifficultyAvailable)
            return;

        UIManager.Instance.ShowUI<UITrialDifficulty>().ShowUI(AreaID);
        CloseUI();
    }

    private void ClickDynamicBtn()
    {
        // The gamepad can get here while the dynamic button is hidden, so the unlock is checked
        // again.
        if (m_GameData.m_DynamicDifficultyUnlocked)
            UIManager.Instance.ShowUI<UIDynamicDifficulty>().ShowUI();
    }
}
