/*
 * Shows the affix families handed to ShowUI as pooled rows inside pooled group boxes, and swaps
 * between that list and a detail window. Pointer entry, gamepad steps and ShowUI all choose a row
 * through SetSelected, and the detail window opens for the row chosen last. Whether the detail
 * window is active serves as the screen's mode: it decides if the selection may move, if the right
 * stick scrolls, and if back closes the detail or the whole screen.
 */
namespace Orvix.UI;

/// <summary>Lists the affix families that an organ can take, by group, and opens the tiers of one.</summary>
public sealed class UIAffixDictionary : UIMain
{
    private const float ScrollMargin = 10;
    private const float StickThreshold = 0.5f;

    [Bind] private OrganMark m_OrganMark;
    [Bind] private ScrollView m_ListScroll;
    [Bind] private UIRect m_ListRect;
    [Bind] private GeneralButtonSet m_BottomBtnSet;
    [Bind] private SceneObject m_AffixesWindowObj;
    [Bind] public SceneObject m_DetailWindowObj;
    [Bind] private AffixDetailWindow m_AffixDetailWindow;

    /// <summary>
    /// Filled and emptied by the callbacks in PoolOf, so rows must be taken and returned through
    /// the pool and not added here by hand.
    /// </summary>
    private readonly List<AffixDictUnit> m_AffixDictUnits = [];
    private readonly List<AffixDictGroup> m_AffixDictGroups = [];
    private ItemPool<AffixDictUnit> m_UnitPool;
    private ItemPool<AffixDictGroup> m_GroupPool;
    private AffixDictUnit m_SelUnit;
    /// <summary>
    /// Null while the right stick is within the threshold, true for down and false for up.
    /// </summary>
    private bool? scrollDown;

    public IReadOnlyList<AffixDictUnit> Rows => m_AffixDictUnits;

    /// <summary>
    /// Only the first group of the first matching row counts, so a family lands in one box. An id
    /// without a row makes First throw.
    /// </summary>
    public static int BasicIDToGroupID(int basicID) =>
        CsvManager.Instance.CsvSkillAffixDic.Values.First(row => row.basic_id == basicID).group_id[0];

    public void ShowUI(EnumNodeType organ, IEnumerable<int> ids)
    {
        m_OrganMark.Show((int)organ);
        CloseDetailWindow();
        ReleaseAll(m_AffixDictUnits, m_UnitPool);
        ReleaseAll(m_AffixDictGroups, m_GroupPool);
        // GroupBy keeps the order of first appearance: ids with groups 2, 1, 2 give a box for 2
        // with two rows, then a box for 1. Rows join m_AffixDictUnits in that same order, so
        // gamepad steps follow the screen.
        foreach (IGrouping<int, int> group in ids.GroupBy(BasicIDToGroupID))
        {
            AffixDictGroup box = m_GroupPool.Get();
            // A reused box keeps its old place among its siblings; moving it last puts the boxes
            // in the order of this loop.
            box.SceneObject.SetAsLastSibling();
            foreach (int id in group)
            {
                AffixDictUnit row = m_UnitPool.Get();
                row.ShowData(id);
                box.AddUnit(row);
            }
        }

        // With no ids this selects null, which SetSelected accepts and ClickOpenDetailWindow
        // ignores. Scrolling to the start comes after it because selecting in gamepad mode can
        // move the list.
        SetSelected(m_AffixDictUnits.FirstOrDefault());
        m_ListScroll.ScrollToStart();
    }

    public override void ClickGamepadUp() => MoveSelection(-1);

    public override void ClickGamepadDown() => MoveSelection(1);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_UnitPool = PoolOf(m_AffixDictUnits, CreateRow);
        m_GroupPool = PoolOf(m_AffixDictGroups, () => AssetManager.LoadGeneralUnits<AffixDictGroup>(true, m_ListRect.SceneObject));
        RegistHotkey(Key.Escape, ClickBack);
        RegistHotkey(Key.Space, ClickOpenDetailWindow);
        RegistHotkeyRepeat(PadButton.South, ClickOpenDetailWindow, RepeatSeconds);
        RegistHotkeyRepeat(PadButton.East, ClickBack, RepeatSeconds);
        RegistDpadVertical();
        RegistLeftStickDir();
        // The handler only records a direction; OnFrame does the scrolling, and only while the
        // detail window is open. A stick Y of -0.8 gives true, 0.3 gives null.
        RegistHotkeyInput(Stick.Right, stick => scrollDown = Math.Abs(stick.Y) > StickThreshold ? stick.Y < 0 : null);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (scrollDown is { } down && m_DetailWindowObj.ActiveSelf)
            m_AffixDetailWindow.ManualScroll(down ? 1 : -1);
    }

    private static ItemPool<T> PoolOf<T>(List<T> inUse, Func<T> create) where T : Behaviour => new(
        create,
        part =>
        {
            part.SetShown(true);
            inUse.Add(part);
        },
        part =>
        {
            part.SetShown(false);
            inUse.Remove(part);
        });

    private static void ReleaseAll<T>(List<T> inUse, ItemPool<T> pool) where T : Behaviour
    {
        // Release removes the item from inUse through the pool's callback, which is what ends this
        // loop; a foreach would break on the changing list.
        while (inUse.Count > 0)
            pool.Release(inUse[^1]);
    }

    private AffixDictUnit CreateRow()
    {
        AffixDictUnit row = AssetManager.LoadGeneralUnits<AffixDictUnit>(true, m_ListRect.SceneObject);
        // A click opens the selected row, not the sender, and relies on pointer entry having
        // selected the row under the pointer.
        row.OnClickUnit = ClickOpenDetailWindow;
        row.OnPointerEnterUnit = SetSelected;
        return row;
    }

    private void MoveSelection(int step)
    {
        // Stops at both ends instead of wrapping. With nothing selected IndexOf gives -1, so a
        // step down lands on row 0 and a step up is refused.
        int index = m_AffixDictUnits.IndexOf(m_SelUnit) + step;
        if (!m_DetailWindowObj.ActiveSelf && index >= 0 && index < m_AffixDictUnits.Count)
            SetSelected(m_AffixDictUnits[index]);
    }

    private void SetSelected(AffixDictUnit selected)
    {
        m_SelUnit = selected;
        foreach (AffixDictUnit row in m_AffixDictUnits)
            row.SetSelected(row == selected);

        if (selected != null && m_InputMode == InputMode.Gamepad)
            MakeSureShowUnit(selected.SceneObject);
    }

    private void MakeSureShowUnit(SceneObject row)
    {
        UIRect box = row.Parent.Rect;
        float y = row.LocalPosition.Y + box.AnchoredPosition.Y;
        // The two values are the list positions that put the row's top or bottom edge one margin
        // inside the viewport, and the current position is clamped between them. With y -500,
        // edges at +20 and -20 and a height of 400 they are 470 and 130: a list at 0 moves to 130,
        // one at 300 stays.
        float showsTop = -ScrollMargin - (y + row.Rect.Rect.YMax);
        float showsBottom = ScrollMargin - (y + row.Rect.Rect.YMin) - m_ListScroll.Viewport.Height;
        m_ListRect.SetAnchoredY(Math.Max(Math.Min(showsTop, m_ListRect.AnchoredPosition.Y), showsBottom));
    }

    private void ClickOpenDetailWindow()
    {
        // Also makes repeats of a held South button harmless once the window is open.
        if (m_DetailWindowObj.ActiveSelf || m_SelUnit == null)
            return;

        m_AffixesWindowObj.SetActive(false);
        m_DetailWindowObj.SetActive(true);
        m_BottomBtnSet.SetEnableBtns((BtnType.Back, ClickBack));
        m_AffixDetailWindow.ShowData(m_SelUnit.ID);
    }

    private void CloseDetailWindow()
    {
        m_AffixesWindowObj.SetActive(true);
        m_DetailWindowObj.SetActive(false);
        m_BottomBtnSet.SetEnableBtns((BtnType.Back, ClickBack), (BtnType.OpenDetail, ClickOpenDetailWindow));
    }

    private void ClickBack()
    {
        if (m_DetailWindowObj.ActiveSelf)
            CloseDetailWindow();
        else
            CloseUI();
    }
}
