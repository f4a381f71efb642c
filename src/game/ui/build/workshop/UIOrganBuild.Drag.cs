/*
 * Handles pointer drags of placed organs, stored organs and stored sub-trees. Each begin handler
 * stores what is carried in a CurrentDrag field and enters the matching mouse state through
 * BeginDrag. While the pointer moves, ShowDropFeedback marks the target and colours the carried
 * organ. The end handlers ask FindDropTarget what lies under the pointer, connect, replace or
 * disconnect accordingly, and then return the mouse state to its default. The state decides which
 * field counts, so the field has to be set first.
 */
namespace Orvix.UI;

// Carrying organs and sub-trees between the map, the lists and the drop areas.
public partial class UIOrganBuild
{
    [Bind] public SceneObject DisconnetcAreaSet;
    [Bind] public DisconnectArea DisconnectOnlyUnitArea;
    [Bind] public DisconnectArea DisconnectUnitArea;
    [Bind] public DisconnectArea DisconnectComponentArea;
    [Bind] public PointerFloatingNodeUnit PointerFloating;

    /// <summary>How near the screen's edge, in pixels, a carried organ pans the map.</summary>
    [Bind] public float EdgeDistance;

    /// <summary>
    /// The drag handler loops over it without a null check, so it must be filled before a placed
    /// organ is dragged.
    /// </summary>
    private DisconnectArea[] disconnectAreas;
    /// <summary>
    /// Which of these four fields counts is told by CurrentMouseOpState. Read one only in its own
    /// drag state, as DraggedMapIcon does for the two map fields.
    /// </summary>
    private SkillNode CurrentDragInventorySkillNode;
    private SkillNode CurrentDragInventoryComponentSet;
    private SkillNodeIcon CurrentDragMapSkillNode;
    private SkillNodeIcon CurrentDragMapSkillNodeComponent;

    /// <summary>The placed organ being carried, alone or with its sub-tree; null when there is none.</summary>
    private SkillNodeIcon DraggedMapIcon => CurrentMouseOpState switch
    {
        MouseOpState.DragSkillNodeUnit => CurrentDragMapSkillNode,
        MouseOpState.DragSkillNodeComponentSet => CurrentDragMapSkillNodeComponent,
        _ => null,
    };

    public void ShowPointerFloatingSkillNode(SkillNode node, bool onlySelf) => PointerFloating.ShowData(node, onlySelf);

    public void HidePointerFloatingSkillNode() => PointerFloating.Hide();

    /// <summary>
    /// A lone organ gets a single area, a sub-tree the choice between two. What a drop then does
    /// comes from the area's own Type, not from which of the three fields it is.
    /// </summary>
    private void ShowDisconnectArea(bool onlyUnit)
    {
        DisconnetcAreaSet.SetActive(true);
        DisconnectOnlyUnitArea.SetShow(onlyUnit);
        DisconnectUnitArea.SetShow(!onlyUnit);
        DisconnectComponentArea.SetShow(!onlyUnit);
    }

    private void HideDisconnectArea() => DisconnetcAreaSet.SetActive(false);

    /// <summary>
    /// Draws the marks for the drag that the mouse state names, from the field belonging to that
    /// state; any other state draws nothing.
    /// </summary>
    private void ShowDragState()
    {
        switch (CurrentMouseOpState)
        {
            case MouseOpState.DragInventorySkillNodeIcon:
                ShowInventoryIconSelect(CurrentDragInventorySkillNode, NodeSelState.Selected);
                ShowPlacesForOrgan(CurrentDragInventorySkillNode);
                ShowCarried(CurrentDragInventorySkillNode, onlySelf: true);
                break;
            case MouseOpState.DragInventoryComponentSetUnit:
                ShowInventoryComponentSelect(CurrentDragInventoryComponentSet, NodeSelState.Selected);
                ShowPlacesForComponent(CurrentDragInventoryComponentSet);
                ShowCarried(CurrentDragInventoryComponentSet, onlySelf: false);
                break;
            case MouseOpState.DragSkillNodeUnit:
                ShowCarriedFromMap(CurrentDragMapSkillNode, onlySelf: true);
                ShowMapSkillNodeReplaceableByNode(CurrentDragMapSkillNode.SkillNode);
                break;
            case MouseOpState.DragSkillNodeComponentSet:
                ShowCarriedFromMap(CurrentDragMapSkillNodeComponent, onlySelf: false);
                ShowMapSkillNodeReplaceableByComponent(CurrentDragMapSkillNodeComponent.SkillNode);
                ShowMapNodeComponentSelect(CurrentDragMapSkillNodeComponent);
                break;
        }
    }

    private void ShowCarried(SkillNode node, bool onlySelf)
    {
        ShowPointerFloatingSkillNode(node, onlySelf);
        ShowNodeInfo(node);
    }

    /// <summary>
    /// A placed organ can also be taken off its brain, so unlike a stored one it brings up the
    /// disconnect areas.
    /// </summary>
    private void ShowCarriedFromMap(SkillNodeIcon icon, bool onlySelf)
    {
        ShowMapSkillNodeSelect(icon, NodeSelState.Selected);
        ShowCarried(icon.SkillNode, onlySelf);
        ShowDisconnectArea(onlySelf);
        ShowAvailableSlotToMapNode(icon.SkillNode);
    }

    private void BeginDrag(MouseOpState state)
    {
        SetMouseOperationState(state);
        HideNodeInfo();
    }

    private void OnBeginDragSkillNodeUnit(SkillNodeIcon icon)
    {
        // A brain cannot be carried. The mouse state stays as it was, so no map drag begins.
        if (icon.SkillNode is BrainNode)
            return;

        // Grabbing any organ inside the selected sub-tree carries the whole selection from its own
        // root, not from the organ under the pointer. Outside a selection TakesSubTree decides,
        // and the grabbed organ is then the root.
        bool insideSelection = CurrentMouseOpState == MouseOpState.SelectNodeComponent
            && SkillNodeEx.IsParent(CurrentSelectMapNodeComponent.SkillNode, icon.SkillNode, true);
        if (insideSelection || TakesSubTree(icon))
        {
            CurrentDragMapSkillNodeComponent = insideSelection ? CurrentSelectMapNodeComponent : icon;
            BeginDrag(MouseOpState.DragSkillNodeComponentSet);
        }
        else
        {
            CurrentDragMapSkillNode = icon;
            BeginDrag(MouseOpState.DragSkillNodeUnit);
        }
    }

    private void OnDragSkillNodeUnit(SkillNodeIcon icon, PointerEvent pointer)
    {
        // With nothing under the pointer the last feedback stays as it is.
        if (DraggedMapIcon == null || Probe.First(pointer.Position) is not { } hit)
            return;

        var hovered = hit.GetInParent<DisconnectArea>();
        // Off the areas hovered is null, which equals none of them, so the loop also clears an old
        // highlight.
        foreach (var area in disconnectAreas)
            area.UpdateHighlight(area == hovered);

        ShowDropFeedback(DraggedMapIcon.SkillNode, hit, placed: true);
    }

    /// <summary>
    /// Works on DraggedMapIcon rather than on icon, because a drag begun inside a selection carries
    /// the root of that selection.
    /// </summary>
    private void OnEndDragSkillNodeUnit(SkillNodeIcon icon, PointerEvent pointer)
    {
        if (DraggedMapIcon is not { } dragged)
            return;

        // A drop on nothing useful matches no case: the map stays unchanged and the drag simply
        // ends.
        switch (FindDropTarget(pointer, withAreas: true))
        {
            case DisconnectArea area:
                DisconnectSkillNode(dragged, area.Type == DisconnectType.Unit);
                break;
            case SkillNodeSlotUnit slot:
                ChangeConnectFromMapToSlot(dragged, slot);
                break;
            // An organ released over itself must not replace itself, so that drop does nothing.
            case SkillNodeIcon target when target.SkillNode != dragged.SkillNode:
                ReplaceSkillNodeFromMap(dragged, target);
                break;
        }

        SetMouseOpStateDefault();
        // Cleared along with the drag, so that the group switch does not carry over into the next
        // one.
        groupOpEnabled = false;
    }

    private void OnBeginDragSkillNodeIcon(SkillNodeIcon icon)
    {
        CurrentDragInventorySkillNode = icon.SkillNode;
        BeginDrag(MouseOpState.DragInventorySkillNodeIcon);
    }

    private void OnDragSkillNodeIcon(SkillNodeIcon icon, PointerEvent pointer)
    {
        if (CurrentMouseOpState == MouseOpState.DragInventorySkillNodeIcon && Probe.First(pointer.Position) is { } hit)
            ShowDropFeedback(CurrentDragInventorySkillNode, hit, placed: false);
    }

    private void OnEndDragSkillNodeIcon(SkillNodeIcon icon, PointerEvent pointer)
    {
        // The end event may arrive when the state has already moved on; nothing is dropped then.
        if (CurrentMouseOpState != MouseOpState.DragInventorySkillNodeIcon)
            return;

        switch (FindDropTarget(pointer, withAreas: false))
        {
            case SkillNodeSlotUnit slot:
                ConnectFromInventory(CurrentDragInventorySkillNode, slot);
                break;
            case SkillNodeIcon target:
                ReplaceSkillNodeFromInventoryNodeUnit(CurrentDragInventorySkillNode, target);
                break;
        }

        SetMouseOpStateDefault();
    }

    private void OnBeginDragNodeComponentUnit(NodeComponentUnit unit)
    {
        CurrentDragInventoryComponentSet = unit.SkillNode;
        BeginDrag(MouseOpState.DragInventoryComponentSetUnit);
    }

    private void OnDragNodeComponentUnit(NodeComponentUnit unit, PointerEvent pointer)
    {
        if (CurrentMouseOpState == MouseOpState.DragInventoryComponentSetUnit && Probe.First(pointer.Position) is { } hit)
            ShowDropFeedback(CurrentDragInventoryComponentSet, hit, placed: false);
    }

    private void OnEndDragNodeComponentUnit(NodeComponentUnit unit, PointerEvent pointer)
    {
        if (CurrentMouseOpState != MouseOpState.DragInventoryComponentSetUnit)
            return;

        switch (FindDropTarget(pointer, withAreas: false))
        {
            case SkillNodeSlotUnit slot:
                ConnectFromComponentInventory(unit, slot);
                break;
            case SkillNodeIcon target:
                ReplaceSkillNodeFromInventoryComponentSet(unit, target);
                break;
        }

        SetMouseOpStateDefault();
    }

    /// <summary>Marks what the pointer is over, and tells on the carried organ whether a drop would work.</summary>
    private void ShowDropFeedback(SkillNode dragged, SceneObject hit, bool placed)
    {
        // The carried organ's own icon is no target, so hovering over it gives no verdict on a
        // replacement.
        if (MapIconAt(hit) is { } target && target.SkillNode != dragged)
        {
            ShowMapSkillNodeDropTarget(dragged, target);
            // A target that would go to the inventory must not hang below the carried organ.
            // Dropping an organ on its own descendant is thus forbidden for ReplacedToInventory,
            // yet permitted for TotallyReplaced.
            ShowDropVerdict(SkillNodeEx.SkillNodeCanReplace(dragged, target.SkillNode) switch
            {
                ReplaceableCheck.TotallyReplaced => true,
                ReplaceableCheck.ReplacedToInventory => !SkillNodeEx.IsParent(dragged, target.SkillNode, false),
                _ => false,
            });
        }
        else if (hit.GetInParent<SkillNodeSlotUnit>() is { } slot)
        {
            ShowMapSkillNodeSlotSelect(slot, NodeSelState.PositionSelected);
            // placed tells the check whether the organ comes from the map or from a list; the
            // verdict is a permit on Success alone.
            ShowDropVerdict(OrganFit.CheckSlot(dragged, slot.EmptyNode, placed) == ConnectCheck.Success);
        }
        else
        {
            // Over anything else the verdict and both kinds of mark are taken back, or those of
            // the last target would linger.
            PointerFloating.SetDraggingReplaceState(DraggingReplaceState.Default);
            ShowMapSkillNodeDropTarget(dragged, null);
            ShowMapSkillNodeSlotSelect(null, NodeSelState.Default);
        }
    }

    private void ShowDropVerdict(bool permitted) =>
        PointerFloating.SetDraggingReplaceState(permitted ? DraggingReplaceState.Permit : DraggingReplaceState.Forbid);

    /// <summary>
    /// Accepts icons of the main map alone. A list cell is in Inventory mode and the lone organ
    /// floating at the pointer in OtherMap mode, so neither can be taken for a target.
    /// </summary>
    private static SkillNodeIcon MapIconAt(SceneObject hit) =>
        hit.GetInParent<SkillNodeIcon>() is { CurMode: SkillNodeIcon.Mode.MainMap } icon ? icon : null;

    /// <summary>
    /// Goes through the hits in order and returns the first usable target, or null. Within one hit
    /// an area beats a slot and a slot beats an icon. Hovering judges just the first hit, whereas a
    /// drop looks through to the ones behind it. Drags from a list pass withAreas as false, since a
    /// stored organ has nothing to be disconnected from.
    /// </summary>
    private Behaviour FindDropTarget(PointerEvent pointer, bool withAreas)
    {
        foreach (var hit in Probe.All(pointer.Position))
        {
            Behaviour target = withAreas ? hit.GetInParent<DisconnectArea>() : null;
            target ??= hit.GetInParent<SkillNodeSlotUnit>();
            target ??= MapIconAt(hit);
            if (target != null)
                return target;
        }

        return null;
    }

    private void ScrollMapAtEdges()
    {
        // Drags from a list do not pan the map, because DraggedMapIcon is null for them.
        if (DraggedMapIcon == null)
            return;

        Vector2 pointer = PointerProbe.Position;
        Rect area = CanvasLayout.CanvasRect;
        var direction = new Vector2(EdgePush(pointer.X, area.XMin, area.XMax), EdgePush(pointer.Y, area.YMin, area.YMax));
        if (direction != Vector2.Zero)
            MoveSkillNodeMapByDirection(direction);
    }

    /// <summary>
    /// Gives 1 near the lower edge, -1 near the upper one and 0 between. With a range of 0 to 1920
    /// and a distance of 50, a pointer at 30 gives 1, at 960 gives 0 and at 1900 gives -1. In a
    /// range so narrow that both edges are near, the two cancel out.
    /// </summary>
    private float EdgePush(float pointer, float min, float max) =>
        (pointer <= min + EdgeDistance ? 1f : 0f) - (pointer >= max - EdgeDistance ? 1f : 0f);
}
