/*
 * Runs inventory and map editing by gamepad: the player picks an organ, slot or component entry,
 * then a partner for it in a second step. SetGamepadOpState enters a state and makes its first
 * pick; PickUnderCursor and OnDirectionMoveInInventory change that pick later. PickOnMap and
 * PickInList store it in the field for the current step, then SetCurrentGamepadOpTarget draws
 * marks and button hints from that field. So the state must be set before a pick, and the pick
 * before its target. The page index and the filtered organ list are shared with the inventory code
 * of the same class.
 */
namespace Orvix.UI;

// The gamepad edits in two steps: pick something on one side, then its partner on the other.
public partial class UIOrganBuild
{
    private const float ListMargin = 10f;

    [Bind] public SceneObject[] SwitchBrainHotkeyObjs;
    [Bind] public SceneObject ControllerReplaceTipObj;
    [Bind] public SceneObject InventoryAreaSelObj;
    [Bind] public SceneObject PanelUnselectMask;
    [Bind] public SceneObject InventoryUnselectMask;

    private GamepadOpState currentGamepadOpState;
    private GamepadOpState lastGamepadOpState;
    private GamepadOpTarget currentGamepadOpTarget;

    /// <summary>What step one picked, while step two is under way.</summary>
    private GamepadOpTarget LastGamepadOpTarget;
    /// <summary>
    /// Each step has its own fields, so the partner chosen in step two does not overwrite the pick
    /// of step one, which MarkListForStepOne still needs.
    /// </summary>
    private SkillNodeIcon CurrentSelectNodeOnMap_Gamepad;
    private SkillNodeIcon CurrentSelectNodeReplaceOnMap_Gamepad;
    private SkillNodeSlotUnit CurrentSelectSlotOnMap_Gamepad;
    private SkillNodeSlotUnit CurrentSelectSlotConnectOnMap_Gamepad;
    private SkillNodeIcon currentSelectNodeIconOnInventory_Gamepad;
    private SkillNodeIcon currentSelectNodeIconReplaceOnInventory_Gamepad;
    /// <summary>
    /// The organ is kept beside its cell because cells come from a pool: a page turn releases them,
    /// and the same cell may then show another organ.
    /// </summary>
    private SkillNode CurrentSelectNodeOnInventory_Gamepad;
    private SkillNode CurrentSelectNodeReplaceOnInventory_Gamepad;
    private NodeComponentUnit currentSelectComponentOnInventory_Gamepad;
    private NodeComponentUnit currentSelectComponentReplaceOnInventory_Gamepad;

    /// <summary>Which side the gamepad works on, and in which step.</summary>
    public enum GamepadOpState
    {
        Default,
        SelectOnMap,
        SelectReplaceOrConnectOnMap,
        SelectOnInventory,
        SelectReplaceOrConnectOnInventory,
    }

    /// <summary>What kind of thing the gamepad has picked.</summary>
    public enum GamepadOpTarget
    {
        /// <summary>
        /// Nothing could be picked, for example when the filters hide all organs. The marks stay as
        /// they are and the button hints become an empty list.
        /// </summary>
        None,
        SkillNode,
        SkillNodeSlot,
        SkillNodeReplace,
        SkillNodeSlotConnect,
        InventoryNode,
        InventoryComponent,
        InventoryNodeReplace,
        InventoryComponentReplace,
    }

    /// <summary>
    /// Setting the state it already has changes nothing, so entering a state again does not
    /// overwrite lastGamepadOpState. The tuple reads the old current state before either field is
    /// written.
    /// </summary>
    public GamepadOpState CurrentGamepadOpState
    {
        get => currentGamepadOpState;
        private set
        {
            if (value != currentGamepadOpState)
                (lastGamepadOpState, currentGamepadOpState) = (currentGamepadOpState, value);
        }
    }

    public GamepadOpTarget CurrentGamepadOpTarget => currentGamepadOpTarget;

    private bool GamepadOnMap => CurrentGamepadOpState is GamepadOpState.SelectOnMap or GamepadOpState.SelectReplaceOrConnectOnMap;

    private bool GamepadInInventory =>
        CurrentGamepadOpState is GamepadOpState.SelectOnInventory or GamepadOpState.SelectReplaceOrConnectOnInventory;

    private bool GamepadInStepTwo =>
        CurrentGamepadOpState is GamepadOpState.SelectReplaceOrConnectOnMap or GamepadOpState.SelectReplaceOrConnectOnInventory;

    private SkillNodeIcon CurrentSelectNodeIconOnInventory_Gamepad
    {
        get => currentSelectNodeIconOnInventory_Gamepad;
        // Storing a cell also stores its organ, scrolls to it and shows its info. Null clears both
        // fields, and Reveal then does nothing.
        set
        {
            currentSelectNodeIconOnInventory_Gamepad = value;
            CurrentSelectNodeOnInventory_Gamepad = value?.SkillNode;
            Reveal(value);
        }
    }

    private SkillNodeIcon CurrentSelectNodeIconReplaceOnInventory_Gamepad
    {
        get => currentSelectNodeIconReplaceOnInventory_Gamepad;
        set
        {
            currentSelectNodeIconReplaceOnInventory_Gamepad = value;
            CurrentSelectNodeReplaceOnInventory_Gamepad = value?.SkillNode;
            Reveal(value);
        }
    }

    private NodeComponentUnit CurrentSelectComponentOnInventory_Gamepad
    {
        get => currentSelectComponentOnInventory_Gamepad;
        set
        {
            currentSelectComponentOnInventory_Gamepad = value;
            Reveal(value);
        }
    }

    private NodeComponentUnit CurrentSelectComponentReplaceOnInventory_Gamepad
    {
        get => currentSelectComponentReplaceOnInventory_Gamepad;
        set
        {
            currentSelectComponentReplaceOnInventory_Gamepad = value;
            Reveal(value);
        }
    }

    public void SetControllerReplaceTipObj(bool b) => ControllerReplaceTipObj.SetActive(b);

    public void SetInventoryAreaSelected(bool b) => InventoryAreaSelObj.SetActive(b);

    /// <summary>
    /// Takes the first hit that belongs to an organ or a slot and ignores those behind it. Hits
    /// with neither are skipped.
    /// </summary>
    protected override void PickUnderCursor(List<SceneObject> hits)
    {
        foreach (var hit in hits)
        {
            var icon = hit.GetInParent<SkillNodeIcon>();
            var slot = hit.GetInParent<SkillNodeSlotUnit>();
            if (icon == null && slot == null)
                continue;

            // The flag lets one hover make one pick, however often this is called. A brain organ
            // is not picked but still ends the search. For a bare slot, icon is null, so the
            // pattern test is true and the slot passes.
            if (!continueInSelecting && icon?.SkillNode is not Orvix.BrainNode)
            {
                continueInSelecting = true;
                PickOnMap(icon, slot);
            }

            return;
        }

        // Reached when no hit holds an organ or slot: the cursor has left, so the next thing under
        // it may be picked.
        continueInSelecting = false;
    }

    /// <summary>
    /// The state is stored first because GamepadInStepTwo, GamepadInInventory and GamepadOnMap
    /// below, as well as the pick methods, all read it. Calling this with the current state is
    /// allowed and makes the first pick again.
    /// </summary>
    private void SetGamepadOpState(GamepadOpState state)
    {
        CurrentGamepadOpState = state;
        continueInSelecting = false;
        StopGamepadMoveMap();
        if (state == GamepadOpState.Default)
        {
            SetGamepadOpStateDefault();
            return;
        }

        // Step two keeps the marks of step one: they show what fits.
        if (!GamepadInStepTwo)
            SetNodeMapAndInventoryIconDefault();

        SetInventoryAreaSelected(GamepadInInventory);
        SetControllerReplaceTipObj(GamepadInStepTwo);
        // Filtering and deleting are offered in step one on the inventory alone; in step two the
        // list serves to find a partner.
        ShowInventoryFunctions(state == GamepadOpState.SelectOnInventory);
        if (GamepadOnMap)
        {
            FindCenterNodeOrSlot(out var node, out var slot);
            PickOnMap(node, slot);
        }
        else if (CurInventoryType == InventoryType.Single)
        {
            // Inactive cells are skipped. If no cell is active, Find gives null and PickInList
            // turns that into the target None.
            PickInList(SkillNodeInventoryScroll.Icons.Find(cell => cell.SceneObject.ActiveSelf));
        }
        else
        {
            PickInList(InventoryComponentUnits.FirstOrDefault());
        }
    }

    /// <summary>
    /// Draws marks and hints again after the lists have changed, by entering the same state once
    /// more. With another input device it does nothing, so callers need not check the mode.
    /// </summary>
    private void ReenterGamepadState()
    {
        if (m_InputMode == InputMode.Gamepad)
            SetGamepadOpState(CurrentGamepadOpState);
    }

    private void SetGamepadOpStateDefault()
    {
        SetNodeMapAndInventoryIconDefault();
        SetInventoryAreaSelected(false);
        SetSwitchBrainHotkeyObjs(false);
        HideComponentSelectFrame();
        SetEnchantObj(false);
        SetControllerReplaceTipObj(false);
        SetBottomBtnDefault();
        ShowInventoryFunctions(false);
    }

    private void SetSwitchBrainHotkeyObjs(bool show)
    {
        foreach (var hint in SwitchBrainHotkeyObjs)
            hint.SetActive(show);
    }

    /// <summary>Gives at most one of the two; a slot wins a tie.</summary>
    private void FindCenterNodeOrSlot(out SkillNodeIcon node, out SkillNodeSlotUnit slot)
    {
        node = FindCenterNode();
        slot = SkillNodeSlotUnits.MinBy(DistanceFromViewCenter);
        // Either may be null, since MinBy gives null for an empty list. The other one then wins
        // without a distance being measured, which would need both.
        if (node == null || slot == null)
            return;

        if (DistanceFromViewCenter(slot) <= DistanceFromViewCenter(node))
            node = null;
        else
            slot = null;
    }

    /// <summary>
    /// Stores the pick in the field for the current step and names the target to match. If both
    /// arguments are given, the organ wins; if both are null, the fields stay as they are and the
    /// target becomes None.
    /// </summary>
    private void PickOnMap(SkillNodeIcon node, SkillNodeSlotUnit slot)
    {
        var target = GamepadOpTarget.None;
        if (node != null && GamepadInStepTwo)
            (CurrentSelectNodeReplaceOnMap_Gamepad, target) = (node, GamepadOpTarget.SkillNodeReplace);
        else if (node != null)
            (CurrentSelectNodeOnMap_Gamepad, target) = (node, GamepadOpTarget.SkillNode);
        else if (slot != null && GamepadInStepTwo)
            (CurrentSelectSlotConnectOnMap_Gamepad, target) = (slot, GamepadOpTarget.SkillNodeSlotConnect);
        else if (slot != null)
            (CurrentSelectSlotOnMap_Gamepad, target) = (slot, GamepadOpTarget.SkillNodeSlot);

        SetCurrentGamepadOpTarget(target);
    }

    /// <summary>
    /// The property setter scrolls to the cell and shows its info before the target is set, because
    /// marking the target reads the organ stored by that setter. A null cell clears the pick and
    /// gives None.
    /// </summary>
    private void PickInList(SkillNodeIcon cell)
    {
        if (GamepadInStepTwo)
            CurrentSelectNodeIconReplaceOnInventory_Gamepad = cell;
        else
            CurrentSelectNodeIconOnInventory_Gamepad = cell;

        var target = GamepadInStepTwo ? GamepadOpTarget.InventoryNodeReplace : GamepadOpTarget.InventoryNode;
        SetCurrentGamepadOpTarget(cell == null ? GamepadOpTarget.None : target);
    }

    private void PickInList(NodeComponentUnit entry)
    {
        if (GamepadInStepTwo)
            CurrentSelectComponentReplaceOnInventory_Gamepad = entry;
        else
            CurrentSelectComponentOnInventory_Gamepad = entry;

        var target = GamepadInStepTwo ? GamepadOpTarget.InventoryComponentReplace : GamepadOpTarget.InventoryComponent;
        SetCurrentGamepadOpTarget(entry == null ? GamepadOpTarget.None : target);
    }

    /// <summary>
    /// Entering the state again picks the first cell; this then moves the pick to the organ now
    /// standing at the given place in the filtered list. If index 24 was the last of 25, the list
    /// now holds 24 and the clamp gives 23.
    /// </summary>
    private void RepickAfterRecycle(int index)
    {
        ReenterGamepadState();
        // The target is InventoryNode only after a cell was found. Without this check an empty
        // list would make the upper bound -1, and Math.Clamp throws when the upper bound is below
        // the lower.
        if (CurrentGamepadOpState == GamepadOpState.SelectOnInventory && CurrentGamepadOpTarget == GamepadOpTarget.InventoryNode)
            PickInList(ShowPageOf(filteredSkillNodes[Math.Clamp(index, 0, filteredSkillNodes.Count - 1)]));
    }

    private void Reveal(SkillNodeIcon cell)
    {
        if (cell == null)
            return;

        // Gives the row within the page, not within the whole list: index 17 is place 5 on its
        // page (17 % 12), which is row 1 (5 / 3). The list must hold all filtered organs here, not
        // one page.
        int row = filteredSkillNodes.IndexOf(cell.SkillNode) % NodeCountPerPage / SkillNodeIconXCount;
        SkillNodeInventoryScroll.MakeSureInventoryScrollShowContentVertical(row, ListMargin);
        ShowNodeInfo(cell.SkillNode);
    }

    private void Reveal(NodeComponentUnit entry)
    {
        if (entry == null)
            return;

        ComponentScroll.MakeSureScrollShowContentVertical(entry.SceneObject, ListMargin);
        ShowNodeInfo(entry.SkillNode);
    }

    /// <summary>
    /// The pick field for this target must already be filled, because MarkGamepadTarget reads
    /// through it without a null check. Marks and hints come last, as both start from the new
    /// target.
    /// </summary>
    private void SetCurrentGamepadOpTarget(GamepadOpTarget target)
    {
        currentGamepadOpTarget = target;
        // None leaves the hotkey hints as they were, so losing the pick for a moment does not
        // switch them off.
        if (target != GamepadOpTarget.None)
            SetSwitchBrainHotkeyObjs(target is GamepadOpTarget.SkillNode or GamepadOpTarget.SkillNodeSlot);

        if (target is not (GamepadOpTarget.SkillNode or GamepadOpTarget.InventoryNode))
            SetEnchantObj(false);

        // On the map the movement goes on, since picks are made there while the map slides under
        // the cursor.
        if (GamepadInInventory)
            StopGamepadMoveMap();

        MarkGamepadTarget();
        ShowGamepadHints();
    }

    /// <summary>
    /// Picks of step one go through the ...Selected methods; picks of step two get the
    /// ReplaceSelected mark instead. None has no case, so the marks stay.
    /// </summary>
    private void MarkGamepadTarget()
    {
        switch (CurrentGamepadOpTarget)
        {
            case GamepadOpTarget.SkillNode:
                // Back to the first page, so that a list laid out from here on starts where
                // SortContent puts the organs that fit.
                nodePageIndex = 0;
                ShowMapOrganSelected(CurrentSelectNodeOnMap_Gamepad);
                SetSkillNodeSlotDefault();
                break;
            case GamepadOpTarget.SkillNodeSlot:
                nodePageIndex = 0;
                ShowSlotSelected(CurrentSelectSlotOnMap_Gamepad);
                SetMapSkillNodeDefault();
                break;
            case GamepadOpTarget.SkillNodeReplace:
                ShowMapSkillNodeSelect(CurrentSelectNodeReplaceOnMap_Gamepad, NodeSelState.ReplaceSelected);
                ShowMapSkillNodeSlotSelect(null, NodeSelState.Default);
                ShowNodeInfo(CurrentSelectNodeReplaceOnMap_Gamepad.SkillNode);
                break;
            case GamepadOpTarget.SkillNodeSlotConnect:
                ShowMapSkillNodeSlotSelect(CurrentSelectSlotConnectOnMap_Gamepad, NodeSelState.ReplaceSelected);
                ShowMapSkillNodeSelect(null, NodeSelState.Default);
                // A slot is empty and has no organ to describe, so the info shown is that of the
                // organ it belongs to.
                ShowNodeInfo(CurrentSelectSlotConnectOnMap_Gamepad.EmptyNode.parentNode);
                break;
            case GamepadOpTarget.InventoryNode:
                ShowInventoryOrganSelected(CurrentSelectNodeOnInventory_Gamepad);
                break;
            case GamepadOpTarget.InventoryComponent:
                ShowInventoryComponentSelected(CurrentSelectComponentOnInventory_Gamepad.SkillNode);
                break;
            case GamepadOpTarget.InventoryNodeReplace:
                ShowInventoryIconSelect(CurrentSelectNodeReplaceOnInventory_Gamepad, NodeSelState.ReplaceSelected);
                break;
            case GamepadOpTarget.InventoryComponentReplace:
                ShowInventoryComponentSelect(CurrentSelectComponentReplaceOnInventory_Gamepad.SkillNode, NodeSelState.ReplaceSelected);
                break;
        }
    }

    private void ShowGamepadHints()
    {
        // Filling an empty slot is an install, while a pick made for an organ replaces it. This
        // matters for the two inventory targets of step two, which can follow either.
        BtnType stepTwo = LastGamepadOpTarget == GamepadOpTarget.SkillNodeSlot ? BtnType.Install : BtnType.Replace;
        // Where a target has an arm with RecycleUnlocked, that arm stands before the plain one and
        // adds the recycle and lock buttons. InventoryNode without the unlock ends in the shared
        // Install arm, and None gets no buttons.
        m_LeftButtonSet.SetEnableBtnsGamepadShow(CurrentGamepadOpTarget switch
        {
            GamepadOpTarget.SkillNode when RecycleUnlocked =>
                [BtnType.InPocket, BtnType.RetriveOrgan, LockButtonFor(FocusedMapNode), BtnType.GroupOpTip, BtnType.Replace],
            GamepadOpTarget.SkillNode => [BtnType.InPocket, BtnType.GroupOpTip, BtnType.Replace],
            GamepadOpTarget.SkillNodeReplace => [BtnType.Replace],
            GamepadOpTarget.InventoryNode when RecycleUnlocked =>
                [BtnType.Install, LockButtonFor(FocusedInventoryNode), BtnType.RetriveOrgan],
            GamepadOpTarget.SkillNodeSlot or GamepadOpTarget.SkillNodeSlotConnect or GamepadOpTarget.InventoryNode =>
                [BtnType.Install],
            GamepadOpTarget.InventoryComponent when RecycleUnlocked =>
                [BtnType.Install, BtnType.RetriveOrgan, BtnType.Split, BtnType.ComponentDetail],
            GamepadOpTarget.InventoryComponent => [BtnType.Install, BtnType.Split, BtnType.ComponentDetail],
            GamepadOpTarget.InventoryNodeReplace => [stepTwo],
            GamepadOpTarget.InventoryComponentReplace => [stepTwo, BtnType.ComponentDetail],
            _ => [],
        });

        if (CurrentGamepadOpTarget == GamepadOpTarget.InventoryComponent)
            ShowRecycleValue(CurrentSelectComponentOnInventory_Gamepad.SkillNode, true);
        else if ((FocusedMapNode ?? FocusedInventoryNode) is { } node)
            ShowRecycleValue(node, false);
    }

    private void OnLeftStickMovePersistent(Vector2 stick)
    {
        if (GamepadOnMap)
            MoveSkillNodeMap(stick);
    }

    /// <summary>
    /// Moves the pick by one cell or entry. At the edge of a list the helpers give null and the old
    /// pick stays; with target None there is nothing to start from, so no case applies.
    /// </summary>
    private void OnDirectionMoveInInventory(StickDir dir)
    {
        if (!GamepadInInventory || dir == StickDir.None || m_GameData == null)
            return;

        switch (CurrentGamepadOpTarget)
        {
            case GamepadOpTarget.InventoryNode or GamepadOpTarget.InventoryNodeReplace:
                var from = GamepadInStepTwo
                    ? CurrentSelectNodeIconReplaceOnInventory_Gamepad
                    : CurrentSelectNodeIconOnInventory_Gamepad;
                if (GetOffsetInventoryIcon(from, dir) is { } cell)
                    PickInList(cell);

                break;
            case GamepadOpTarget.InventoryComponent or GamepadOpTarget.InventoryComponentReplace:
                if (GetOffsetNodeComponentUnit(PickedComponent, dir) is { } entry)
                    PickInList(entry);

                break;
        }
    }

    /// <summary>
    /// Works on places in the whole filtered list, so a move can cross to another page: right from
    /// 11 gives 12, the first cell of the next page. Left from 3 gives 2, the end of the row above.
    /// Null means there is no cell that way.
    /// </summary>
    private SkillNodeIcon GetOffsetInventoryIcon(SkillNodeIcon icon, StickDir dir)
    {
        int count = filteredSkillNodes.Count;
        int index = filteredSkillNodes.IndexOf(icon.SkillNode) + dir switch
        {
            StickDir.Left => -1,
            StickDir.Right => 1,
            StickDir.Up => -SkillNodeIconXCount,
            _ => SkillNodeIconXCount,
        };
        // Going down into a short last row lands on its last organ. With 14 organs, down from 11
        // gives 14; 14 / 3 and 13 / 3 are both row 4, so the index becomes 13. Down from 13 gives
        // 16 in row 5, which is past the end.
        if (index >= count && index / SkillNodeIconXCount == (count - 1) / SkillNodeIconXCount)
            index = count - 1;

        if (index < 0 || index >= count)
            return null;

        var cell = ShowPageOf(filteredSkillNodes[index]);
        // The fit marks go on after the page is laid out, because they belong to its cells, and
        // before the caller marks the new pick on top of them.
        if (GamepadInStepTwo)
            MarkListForStepOne();

        return cell;
    }

    /// <summary>A turned page has forgotten what fits the organ or slot picked on the map.</summary>
    private void MarkListForStepOne()
    {
        // Anything but a slot is taken as an organ picked on the map, so
        // CurrentSelectNodeOnMap_Gamepad must be set in that case.
        if (LastGamepadOpTarget == GamepadOpTarget.SkillNodeSlot)
            ShowInventorySkillNodeCanConnectToSlot(CurrentSelectSlotOnMap_Gamepad.EmptyNode);
        else
            ShowSkillNodeIconCompatible(CurrentSelectNodeOnMap_Gamepad.SkillNode);
    }

    private NodeComponentUnit GetOffsetNodeComponentUnit(NodeComponentUnit unit, StickDir dir)
    {
        // Only up and down lead to another entry here; left and right give step 0.
        int step = dir == StickDir.Up ? -1 : dir == StickDir.Down ? 1 : 0;
        return InventoryComponentUnits.Neighbour(unit, step);
    }
}
