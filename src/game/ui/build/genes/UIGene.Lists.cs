/*
 * Splits the two gene lists into pages and narrows the inventory by slot, property and type. A
 * redraw runs from the filtered, sorted inventory or the plugged-in list through TakePage, which
 * clamps the page index, to the icons. Page buttons shift an index and redraw, while a filter
 * change goes through RestartInventory, which also picks a new selection. The filters can be set
 * from the optional panel here or from the gamepad filter screen, and both call the same setters.
 * SetUpLists must run before a page is drawn, as it makes the icon pool and hooks up the inventory
 * icons.
 */
namespace Orvix.UI;

// The paged inventory with its filters, and the paged list of plugged-in genes.
public partial class UIGene
{
    /// <summary>
    /// Both page sizes are multiples of this, giving 4 full rows in the inventory and 3 in the
    /// plugged-in list. Row steps and row scrolling on the gamepad divide by it too.
    /// </summary>
    private const int Columns = 3;
    private const int InventoryPageSize = 12;
    private const int PluggedInPageSize = 9;

    [Bind] private GeneInventoryScroll m_InventoryScroll;
    [Bind] private Label m_InventoryPageText;
    [Bind] private Label m_PluggedInPageText;
    [Bind] private OrvdButton m_InventoryPreviousBtn;
    [Bind] private OrvdButton m_InventoryNextBtn;
    [Bind] private OrvdButton m_PluggedInPreviousBtn;
    [Bind] private OrvdButton m_PluggedInNextBtn;
    [Bind] private OrvdButton m_FilterBtn;
    [Bind(Optional = true)] private GeneFilterPanel m_GeneFilterPanel;
    [Bind] private Image m_PropertyFilterIcon;
    [Bind] private Image m_SlotFilterIcon;
    [Bind] private Image m_TypeFilterIcon;
    [Bind] private Sprite m_AllTypeSprite;
    [Bind] private Sprite m_RecentSprite;
    [Bind] private Sprite m_ProtectedSprite;

    private GeneIcon.Pool m_PluggedInPool;
    private GeneSlot m_GeneSlotFilter;
    private GeneProperty m_GenePropertyFilter;
    private GeneType m_GeneTypeFilter;
    /// <summary>
    /// Holds the genes of the page on show, not the whole inventory, and is replaced at each
    /// redraw.
    /// </summary>
    private List<Gene> inventoryGeneList = [];
    /// <summary>
    /// Page indices count from 0 and may briefly run out of range, since TakePage clamps them
    /// before use.
    /// </summary>
    private int inventoryGenePageIndex;
    private int pluggedInGenePageIndex;

    /// <summary>The three independent filters.</summary>
    public enum GeneFilterType
    {
        Slot,
        Property,
        Type,
    }

    /// <summary>The filter on a gene's standing.</summary>
    public enum GeneProperty
    {
        None,
        Recent,
        Protected,
    }

    /// <summary>The filter on a gene's size.</summary>
    public enum GeneSlot
    {
        None = 0,
        One = 1,
        Two = 2,
        Three = 3,
        Five = 5,
    }

    public List<GeneIcon> InventoryIcons => m_InventoryScroll.Icons;

    public void ChangeGeneInventoryPage(int pageChange)
    {
        inventoryGenePageIndex += pageChange;
        ShowInventoryPage(true);
    }

    public void ChangePluggedInPage(int pageChange)
    {
        pluggedInGenePageIndex += pageChange;
        ShowPluggedInPage();
    }

    /// <summary>Clamps the page index, writes the page text and gives the genes of that page.</summary>
    private static List<Gene> TakePage(List<Gene> genes, int pageSize, ref int pageIndex, Label pageText)
    {
        // With 25 genes and 12 a page this is 24 / 12 = 2, so pages 0 to 2, and the last holds one
        // gene. An empty list gives -1 / 12, which C# rounds to 0, so the text still reads page 1
        // of 1 and the result is empty.
        int lastPage = (genes.Count - 1) / pageSize;
        pageIndex = Math.Clamp(pageIndex, 0, lastPage);
        pageText.SetRatio(pageIndex + 1, lastPage + 1);
        return [.. genes.Skip(pageIndex * pageSize).Take(pageSize)];
    }

    private void SetUpLists()
    {
        m_PluggedInPool = new GeneIcon.Pool(m_PluggedInTrans.SceneObject);
        m_InventoryScroll.Action_OnGet = SetEventInInventory;
        // Inventory icons ask for the selection through this callback, so RefreshIcons shows the
        // current m_SelGene without being handed it.
        m_InventoryScroll.IsSelected = gene => gene == m_SelGene;

        // Pages take the place of scrolling.
        m_InventoryScroll.ScrollRect.Vertical = false;
        m_PluggedInScroll.Vertical = false;
        m_InventoryPreviousBtn.AddClickOp(() => ChangeGeneInventoryPage(-1), true);
        m_InventoryNextBtn.AddClickOp(() => ChangeGeneInventoryPage(1), true);
        m_PluggedInPreviousBtn.AddClickOp(() => ChangePluggedInPage(-1), true);
        m_PluggedInNextBtn.AddClickOp(() => ChangePluggedInPage(1), true);
        m_FilterBtn.AddClickOp(OpenFilterScreen, true);
        // The panel is an optional binding, so its callbacks are tied only where it exists.
        if (m_GeneFilterPanel == null)
            return;

        m_GeneFilterPanel.OnSetGeneSlot = SetSlotFilter;
        m_GeneFilterPanel.OnSetGeneProperty = SetPropertyFilter;
        m_GeneFilterPanel.OnSetGeneType = SetTypeFilter;
    }

    /// <summary>
    /// Sorts by baseid and, within one baseid, puts the larger slot first. Each call builds a new
    /// list, and places in it shift when genes or filters change.
    /// </summary>
    private List<Gene> OrderedInventory() =>
        [.. m_GameData.m_GeneInventory.Where(PassesFilters).OrderBy(gene => gene.Csv.baseid).ThenByDescending(gene => gene.Csv.slot)];

    /// <summary>
    /// The plugged-in side is the game's own live list, not a copy, so callers must only read it.
    /// </summary>
    private List<Gene> ListOf(bool pluggedIn) => pluggedIn ? m_GameData.m_GenePluggedIn : OrderedInventory();

    /// <summary>
    /// A gene has to pass all three filters, and None lets everything through. Slot Two with
    /// property Recent keeps just the recent genes whose slot is 2.
    /// </summary>
    private bool PassesFilters(Gene gene) =>
        (m_GeneSlotFilter == GeneSlot.None || gene.Csv.slot == (int)m_GeneSlotFilter)
        && (m_GenePropertyFilter != GeneProperty.Recent || gene.IsRecent)
        && (m_GenePropertyFilter != GeneProperty.Protected || gene.IsProtected)
        && (m_GeneTypeFilter == GeneType.None || gene.Csv.type == m_GeneTypeFilter);

    private void ShowInventoryPage(bool resetScroll)
    {
        inventoryGeneList = TakePage(OrderedInventory(), InventoryPageSize, ref inventoryGenePageIndex, m_InventoryPageText);
        m_InventoryScroll.Show(inventoryGeneList, resetScroll);
        ShowFilterIcons();
    }

    private void ShowPluggedInPage()
    {
        var page = TakePage(m_GameData.m_GenePluggedIn, PluggedInPageSize, ref pluggedInGenePageIndex, m_PluggedInPageText);
        // Icons go back to the pool before the list is cleared, or they would be lost to it.
        m_GenePluggedInIcons.ForEach(m_PluggedInPool.Release);
        m_GenePluggedInIcons.Clear();
        foreach (var gene in page)
        {
            var icon = m_PluggedInPool.Get();
            // A pooled icon may still sit at an old place among its siblings; moving each to the
            // end in turn makes the display follow the list order.
            icon.SceneObject.SetAsLastSibling();
            icon.ShowData(gene, false, false);
            icon.SetSelect(gene == m_SelGene);
            SetEvents(icon, m_UninstallArea);
            m_GenePluggedInIcons.Add(icon);
        }
    }

    /// <summary>The gamepad's selection runs over the whole list, so the page follows it.</summary>
    private void TurnToPageOf(Gene gene)
    {
        int index = ListOf(gene.PluggedIn).IndexOf(gene);
        // A gene hidden by the filters has no place in the list, and the page stays where it is.
        if (index < 0)
            return;

        if (gene.PluggedIn && index / PluggedInPageSize != pluggedInGenePageIndex)
            ChangePluggedInPage(index / PluggedInPageSize - pluggedInGenePageIndex);
        else if (!gene.PluggedIn && index / InventoryPageSize != inventoryGenePageIndex)
            ChangeGeneInventoryPage(index / InventoryPageSize - inventoryGenePageIndex);
    }

    private void ShowFilterIcons()
    {
        m_PropertyFilterIcon.SetShown(m_GenePropertyFilter != GeneProperty.None);
        // With no property filter this falls to the protected sprite, which does not show because
        // the icon was hidden just above.
        m_PropertyFilterIcon.Sprite = m_GenePropertyFilter == GeneProperty.Recent ? m_RecentSprite : m_ProtectedSprite;
        m_SlotFilterIcon.SetShown(m_GeneSlotFilter != GeneSlot.None);
        if (m_GeneSlotFilter != GeneSlot.None)
            m_SlotFilterIcon.Sprite = AssetManager.LoadGeneTagIcon(m_GeneSlotFilter.ToString(), SceneObject);

        m_TypeFilterIcon.Sprite = m_GeneTypeFilter == GeneType.None
            ? m_AllTypeSprite
            : AssetManager.LoadGeneTagIcon(m_GeneTypeFilter, SceneObject);
    }

    private void OpenFilterScreen()
    {
        // The current filters are handed over so the screen starts from them, and its choices come
        // back through the same setters the panel uses.
        var filters = UIManager.Instance.ShowUI<UIGeneFilterGamepad>();
        filters.ShowUI(m_GeneSlotFilter, m_GenePropertyFilter, m_GeneTypeFilter);
        filters.OnSetGeneSlot = SetSlotFilter;
        filters.OnSetGenePropertyFilter = SetPropertyFilter;
        filters.OnSetGeneType = SetTypeFilter;
    }

    private void SetSlotFilter(GeneSlot slot)
    {
        m_GeneSlotFilter = slot;
        RestartInventory();
    }

    private void SetPropertyFilter(GeneProperty property)
    {
        m_GenePropertyFilter = property;
        RestartInventory();
    }

    private void SetTypeFilter(GeneType type)
    {
        m_GeneTypeFilter = type;
        RestartInventory();
    }

    private void RestartInventory()
    {
        // Cleared because the selected gene may no longer pass the filters or may be gone;
        // RefreshSelection then chooses a new one.
        m_SelGene = null;
        ShowInventoryPage(true);
        RefreshSelection();
    }
}
