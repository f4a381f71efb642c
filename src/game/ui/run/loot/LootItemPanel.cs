/*
 * Shows the gained and lost items of a run in two sorted grids and describes the selected one in
 * the info panel for its kind. ShowLootResult fills both grids from one icon pool and then clicks
 * the first icon. A click only raises OnClickIcon, so the owner must route that to ShowSelected,
 * or the selection and description never change. Gamepad steps take the same path after
 * IconAfterStep has found the target, and then scroll it into view.
 */
namespace Orvix.UI;

/// <summary>A grid of gained items above a grid of lost ones, beside the description of the selected item.</summary>
public class LootItemPanel : UIContent
{
    private const float ScrollMargin = 10f;

    [Bind] private SceneObject m_LostHintObj;
    [Bind] private SceneObject m_LostListObj;
    [Bind] private UIRect m_GainTrans;
    [Bind] private UIRect m_LostTrans;
    [Bind] private CommonInfoPanel m_CommonInfoPanel;
    [Bind] private OrganInfoPanel m_OrganInfoPanel;
    [Bind] private GeneInfoPanel m_GeneInfoPanel;
    [Bind] private ScrollView m_ScrollRect;

    public Action<LootResultIcon> OnClickIcon;

    private readonly List<LootResultIcon> m_GainItems = [];
    private readonly List<LootResultIcon> m_LostItems = [];
    private IconPool m_IconPool;
    private LootResultIcon m_SelectedIcon;

    /// <summary>Measured at each use, since the grid's width follows the window.</summary>
    public int CountPerLine => Math.Max(UIUtils.GetHorizontalNum(m_GainTrans), 1);

    public LootResultIcon SelectedIcon => m_SelectedIcon;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_IconPool = new IconPool(this);
    }

    /// <summary>
    /// With no selection, GamepadSel does nothing until an icon is selected again.
    /// </summary>
    protected override void OnDeactivated() => m_SelectedIcon = null;

    /// <summary>
    /// The two lists together must hold at least one item, since one icon is always selected at the
    /// end. A null lost list counts as empty and hides the lost section.
    /// </summary>
    public void ShowLootResult(List<DropItem> gain, List<DropItem> lost)
    {
        m_LostHintObj.SetActive(lost?.Count > 0);
        m_LostListObj.SetActive(lost?.Count > 0);
        // Both grids give their icons back before either takes new ones, so an icon may move from
        // one grid to the other.
        m_IconPool.ReleaseAll(m_GainItems);
        m_IconPool.ReleaseAll(m_LostItems);
        ShowItems(m_GainItems, gain, m_GainTrans, false);
        ShowItems(m_LostItems, lost ?? [], m_LostTrans, true);
        m_ScrollRect.Content.SetAnchoredY(0f);
        ClickIcon(m_GainItems.FirstOrDefault() ?? m_LostItems[0]);
    }

    public void ClickIcon(LootResultIcon icon) => OnClickIcon?.Invoke(icon);

    public void ShowSelected(LootResultIcon icon)
    {
        m_SelectedIcon = icon;
        foreach (var other in m_GainItems.Concat(m_LostItems))
            other.SetSelected(other == icon);

        // Resources and potions share the common panel, so it is shown for both, while genes and
        // organs have one each.
        m_CommonInfoPanel.SetShown(icon.DropItem is ResourceDrop or PotionDrop);
        m_GeneInfoPanel.SetShown(icon.DropItem is GeneDrop);
        m_OrganInfoPanel.SetShown(icon.DropItem is OrganDrop);
        switch (icon.DropItem)
        {
            case ResourceDrop resource:
                m_CommonInfoPanel.ShowData(resource);
                break;
            case PotionDrop potion:
                m_CommonInfoPanel.ShowData(potion);
                break;
            case OrganDrop organ:
                m_OrganInfoPanel.ShowData(organ);
                break;
            case GeneDrop gene:
                m_GeneInfoPanel.ShowData(gene.Item);
                break;
        }
    }

    public void GamepadSel(int v)
    {
        if (!SceneObject.ActiveInHierarchy || m_SelectedIcon == null || IconAfterStep(v) is not { } icon)
            return;

        ClickIcon(icon);
        MakeSureShowIcon(icon);
    }

    public void ManualScrollVertical(float v)
    {
        // ShowSelected leaves at most one of these panels active, so its active state tells which
        // one the stick should scroll. The common panel takes no scrolling.
        if (m_OrganInfoPanel.SceneObject.ActiveSelf)
            m_OrganInfoPanel.ManualScrollVertical(v);
        else if (m_GeneInfoPanel.SceneObject.ActiveSelf)
            m_GeneInfoPanel.ManualScroll(v);
    }

    public void ManualScrollHorizontal(float v)
    {
        if (m_OrganInfoPanel.SceneObject.ActiveSelf)
            m_OrganInfoPanel.ManualScrollHorizontal(v);
    }

    private void ShowItems(List<LootResultIcon> lst, List<DropItem> drops, UIRect trans, bool lost)
    {
        foreach (var drop in drops)
        {
            var icon = m_IconPool.Get();
            // The pool creates icons under the gained grid, and a reused one may come from either,
            // so the parent is set each time.
            icon.SceneObject.SetParent(trans.SceneObject);
            icon.ShowData(drop, lost);
            lst.Add(icon);
        }

        lst.Sort(LootResultIcon.Comparer);
        // The order on screen must match the order in the list, because IconAfterStep works with
        // list indices. The sort is not stable, so items of equal priority may come in any order.
        for (int i = 0; i < lst.Count; i++)
            lst[i].SceneObject.SiblingIndex = i;
    }

    /// <summary>A step off the bottom of the gained grid enters the lost one, and a step off its top goes back.</summary>
    private LootResultIcon IconAfterStep(int step)
    {
        int columns = CountPerLine;
        bool inGained = m_GainItems.Contains(m_SelectedIcon);
        var list = inGained ? m_GainItems : m_LostItems;
        if (list.NeighbourInGrid(m_SelectedIcon, step, columns) is { } inSameGrid)
            return inSameGrid;

        int index = list.IndexOf(m_SelectedIcon);
        int target = index + step;
        // With 4 columns and 10 gained items, up from lost index 2 gives target -2. The last
        // gained row starts at 8, and 2 + 8 = 10 is capped to 9, the last icon. A target of -1 is
        // a step left from the first lost icon or up from the last column, and both lead to the
        // last gained icon.
        if (target < 0 && !inGained && m_GainItems.Count > 0)
        {
            int last = m_GainItems.Count - 1;
            return m_GainItems[target == -1 ? last : Math.Min(index % columns + last / columns * columns, last)];
        }

        // With 4 columns and 10 gained items, right from index 9 gives 10 and enters at the first
        // lost icon. Down from 9 gives 13 and keeps column 1, or takes index 0 if only one item
        // was lost.
        if (target >= list.Count && inGained && m_LostItems.Count > 0)
            return m_LostItems[target == list.Count ? 0 : Math.Min(index % columns, m_LostItems.Count - 1)];

        return null;
    }

    private void MakeSureShowIcon(LootResultIcon icon)
    {
        UIRect rect = icon.SceneObject.Rect;
        float y = m_ScrollRect.Content.SceneObject.ToLocal(icon.SceneObject.Position).Y;
        // Keeps the content offset between two limits and moves it no further than needed. An icon
        // at y -500 reaching 50 up and down, in a viewport 400 high, allows offsets from 160 to
        // 440: from 0 the content moves to 160, from 600 to 440, and at 300 it stays.
        float topShown = MathF.Min(-ScrollMargin - (y + rect.Rect.YMax), m_ScrollRect.Content.AnchoredPosition.Y);
        m_ScrollRect.Content.SetAnchoredY(MathF.Max(topShown, ScrollMargin - (y + rect.Rect.YMin + m_ScrollRect.Viewport.Height)));
    }

    /// <summary>The icons of both grids.</summary>
    private sealed class IconPool(LootItemPanel panel) : PartPool<LootResultIcon>(() => Create(panel))
    {
        private static LootResultIcon Create(LootItemPanel panel)
        {
            var icon = AssetManager.LoadGeneralUnits<LootResultIcon>(true, panel.m_GainTrans.SceneObject);
            icon.OnClickIcon = panel.ClickIcon;
            return icon;
        }
    }
}
