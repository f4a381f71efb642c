/*
 * Ranks the organs of the current build by the numbers in GameData.SkillStatistics, with one tab
 * for triggers and one for effectors. RefreshData does the main work: it filters and sorts the
 * numbers, hands the rows in use back to the pool and takes rows again for the new ranking. It
 * runs on opening, on a tab change, when the combat screen is set up, and on a timer while the
 * panel is open. OnCreated must run first, because it makes the pool that RefreshData draws from.
 */
namespace Orvix.UI;

/// <summary>A foldable ranking of the build's organs: triggers by how often they fired, effectors by their damage.</summary>
public class StatisticsPanel : UIContent
{
    [Bind] private OrvdButton m_ShowBtn;
    [Bind] private SceneObject m_ShowObj;
    [Bind] private OrvdButton m_CloseBtn;
    [Bind] private SceneObject m_CloseObj;
    [Bind] private SceneObject m_PanelObj;
    [Bind] private ScrollView m_Scroll;
    [Bind] private SceneObject m_ListTrans;
    [Bind] private OrvdButton m_TriggerBtn;
    [Bind] private SceneObject m_SelTriggerObj;
    [Bind] private OrvdButton m_EffectorBtn;
    [Bind] private SceneObject m_SelEffectorObj;
    [Bind(Optional = true)] private float m_RefreshInterval = 2f;

    private readonly List<StatisticsUnit> m_UnitsUsing = [];
    private UnitPool m_UnitPool;
    private SkillBigNodeType m_NodeType = SkillBigNodeType.Effector;
    private float m_Elapsed;
    private bool? scrollDown;

    public bool Show => m_PanelObj.ActiveSelf;

    public SkillBigNodeType NodeType => m_NodeType;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_UnitPool = new UnitPool(m_ListTrans);
        m_ShowBtn.AddClickOp(() => SetPanelShow(true), true);
        m_CloseBtn.AddClickOp(() => SetPanelShow(false), true);
        m_TriggerBtn.AddClickOp(() => SetPanelNodeType(SkillBigNodeType.Trigger), true);
        m_EffectorBtn.AddClickOp(() => SetPanelNodeType(SkillBigNodeType.Effector), true);
        ShowTabMarks();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!Show)
            return;

        m_Elapsed += Time.Delta;
        if (m_Elapsed > m_RefreshInterval)
        {
            // Subtracting the interval instead of setting zero keeps the surplus: with an interval
            // of 2, an elapsed 2.03 leaves 0.03 towards the next refresh.
            m_Elapsed -= m_RefreshInterval;
            RefreshData();
        }

        // The last direction from ManualScroll is applied again on each open frame; null leaves
        // the list where it is.
        if (scrollDown is { } down)
            m_Scroll.ManualScrollVertical(down ? -1f : 1f);
    }

    /// <summary>
    /// Opening refreshes at once, because OnFrame stops the timer while the panel is closed and the
    /// rows may be out of date.
    /// </summary>
    public void SetPanelShow(bool show)
    {
        m_PanelObj.SetActive(show);
        m_CloseObj.SetActive(show);
        m_ShowObj.SetActive(!show);
        if (show)
            RefreshData();
    }

    public void SetPanelNodeType(SkillBigNodeType nodeType)
    {
        m_NodeType = nodeType;
        ShowTabMarks();
        m_Scroll.Content.AnchoredPosition = Vector2.Zero;
        RefreshData();
    }

    public void ManualScroll(Vector2 stick) => scrollDown = StickScroll.IsDown(stick);

    public void RefreshData()
    {
        GameData data = GameData.instance;
        // Entries whose brain is not in BrainNodes are left out here, so they affect neither the
        // ranks nor the top value.
        var ranking = data.SkillStatistics
            .Where(entry => entry.Key.SkillBigNodeType == m_NodeType && data.BrainNodes.Contains(entry.Key.connectedBrainNode))
            .OrderByDescending(entry => entry.Value)
            .ToList();
        m_UnitPool.ReleaseAll(m_UnitsUsing);
        // The list is sorted downwards, so its first value is the largest; an empty list gives 0.
        long top = ranking.FirstOrDefault().Value;
        foreach (var (organ, value) in ranking)
        {
            var row = m_UnitPool.Get();
            // The count of rows placed so far is the zero-based rank, so the list must be empty
            // when the loop starts. The bar is the share of the top value: 50 against 200 fills
            // 0.25. A top of 0 gives empty bars instead of dividing by zero.
            row.ShowData(organ, value, m_UnitsUsing.Count, top == 0 ? 0f : (float)value / top);
            m_UnitsUsing.Add(row);
        }
    }

    private void ShowTabMarks()
    {
        m_SelTriggerObj.SetActive(m_NodeType == SkillBigNodeType.Trigger);
        m_SelEffectorObj.SetActive(m_NodeType == SkillBigNodeType.Effector);
    }

    /// <summary>The panel's rows.</summary>
    private sealed class UnitPool(SceneObject list)
        : PartPool<StatisticsUnit>(() => AssetManager.LoadGeneralUnits<StatisticsUnit>(true, list));
}
