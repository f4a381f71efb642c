/*
 * Fills and runs the two inventory lists: a grid of single organs shown page by page, and a list
 * of component entries without pages. For the grid, GetMaxInventoryGenePageIndex refills
 * filteredSkillNodes, TakeCurrentPage cuts it to one page, and UpdatePageString fills it again so
 * that ShowPageOf and the gamepad code can look up places across all pages. These steps must keep
 * that order. A changed filter redraws both lists before a new selection is made. Sorting by fit
 * reorders the player's organ inventory itself, then lays the grid out from it.
 */
using static Orvix.AnimatorStateBehaviour;

namespace Orvix.UI;

// The two inventory lists: their tabs, pages, filters and order.
public partial class UIOrganBuild
{
    public const int SkillNodeIconXCount = 3;
    /// <summary>
    /// Must stay a multiple of SkillNodeIconXCount. The gamepad moves down by adding 3 to the index
    /// across pages, which keeps the column only while each page starts a new row; 12 gives four
    /// full rows.
    /// </summary>
    public const int NodeCountPerPage = 12;

    /// <summary>
    /// Larger than any SkillNodeSortValue as long as node_type stays below 1000, so fit is compared
    /// first and the normal order decides among equals.
    /// </summary>
    private const long FitRank = 1_000_000_000;

    [Bind] public ScrollView IconScroll;
    [Bind] public SceneObject IconInventoryTrans;
    [Bind] public SkillNodeInventoryScroll SkillNodeInventoryScroll;
    [Bind] public Label pageTextCom;
    [Bind] public SceneObject SkillNodeInventoryObj;
    [Bind] public ScrollView ComponentScroll;
    [Bind] public SceneObject ComponentInventoryTrans;
    [Bind] public SceneObject ComponentInventoryObj;
    [Bind] public SceneObject NewComponentTipObj;
    [Bind] public OrvdButton InventoryUnitBtn;
    [Bind] public SceneObject InventoryUnitSelObj;
    [Bind] public OrvdButton InventoryComponentBtn;
    [Bind] public SceneObject InventoryComponentSelObj;
    [Bind] public OrvdButton PreviousPageBtn;
    [Bind] public OrvdButton NextPageBtn;
    [Bind] public Animator IntoInventoryAni;
    [Bind] public OrvdButton OrganFilterBtn;
    [Bind] public Image OrganFilterIcon;
    [Bind] public SceneObject OrganFilterFuncObj;
    [Bind(Optional = true)] public OrganFilterPanel OrganFilterPanel;
    [Bind] public Image FirstFilterTypeIcon;
    [Bind] public Sprite AllTypeOrganSprite;
    [Bind] public Sprite RecentFilterSprite;
    [Bind] public Sprite ReplicaFilterSprite;
    [Bind] public Sprite ProtectedFilterSprite;
    [Bind] public OrvdButton DeleteAllBtn;
    [Bind] public SceneObject DeleteAllFuncObj;

    /// <summary>The grid keeps this very list: one page while it is laid out, every filtered organ afterwards.</summary>
    private readonly List<SkillNode> filteredSkillNodes = [];
    private Highlightable[] InventoryTypeBtns;
    private PrefabPool<SkillNodeIcon> inventoryIconPool;
    private PrefabPool<NodeComponentUnit> inventoryComponmentUnitPool;
    /// <summary>
    /// Counts from zero; UpdatePageString adds one for display. It can point past the end after the
    /// list shrinks, so the draw methods correct it before use.
    /// </summary>
    private int nodePageIndex;
    /// <summary>
    /// True while the arrival animation of that list plays. The animator callbacks set both flags,
    /// and the add handlers read them so as not to trigger an animation that is already running.
    /// </summary>
    private bool nodeInventoryAni;
    private bool componentInventoryAni;

    /// <summary>
    /// Holds the entries on show, in display order. Code that reorders it must also set each
    /// SiblingIndex, or the screen keeps the old order.
    /// </summary>
    public List<NodeComponentUnit> InventoryComponentUnits { get; } = [];

    public InventoryType CurInventoryType { get; private set; }

    public FirstFilter FirstFilterType { get; private set; }

    public EnumNodeType FilterOrganType { get; private set; }

    public void ShowSkillNodeInventory()
    {
        SetInventoryContent();
        ShowCurrentInventory();
    }

    public void SetInventoryContent()
    {
        ShowInventoryNodeList();
        ShowInventoryComponentList();
    }

    /// <summary>
    /// Steps beyond either end stay on the first or last page. The mouse state is set again because
    /// the newly laid out cells carry no selection marks.
    /// </summary>
    public void ChangeSkillNodePage(int step)
    {
        nodePageIndex = Math.Clamp(nodePageIndex + step, 0, GetMaxInventoryGenePageIndex());
        ShowInventoryNodeList();
        SetMouseOperationState(CurrentMouseOpState);
    }

    public void ClickOrganFilterBtn() => ShowOrganTypeFilterGamepad();

    public void SetFilterBtnShow(bool b) => OrganFilterFuncObj.SetActive(b);

    public void SetDeleteAllBtnShow(bool b) => DeleteAllFuncObj.SetActive(b);

    public static int NodeComparisonToTargetNode(SkillNode a, SkillNode b, SkillNode target) =>
        NodeSortValueToTargetNode(a, target).CompareTo(NodeSortValueToTargetNode(b, target));

    public static int NodeComparisonToTargetEmptyNode(SkillNode a, SkillNode b, EmptyNode slot) =>
        NodeSortValueToTargetEmptyNode(a, slot).CompareTo(NodeSortValueToTargetEmptyNode(b, slot));

    /// <summary>By organ type, then by kind, the rarer first.</summary>
    private static long SkillNodeSortValue(SkillNode node) =>
        (long)node.Csv.node_type * 1_000_000 + node.Csv.basic_id * 10L + (3 - (int)node.Rarity);

    /// <summary>
    /// The result of SkillNodeCanReplace serves as a rank, lower being better. An organ of rank 1
    /// with sort value 2,000,450 gets 1,002,000,450 and so stands behind all organs of rank 0.
    /// </summary>
    private static long NodeSortValueToTargetNode(SkillNode node, SkillNode target) =>
        (long)SkillNodeEx.SkillNodeCanReplace(node, target) * FitRank + SkillNodeSortValue(node);

    private static long NodeSortValueToTargetEmptyNode(SkillNode node, EmptyNode slot) =>
        (OrganFit.FitsSlot(node, slot) ? 0 : FitRank) + SkillNodeSortValue(node);

    /// <summary>
    /// Must run before a list is shown: the drawing code uses the pools, the cell callback and the
    /// tab buttons set here.
    /// </summary>
    private void SetUpInventories()
    {
        inventoryIconPool = new SkillNodeIcon.Pool(IconInventoryTrans);
        inventoryComponmentUnitPool = new NodeComponentUnit.Pool(ComponentInventoryTrans);
        SkillNodeInventoryScroll.SetPool(inventoryIconPool);
        SkillNodeInventoryScroll.Action_OnSetData = SetSkillNodeIconEvent;
        IconScroll.Vertical = false;

        // The order must follow the numeric values of InventoryType, because ShowCurrentInventory
        // compares the array index with the current type.
        InventoryTypeBtns =
        [
            InventoryUnitBtn.SetHighlightSignObj(InventoryUnitSelObj),
            InventoryComponentBtn.SetHighlightSignObj(InventoryComponentSelObj),
        ];
        InventoryUnitBtn.AddClickOp(() => ShowInventoryTab(InventoryType.Single), true);
        InventoryComponentBtn.AddClickOp(() => ShowInventoryTab(InventoryType.Component), true);
        PreviousPageBtn.AddClickOp(() => ChangeSkillNodePage(-1), true);
        NextPageBtn.AddClickOp(() => ChangeSkillNodePage(1), true);
        OrganFilterBtn.AddClickOp(ClickOrganFilterBtn, true);
        DeleteAllBtn.AddClickOp(ClickDeleteAllBtn, true);
        IntoInventoryAni.Regist(StateType.OnStateEnter, OnInventoryAniStateEnter);
        IntoInventoryAni.Regist(StateType.OnStateExit, OnInventoryAniStateExit);
        // The panel is an optional binding and may be missing. Setup that does not depend on it
        // belongs above this return.
        if (OrganFilterPanel == null)
            return;

        OrganFilterPanel.OnSetFirstFilter = OnSetOrderType;
        OrganFilterPanel.OnSetOrganType = OnSetOrganType;
    }

    private void ShowInventoryTab(InventoryType type)
    {
        CurInventoryType = type;
        ShowCurrentInventory();
    }

    private void ShowCurrentInventory()
    {
        SkillNodeInventoryObj.SetActive(CurInventoryType == InventoryType.Single);
        ComponentInventoryObj.SetActive(CurInventoryType == InventoryType.Component);
        for (int i = 0; i < InventoryTypeBtns.Length; i++)
            InventoryTypeBtns[i].UpdateHighlight(i == (int)CurInventoryType);

        // Opening the component tab counts as having seen the new entries. The flag is cleared
        // before the tip object is set from it, so the tip goes out in the same call.
        if (CurInventoryType == InventoryType.Component)
            m_GameData.m_NewComponentTip = false;

        NewComponentTipObj.SetActive(m_GameData.m_NewComponentTip);
    }

    private void ShowInventoryFunctions(bool show)
    {
        SetFilterBtnShow(show);
        SetDeleteAllBtnShow(show && RecycleUnlocked);
    }

    /// <summary>
    /// The query is lazy: inventory and filters are read when the result is enumerated, so each use
    /// sees their current state. The order is that of the inventory.
    /// </summary>
    private IEnumerable<SkillNode> FilteredSkillNodeInventory() => m_GameData.SkillNodeInventory.Where(ShowByFilter);

    private IEnumerable<SkillNode> FilteredSkillNodeComponentInventory() => m_GameData.SkillNodeComponentInventory.Where(ShowByFilter);

    /// <summary>
    /// An organ must pass both filters. FirstFilter.Default and EnumNodeType.None each let
    /// everything through.
    /// </summary>
    private bool ShowByFilter(SkillNode node)
    {
        bool passes = FirstFilterType switch
        {
            FirstFilter.Replica => node.IsReplica(),
            FirstFilter.Protected => node.IsProtected,
            FirstFilter.Recent => node.IsRecent,
            _ => true,
        };
        return passes && (FilterOrganType == EnumNodeType.None || node.NodeType == FilterOrganType);
    }

    private void ShowInventoryNodeList()
    {
        // The call also refills filteredSkillNodes, which TakeCurrentPage relies on. A page past
        // the end goes back to the first; RefreshSkillNodeInventory goes to the last one instead.
        if (nodePageIndex > GetMaxInventoryGenePageIndex())
            nodePageIndex = 0;

        SkillNodeInventoryScroll.Setup(TakeCurrentPage());
        UpdatePageString();
    }

    private void RefreshSkillNodeInventory()
    {
        // Stays as near as possible to the page on view: if page 2 held the last of 25 organs and
        // that one goes, 24 remain and page 1 is shown.
        nodePageIndex = Math.Min(nodePageIndex, GetMaxInventoryGenePageIndex());
        SkillNodeInventoryScroll.Refresh(TakeCurrentPage());
        UpdatePageString();
    }

    /// <summary>Empties the grid and cuts the filtered list down to the page it shows next.</summary>
    private List<SkillNode> TakeCurrentPage()
    {
        SkillNodeInventoryScroll.ReleaseAllInventorySkillNodeIcons();
        // Needs the full filtered list and a valid page index, otherwise RemoveRange throws. With
        // 30 organs, page 1 drops the first 12 and cuts the other 18 to 12; page 2 drops 24 and
        // keeps 6.
        filteredSkillNodes.RemoveRange(0, nodePageIndex * NodeCountPerPage);
        if (filteredSkillNodes.Count > NodeCountPerPage)
            filteredSkillNodes.RemoveRange(NodeCountPerPage, filteredSkillNodes.Count - NodeCountPerPage);

        return filteredSkillNodes;
    }

    /// <summary>
    /// Despite its name this also changes state: it fills filteredSkillNodes with all organs that
    /// pass the filters, and callers depend on that.
    /// </summary>
    private int GetMaxInventoryGenePageIndex()
    {
        filteredSkillNodes.Clear();
        filteredSkillNodes.AddRange(FilteredSkillNodeInventory());
        // 12 organs give 0 and 13 give 1. An empty list gives -1 / 12, which C# rounds towards
        // zero, so there is always a page 0.
        return (filteredSkillNodes.Count - 1) / NodeCountPerPage;
    }

    /// <summary>
    /// Counting the pages refills the list that TakeCurrentPage cut down. Without this call after
    /// each layout, IndexOf would find places within one page instead of the whole list.
    /// </summary>
    private void UpdatePageString() => pageTextCom.SetRatio(nodePageIndex + 1, GetMaxInventoryGenePageIndex() + 1);

    /// <summary>Turns to the organ's page and gives its cell; null when the filters hide it. A turn forgets the marks.</summary>
    private SkillNodeIcon ShowPageOf(SkillNode node)
    {
        // Null or a filtered-out organ gives -1, and the page then stays where it is.
        int index = filteredSkillNodes.IndexOf(node);
        if (index < 0)
            return null;

        if (index / NodeCountPerPage != nodePageIndex)
        {
            nodePageIndex = index / NodeCountPerPage;
            ShowInventoryNodeList();
        }

        return SkillNodeInventoryScroll.GetIconOfNode(node);
    }

    private void ShowInventoryComponentList()
    {
        ReleaseAllInventoryComponentSetUnits();
        foreach (var head in FilteredSkillNodeComponentInventory())
        {
            var unit = GetInventoryComponentSetUnit();
            unit.ShowData(head);
            SetNodeComponentUnitEvent(unit);
            // A unit from the pool may sit anywhere among its siblings, so its place on screen is
            // set from its place in the list.
            unit.SceneObject.SiblingIndex = InventoryComponentUnits.Count - 1;
        }
    }

    private NodeComponentUnit GetInventoryComponentSetUnit()
    {
        var unit = inventoryComponmentUnitPool.Get();
        InventoryComponentUnits.Add(unit);
        return unit;
    }

    private void ReleaseAllInventoryComponentSetUnits()
    {
        // Last first, so that each entry gets the same sub-tree back and finds its small map's units waiting.
        for (int i = InventoryComponentUnits.Count - 1; i >= 0; i--)
            ReleaseInventoryComponentSetUnit(InventoryComponentUnits[i]);
    }

    /// <summary>
    /// Removing the unit shifts the ones after it, so a caller that walks the list by index has to
    /// go backwards.
    /// </summary>
    private void ReleaseInventoryComponentSetUnit(NodeComponentUnit unit)
    {
        inventoryComponmentUnitPool.Release(unit);
        InventoryComponentUnits.Remove(unit);
    }

    private void ShowFirstFilterIcon()
    {
        FirstFilterTypeIcon.SetShown(FirstFilterType != FirstFilter.Default);
        FirstFilterTypeIcon.Sprite = FirstFilterType switch
        {
            FirstFilter.Replica => ReplicaFilterSprite,
            FirstFilter.Protected => ProtectedFilterSprite,
            FirstFilter.Recent => RecentFilterSprite,
            _ => null,
        };
    }

    /// <summary>
    /// None is a filter setting and not an organ type, so it gets its own sprite and skips the CSV
    /// lookup.
    /// </summary>
    private void ShowFilterOrganTypeIcon() => OrganFilterIcon.Sprite = FilterOrganType == EnumNodeType.None
        ? AllTypeOrganSprite
        : AssetManager.LoadOrganMark(
            CsvManager.Instance.GetCsvSkillOrganInfo((int)FilterOrganType).info_item_icon, OrganFilterIcon.SceneObject);

    /// <summary>
    /// The window reports to the same two handlers as OrganFilterPanel, so both ways of filtering
    /// share one state and one refresh.
    /// </summary>
    private void ShowOrganTypeFilterGamepad()
    {
        var filters = UIManager.Instance.ShowUI<UIOrganFilterGamepad>();
        filters.ShowUI(FirstFilterType, FilterOrganType);
        filters.OnSetFirstFilter = OnSetOrderType;
        filters.OnSetOrganType = OnSetOrganType;
    }

    private void OnSetOrderType(FirstFilter type)
    {
        FirstFilterType = type;
        ShowFirstFilterIcon();
        RefreshInventoryOnSetFilter();
    }

    private void OnSetOrganType(EnumNodeType type)
    {
        FilterOrganType = type;
        ShowFilterOrganTypeIcon();
        RefreshInventoryOnSetFilter();
    }

    /// <summary>
    /// The lists are rebuilt first because reselecting looks for cells and entries in the new
    /// layout.
    /// </summary>
    private void RefreshInventoryOnSetFilter()
    {
        ShowSkillNodeInventory();
        ReselectAfterListChange();
    }

    /// <summary>The selection may have left the list; the first entry takes its place.</summary>
    private void ReselectAfterListChange()
    {
        if (m_InputMode == InputMode.Gamepad)
        {
            ReenterGamepadState();
            return;
        }

        bool listEmpty = false;
        if (CurrentMouseOpState == MouseOpState.SelectInventoryComponentSetUnit)
        {
            CurrentSelectComponentSet = FilteredSkillNodeComponentInventory().FirstOrDefault();
            listEmpty = CurrentSelectComponentSet == null;
        }
        else if (CurrentMouseOpState == MouseOpState.SelectInventorySkillNodeIcon)
        {
            CurrentSelectInventorySkillNode = FilteredSkillNodeInventory().FirstOrDefault();
            listEmpty = CurrentSelectInventorySkillNode == null;
            // The first filtered organ is on page 0, so this turns back to it if needed. With an
            // empty list the argument is null and nothing is turned.
            ShowPageOf(CurrentSelectInventorySkillNode);
        }

        // Setting the unchanged state again puts the marks on the rebuilt cells. An empty list
        // leaves nothing to select, so the mouse goes back to Default.
        SetMouseOperationState(listEmpty ? MouseOpState.Default : CurrentMouseOpState);
    }

    private void OnEnterGameWithData()
    {
        FirstFilterType = FirstFilter.Default;
        FilterOrganType = EnumNodeType.None;
    }

    /// <summary>
    /// Both keys sort ascending, so the lowest SkillNodeCanReplace value leads. Organs of equal
    /// rank follow their normal order, while entries are compared by rank alone.
    /// </summary>
    private void SortContentByCurrentNode(SkillNode node) => SortContent(
        organ => NodeSortValueToTargetNode(organ, node),
        unit => (int)SkillNodeEx.SkillNodeCanReplace(unit.SkillNode, node));

    private void SortContentByCurrentSlot(EmptyNode emptyNode) => SortContent(
        organ => NodeSortValueToTargetEmptyNode(organ, emptyNode),
        unit => OrganFit.FitsSlot(unit.SkillNode, emptyNode) ? 0 : 1);

    private void SortContent(Func<SkillNode, long> organKey, Func<NodeComponentUnit, int> entryKey)
    {
        // The sorted copy must be complete before the inventory is cleared, since OrderBy reads
        // from that same list. The new order is written into the game data and so lasts beyond
        // this view.
        SkillNode[] sorted = [.. m_GameData.SkillNodeInventory.OrderBy(organKey)];
        m_GameData.SkillNodeInventory.Clear();
        m_GameData.SkillNodeInventory.AddRange(sorted);
        ShowInventoryNodeList();
        // Only the entries on show are sorted; SkillNodeComponentInventory keeps its order, and
        // ShowInventoryComponentList goes back to it.
        InventoryComponentUnits.QuarnSort(entryKey);
        for (int i = 0; i < InventoryComponentUnits.Count; i++)
            InventoryComponentUnits[i].SceneObject.SiblingIndex = i;

        ScrollToHead();
    }

    private void ScrollToHead()
    {
        IconScroll.Content.AnchoredPosition = Vector2.Zero;
        ComponentScroll.Content.AnchoredPosition = Vector2.Zero;
    }

    private void OnNodeInventoryAdd(SkillNode node)
    {
        if (m_GameData != null && !nodeInventoryAni)
            IntoInventoryAni.SetTrigger("node");
    }

    private void OnComponentInventoryAdd(SkillNode head)
    {
        if (m_GameData == null)
            return;

        if (!componentInventoryAni)
            IntoInventoryAni.SetTrigger("component");

        // The tip points to the component tab, so it is raised only while the single organs are on
        // view. It stays until ShowCurrentInventory opens that tab.
        if (CurInventoryType != InventoryType.Single)
            return;

        NewComponentTipObj.SetActive(true);
        m_GameData.m_NewComponentTip = true;
    }

    private void OnInventoryAniStateEnter(AnimatorStateInfo info, int layer) => SetArrivalPlaying(info, true);

    private void OnInventoryAniStateExit(AnimatorStateInfo info, int layer) => SetArrivalPlaying(info, false);

    /// <summary>
    /// The state names equal the trigger names used by the add handlers; renaming a state in the
    /// animator would leave its flag unchanged. Other states are ignored.
    /// </summary>
    private void SetArrivalPlaying(AnimatorStateInfo info, bool playing)
    {
        if (info.IsName("node"))
            nodeInventoryAni = playing;
        else if (info.IsName("component"))
            componentInventoryAni = playing;
    }
}
