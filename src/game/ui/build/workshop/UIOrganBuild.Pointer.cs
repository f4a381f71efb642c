/*
 * Runs pointer selection as a small state machine. A click handler stores what was hit in one of
 * the CurrentSelect fields and then calls SetMouseOperationState, which clears the previous marks
 * and shows the new selection through ShowMouseOpState. That method reads the field matching the
 * state, so the field has to be set before the state. The state also tells ClickRecycleBtn what to
 * recycle, while drag states are shown by ShowDragState.
 */
namespace Orvix.UI;

// Selecting with the pointer, and what each selection shows.
public partial class UIOrganBuild
{
    /// <summary>Clicks and drags on the map take the whole sub-tree.</summary>
    private bool groupOpEnabled;
    /// <summary>
    /// Read these selection fields only while CurrentMouseOpState names the matching state;
    /// otherwise they may hold an earlier choice. With SelectSkillNodeSlotUnit, for instance, only
    /// CurrentSelectSkillNodeSlot describes the selection.
    /// </summary>
    private SkillNode CurrentSelectInventorySkillNode;
    private SkillNode CurrentSelectComponentSet;
    private SkillNodeIcon CurrentSelectMapSkillNode;
    private SkillNodeIcon CurrentSelectMapNodeComponent;
    private SkillNodeSlotUnit CurrentSelectSkillNodeSlot;

    /// <summary>What the pointer has selected or is carrying.</summary>
    public enum MouseOpState
    {
        Default,
        SelectInventorySkillNodeIcon,
        DragInventorySkillNodeIcon,
        SelectInventoryComponentSetUnit,
        DragInventoryComponentSetUnit,
        SelectSkillNodeUnit,
        /// <summary>
        /// The organ together with its sub-tree, where SelectSkillNodeUnit means the organ alone;
        /// recycling passes includeChild accordingly.
        /// </summary>
        SelectNodeComponent,
        DragSkillNodeUnit,
        DragSkillNodeComponentSet,
        SelectSkillNodeSlotUnit,
    }

    public MouseOpState CurrentMouseOpState { get; private set; }

    /// <summary>
    /// There is no shortcut for an unchanged state: clicking a second organ on the map enters
    /// SelectSkillNodeUnit again, and the marks must be rebuilt for the new organ.
    /// </summary>
    public void SetMouseOperationState(MouseOpState state)
    {
        if (state == MouseOpState.Default)
        {
            SetMouseOpStateDefault();
            return;
        }

        // Wipes the old selection's marks, panels and buttons, which the new state would otherwise
        // only partly overwrite.
        if (CurrentMouseOpState != MouseOpState.Default)
            SetMouseOpStateDefaultTemp();

        // Assigned before ShowMouseOpState, which switches on it.
        CurrentMouseOpState = state;
        SetBrainDefault();
        ShowMouseOpState();
        ShowInventoryFunctions(true);
    }

    /// <summary>
    /// The full reset: unlike SetMouseOpStateDefaultTemp, it also changes the state and turns the
    /// enchant object off.
    /// </summary>
    public void SetMouseOpStateDefault()
    {
        CurrentMouseOpState = MouseOpState.Default;
        SetMouseOpStateDefaultTemp();
        SetEnchantObj(false);
    }

    public void TryShowCenterNodeOnKeyboardMode()
    {
        // Null when no centre organ is found, in which case the brain is selected instead, so the
        // player still starts with something chosen.
        CurrentSelectMapSkillNode = FindCenterNode();
        if (CurrentSelectMapSkillNode != null)
            SetMouseOperationState(MouseOpState.SelectSkillNodeUnit);
        else
            OnClickBrainBtn(BrainUnit);
    }

    public void ClickRecycleBtn()
    {
        if (!RecycleUnlocked)
            return;

        // States not listed, such as drags and a selected free slot, have nothing to recycle, so
        // the button does nothing in them.
        switch (CurrentMouseOpState)
        {
            case MouseOpState.SelectInventorySkillNodeIcon:
                AskToRecycleOrgan(CurrentSelectInventorySkillNode);
                break;
            case MouseOpState.SelectInventoryComponentSetUnit:
                AskToRecycleComponent(CurrentSelectComponentSet);
                break;
            case MouseOpState.SelectSkillNodeUnit:
                AskToRecycleOnMap(CurrentSelectMapSkillNode.SkillNode, false);
                break;
            case MouseOpState.SelectNodeComponent:
                AskToRecycleOnMap(CurrentSelectMapNodeComponent.SkillNode, true);
                break;
        }
    }

    public void ClickDeleteLockBtn()
    {
        // The map organ wins over the inventory organ; with neither in focus the click is ignored.
        if ((FocusedMapNode ?? FocusedInventoryNode) is { } node)
            SetDeleteLock(node);
    }

    protected override void SetSkillNodeUnitEvent(SkillNodeIcon icon)
    {
        icon.SetDragCallBack(OnBeginDragSkillNodeUnit, OnDragSkillNodeUnit, OnEndDragSkillNodeUnit);
        icon.Action_OnClickIconBtn = OnClickSkillNodeUnit;
        icon.Action_OnHold = OnHoldSkillNodeUnit;
    }

    protected override void SetSkillNodeSlotUnitEvent(SkillNodeSlotUnit slot) => slot.Action_OnClickSlotBtn = OnClickSkillNodeSlotUnit;

    /// <summary>
    /// List icons share their class with map icons but get other handlers: pointer-enter in place
    /// of hold, so there is no sub-tree selection in the list.
    /// </summary>
    private void SetSkillNodeIconEvent(SkillNodeIcon icon)
    {
        icon.SetDragCallBack(OnBeginDragSkillNodeIcon, OnDragSkillNodeIcon, OnEndDragSkillNodeIcon);
        icon.Action_OnPointerEnter = OnPointerEnterSkillNodeIcon;
        icon.Action_OnClickIconBtn = OnClickSkillNodeIcon;
    }

    private void SetNodeComponentUnitEvent(NodeComponentUnit unit)
    {
        unit.SetDragCallBack(OnBeginDragNodeComponentUnit, OnDragNodeComponentUnit, OnEndDragNodeComponentUnit);
        unit.Action_OnPointerEnter = OnPointerEnterNodeComponentUnit;
        unit.Action_OnClickUnitBtn = OnClickNodeComponentUnit;
        unit.Action_OnClickSplitBtn = OnClickNodeComponentUnitSplit;
    }

    /// <summary>
    /// Leaves the gamepad alone, as the pad keeps its own operation state.
    /// </summary>
    private void ResetPointerEditing()
    {
        if (m_InputMode == InputMode.Keyboard)
            SetMouseOpStateDefault();
    }

    /// <summary>
    /// Clears only what is on screen and leaves CurrentMouseOpState as it is, so that
    /// SetMouseOperationState can use it between two selections.
    /// </summary>
    private void SetMouseOpStateDefaultTemp()
    {
        HideNodeInfo();
        HidePointerFloatingSkillNode();
        HideDisconnectArea();
        HideComponentSelectFrame();
        SetNodeMapAndInventoryIconDefault();
        SetBottomBtnDefault();
    }

    private void ShowMouseOpState()
    {
        switch (CurrentMouseOpState)
        {
            case MouseOpState.SelectInventorySkillNodeIcon:
                ShowInventoryOrganSelected(CurrentSelectInventorySkillNode);
                SetLeftBtnSetByNode(CurrentSelectInventorySkillNode);
                break;
            case MouseOpState.SelectInventoryComponentSetUnit:
                ShowInventoryComponentSelected(CurrentSelectComponentSet);
                SetLeftBtnSetByComponent(CurrentSelectComponentSet);
                break;
            case MouseOpState.SelectSkillNodeUnit:
                ShowMapOrganSelected(CurrentSelectMapSkillNode);
                // Only a single organ is also marked against the others on the map; a sub-tree
                // gets the component frame instead.
                ShowMapSkillNodeReplaceableByNode(CurrentSelectMapSkillNode.SkillNode);
                SetLeftBtnSetByNode(CurrentSelectMapSkillNode.SkillNode);
                break;
            case MouseOpState.SelectNodeComponent:
                ShowMapOrganSelected(CurrentSelectMapNodeComponent);
                ShowMapNodeComponentSelect(CurrentSelectMapNodeComponent);
                SetLeftBtnSetByComponent(CurrentSelectMapNodeComponent.SkillNode);
                // Has to come after ShowMapOrganSelected, which may have switched enchanting on
                // for the root organ; it is not offered for a sub-tree.
                SetEnchantObj(false);
                break;
            case MouseOpState.SelectSkillNodeSlotUnit:
                ShowSlotSelected(CurrentSelectSkillNodeSlot);
                // A free slot holds nothing to recycle or lock, so the left buttons go back to
                // none.
                SetBottomBtnDefault();
                break;
            default:
                ShowDragState();
                break;
        }
    }

    private void ShowInventoryOrganSelected(SkillNode node)
    {
        ShowInventoryIconSelect(node, NodeSelState.Selected);
        ShowPlacesForOrgan(node);
        ShowNodeInfo(node);
        SetEnchantObj(node.CanEnchant());
    }

    private void ShowInventoryComponentSelected(SkillNode head)
    {
        ShowInventoryComponentSelect(head, NodeSelState.Selected);
        ShowPlacesForComponent(head);
        ShowNodeInfo(head);
        SetEnchantObj(false);
    }

    /// <summary>
    /// Shared by the single and the sub-tree selection; in both cases the replacements offered are
    /// those for the icon's own organ.
    /// </summary>
    private void ShowMapOrganSelected(SkillNodeIcon icon)
    {
        ShowMapSkillNodeSelect(icon, NodeSelState.Selected);
        OfferReplacementsFor(icon.SkillNode);
        ShowNodeInfo(icon.SkillNode);
        SetEnchantObj(icon.SkillNode.CanEnchant());
    }

    private void ShowSlotSelected(SkillNodeSlotUnit slot)
    {
        ShowMapSkillNodeSlotSelect(slot, NodeSelState.Selected);
        OfferOrgansFor(slot.EmptyNode);
        // The slot has no organ of its own to describe, so the panel shows the one it grows from.
        ShowNodeInfo(slot.EmptyNode.parentNode);
        SetEnchantObj(false);
    }

    private void SetLeftBtnSetByNode(SkillNode node)
    {
        if (!RecycleUnlocked)
        {
            // Called with no buttons, this leaves the left set empty: before recycling is
            // unlocked, the lock button is not offered either.
            m_LeftButtonSet.SetEnableBtns();
            return;
        }

        // The recycle button must be enabled before ShowRecycleValue writes the cell number on it.
        m_LeftButtonSet.SetEnableBtns((BtnType.RetriveOrgan, ClickRecycleBtn), (LockButtonFor(node), ClickDeleteLockBtn));
        ShowRecycleValue(node, false);
    }

    private void SetLeftBtnSetByComponent(SkillNode node)
    {
        if (!RecycleUnlocked)
        {
            m_LeftButtonSet.SetEnableBtns();
            return;
        }

        // A component gets no lock button, and its value below counts the children too.
        m_LeftButtonSet.SetEnableBtns((BtnType.RetriveOrgan, ClickRecycleBtn));
        ShowRecycleValue(node, true);
    }

    /// <summary>
    /// The button names what a click will do, not the present state: a protected organ shows
    /// DeleteUnlock.
    /// </summary>
    private static BtnType LockButtonFor(SkillNode node) => node.IsProtected ? BtnType.DeleteUnlock : BtnType.DeleteLock;

    private void ShowRecycleValue(SkillNode node, bool includeChild) => m_LeftButtonSet.SetTextOnBtn(
        BtnType.RetriveOrgan, TextUtils.CellNumText(node.RecycleCellNum(includeChild)), GeneralButtonText.VisableMask.All);

    private void OnSetSkillNodeComponentOpState(bool pressed) => groupOpEnabled = pressed;

    /// <summary>
    /// An organ without children is handled as a single one even in group mode.
    /// </summary>
    private bool TakesSubTree(SkillNodeIcon icon) => groupOpEnabled && icon.SkillNode.CurChildCount > 0;

    private void OnClickSkillNodeUnit(SkillNodeIcon icon)
    {
        // Selecting on the map sorts the lists anew, so paging starts again at the first page.
        // Clicks in the lists themselves leave the page as it is.
        nodePageIndex = 0;
        if (TakesSubTree(icon))
        {
            CurrentSelectMapNodeComponent = icon;
            SetMouseOperationState(MouseOpState.SelectNodeComponent);
        }
        else
        {
            CurrentSelectMapSkillNode = icon;
            SetMouseOperationState(MouseOpState.SelectSkillNodeUnit);
        }

        // One click uses up the group mode; it has to be set again by the key or a hold before the
        // next click can take a sub-tree.
        groupOpEnabled = false;
    }

    private void OnHoldSkillNodeUnit(SkillNodeIcon icon)
    {
        // Set ahead of the early return, so repeated reports keep group mode on. Unlike a click, a
        // hold selects as a component even when the organ has no children.
        groupOpEnabled = true;

        // A hold reports every frame, and selecting sorts the whole inventory.
        if (CurrentMouseOpState == MouseOpState.SelectNodeComponent && CurrentSelectMapNodeComponent == icon && nodePageIndex == 0)
            return;

        nodePageIndex = 0;
        CurrentSelectMapNodeComponent = icon;
        SetMouseOperationState(MouseOpState.SelectNodeComponent);
    }

    private void OnClickSkillNodeIcon(SkillNodeIcon icon)
    {
        // Keeps the organ and not its icon, while the map selections keep the icon, which later
        // steps need for its place on the map.
        CurrentSelectInventorySkillNode = icon.SkillNode;
        SetMouseOperationState(MouseOpState.SelectInventorySkillNodeIcon);
    }

    private void OnClickSkillNodeSlotUnit(SkillNodeSlotUnit slot)
    {
        nodePageIndex = 0;
        CurrentSelectSkillNodeSlot = slot;
        SetMouseOperationState(MouseOpState.SelectSkillNodeSlotUnit);
    }

    private void OnClickNodeComponentUnit(NodeComponentUnit unit)
    {
        CurrentSelectComponentSet = unit.SkillNode;
        SetMouseOperationState(MouseOpState.SelectInventoryComponentSetUnit);
    }

    private void OnClickNodeComponentUnitSplit(NodeComponentUnit unit) => SplitNodeComponent(unit);

    // Hovering a list entry shows nothing by itself; the info panel follows clicks and drags.
    private void OnPointerEnterSkillNodeIcon(SkillNodeIcon icon)
    {
    }

    private void OnPointerEnterNodeComponentUnit(NodeComponentUnit unit)
    {
    }
}
