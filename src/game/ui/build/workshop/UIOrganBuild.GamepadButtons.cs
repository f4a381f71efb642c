/*
 * Binds the gamepad buttons of the build screen and carries out what they do. Grafting takes two
 * steps: A on a first pick remembers its kind in LastGamepadOpTarget and moves to the other side,
 * map or inventory, and A on a second pick lets GraftPicks join the two. B goes back one step and
 * restores the first pick. The remaining buttons act on the current state and target, and X, Y and
 * the right stick tell a short press from a long one.
 */
namespace Orvix.UI;

// What each gamepad button does to the current pick.
public partial class UIOrganBuild
{
    /// <summary>The placed organ picked in step one; null for any other pick.</summary>
    private SkillNodeIcon PickedMapIcon =>
        CurrentGamepadOpState == GamepadOpState.SelectOnMap && CurrentGamepadOpTarget == GamepadOpTarget.SkillNode
            ? CurrentSelectNodeOnMap_Gamepad
            : null;

    /// <summary>The stored sub-tree picked in either step; null for any other pick.</summary>
    private NodeComponentUnit PickedComponent => CurrentGamepadOpTarget switch
    {
        GamepadOpTarget.InventoryComponent => CurrentSelectComponentOnInventory_Gamepad,
        GamepadOpTarget.InventoryComponentReplace => CurrentSelectComponentReplaceOnInventory_Gamepad,
        _ => null,
    };

    public override void ClickGamepadA()
    {
        if (CurrentGamepadOpTarget == GamepadOpTarget.None)
            return;

        if (GamepadInStepTwo)
        {
            // A graft that fails leaves the player in step two, free to choose another target.
            if (GraftPicks())
                SetGamepadOpState(lastGamepadOpState);

            return;
        }

        // Remembered before the state changes, because entering step two sets a new current
        // target. GraftPicks and the way back with B both rely on it.
        LastGamepadOpTarget = CurrentGamepadOpTarget;
        SetGamepadOpState(
            GamepadOnMap ? GamepadOpState.SelectReplaceOrConnectOnInventory : GamepadOpState.SelectReplaceOrConnectOnMap);
    }

    public override void ClickGamepadB()
    {
        // From step two B returns to the side where the first pick was made, from the inventory it
        // goes to the map, and from the map it closes the screen.
        switch (CurrentGamepadOpState)
        {
            case GamepadOpState.SelectReplaceOrConnectOnInventory:
                ReturnToMapPick();
                break;
            case GamepadOpState.SelectReplaceOrConnectOnMap:
                ReturnToInventoryPick();
                break;
            case GamepadOpState.SelectOnInventory:
                SetGamepadOpState(GamepadOpState.SelectOnMap);
                break;
            default:
                CloseUI();
                break;
        }
    }

    /// <summary>
    /// The button serves the list and the map differently: it deletes in the one and buys capacity
    /// for the shown brain in the other. In step two it does nothing.
    /// </summary>
    public override void ClickGamepadUp()
    {
        if (CurrentGamepadOpState == GamepadOpState.SelectOnInventory)
            ClickDeleteAllBtn();
        else if (CurrentGamepadOpState == GamepadOpState.SelectOnMap)
            OnClickBrainCapacityExpand(BrainNode);
    }

    public override void ClickGamepadDown() => ClickDeleteLockBtn();

    public override void ClickGamepadRight()
    {
        if (CurrentGamepadOpState == GamepadOpState.SelectOnInventory)
            ShowOrganTypeFilterGamepad();
        else if (CurrentGamepadOpState == GamepadOpState.SelectOnMap)
            OnClickBrainExpand();
    }

    public override void ClickGamepadLeftShoulder() => SwitchInventoryByGamepad(InventoryType.Single);

    public override void ClickGamepadRightShoulder() => SwitchInventoryByGamepad(InventoryType.Component);

    public override void ClickGamepadLeftTrigger() => SwitchBrainByGamepad(-1);

    public override void ClickGamepadRightTrigger() => SwitchBrainByGamepad(1);

    /// <summary>
    /// Without a picked sub-tree this does nothing.
    /// </summary>
    public override void ClickGamepadSelect() => PickedComponent?.ShowDetail();

    public override void ClickGamepadLeftStick() => ClickEnchantBtn();

    private void RegistGamepad()
    {
        RegistHotkeyInput(Stick.Left, OnLeftStickMovePersistent);
        RegistHotkeyInput(Stick.Right, OnRightStickMovePersistent);
        RegistHotkey(PadButton.South, ClickGamepadA);
        RegistHotkey(PadButton.East, ClickGamepadB);
        RegistHotkey(PadButton.LeftShoulder, WhileShown(ClickGamepadLeftShoulder));
        RegistHotkey(PadButton.RightShoulder, WhileShown(ClickGamepadRightShoulder));
        RegistHotkey(PadButton.LeftTrigger, WhileShown(ClickGamepadLeftTrigger));
        RegistHotkey(PadButton.RightTrigger, WhileShown(ClickGamepadRightTrigger));
        RegistHotkey(PadButton.LeftStick, WhileShown(ClickGamepadLeftStick));
        RegistHotkeyOnRelease(PadButton.Select, WhileShown(ClickGamepadSelect));
        RegistHotkey(PadButton.DpadUp, WhileShown(ClickGamepadUp));
        RegistHotkey(PadButton.DpadDown, WhileShown(ClickGamepadDown));
        RegistHotkey(PadButton.DpadRight, WhileShown(ClickGamepadRight));
        RegistHotkeyRepeat(Stick.Left, OnDirectionMoveInInventory, RepeatSeconds);
        RegistByLength(PadButton.West, OnPressX, OnShortPressX, OnChangeToLongPressX, OnLongPressX);
        RegistByLength(PadButton.North, OnPressY, OnShortPressY, OnChangeToLongPressY, OnLongPressY);
        RegistByLength(
            PadButton.RightStick, OnPressRightStick, OnShortPressRightStick, OnChangeToLongPressRightStick, OnLongPressRightStick);
    }

    /// <summary>
    /// Registers the button twice. downUp hears both press and release, so the release can clear
    /// the fill animation. The other registration times the press: held runs once it is too long
    /// for a short press, and longPress when the full time is reached.
    /// </summary>
    private void RegistByLength(PadButton button, Action<bool> downUp, Action shortPress, Action held, Action longPress)
    {
        RegistHotkey(button, downUp);
        RegistHotkeyShortLongPress(
            button, WhileShown(shortPress), ShortPressSeconds, WhileShown(longPress), LongPressSeconds, WhileShown(held));
    }

    /// <summary>
    /// The kinds of the first and second pick choose the operation. Whichever came first, the
    /// stored organ or sub-tree is passed first and the place on the map second. An empty slot
    /// picked on the map and then a list organ, for instance, end in ConnectFromInventory with the
    /// organ, then the slot. Any other pair gives false, which keeps the player in step two.
    /// </summary>
    private bool GraftPicks() => (LastGamepadOpTarget, CurrentGamepadOpTarget) switch
    {
        (GamepadOpTarget.InventoryNode, GamepadOpTarget.SkillNodeReplace) =>
            ReplaceSkillNodeFromInventoryNodeUnit(CurrentSelectNodeOnInventory_Gamepad, CurrentSelectNodeReplaceOnMap_Gamepad),
        (GamepadOpTarget.InventoryComponent, GamepadOpTarget.SkillNodeReplace) =>
            ReplaceSkillNodeFromInventoryComponentSet(
                CurrentSelectComponentOnInventory_Gamepad, CurrentSelectNodeReplaceOnMap_Gamepad),
        (GamepadOpTarget.InventoryNode, GamepadOpTarget.SkillNodeSlotConnect) =>
            ConnectFromInventory(CurrentSelectNodeOnInventory_Gamepad, CurrentSelectSlotConnectOnMap_Gamepad),
        (GamepadOpTarget.InventoryComponent, GamepadOpTarget.SkillNodeSlotConnect) =>
            ConnectFromComponentInventory(CurrentSelectComponentOnInventory_Gamepad, CurrentSelectSlotConnectOnMap_Gamepad),
        (GamepadOpTarget.SkillNode, GamepadOpTarget.InventoryNodeReplace) =>
            ReplaceSkillNodeFromInventoryNodeUnit(CurrentSelectNodeReplaceOnInventory_Gamepad, CurrentSelectNodeOnMap_Gamepad),
        (GamepadOpTarget.SkillNodeSlot, GamepadOpTarget.InventoryNodeReplace) =>
            ConnectFromInventory(CurrentSelectNodeReplaceOnInventory_Gamepad, CurrentSelectSlotOnMap_Gamepad),
        (GamepadOpTarget.SkillNode, GamepadOpTarget.InventoryComponentReplace) =>
            ReplaceSkillNodeFromInventoryComponentSet(
                CurrentSelectComponentReplaceOnInventory_Gamepad, CurrentSelectNodeOnMap_Gamepad),
        (GamepadOpTarget.SkillNodeSlot, GamepadOpTarget.InventoryComponentReplace) =>
            ConnectFromComponentInventory(CurrentSelectComponentReplaceOnInventory_Gamepad, CurrentSelectSlotOnMap_Gamepad),
        _ => false,
    };

    // Going back to step one picks anew, so the earlier pick is put back afterwards.
    private void ReturnToMapPick()
    {
        // When the first pick was a slot, an organ left in the map field must not be restored in
        // its place, so null is passed.
        var node = LastGamepadOpTarget == GamepadOpTarget.SkillNode ? CurrentSelectNodeOnMap_Gamepad : null;
        var slot = CurrentSelectSlotOnMap_Gamepad;
        SetGamepadOpState(lastGamepadOpState);
        PickOnMap(node, slot);
    }

    private void ReturnToInventoryPick()
    {
        var cell = CurrentSelectNodeIconOnInventory_Gamepad;
        var entry = CurrentSelectComponentOnInventory_Gamepad;
        SetGamepadOpState(lastGamepadOpState);
        // The kind of the first pick decides whether the stored sub-tree or the organ cell is
        // picked again.
        if (LastGamepadOpTarget == GamepadOpTarget.InventoryComponent)
            PickInList(entry);
        else
            PickInList(cell);
    }

    private void SwitchInventoryByGamepad(InventoryType type)
    {
        bool fromMap = CurrentGamepadOpState == GamepadOpState.SelectOnMap;
        // From the map either shoulder button opens its list, even the tab already current. Inside
        // the inventory just the button of the other tab has an effect.
        if (!fromMap && !(GamepadInInventory && CurInventoryType != type))
            return;

        ShowInventoryTab(type);
        // Setting the current state once more looks redundant, but it enters the state anew for
        // the tab now on show.
        SetGamepadOpState(fromMap ? GamepadOpState.SelectOnInventory : CurrentGamepadOpState);
    }

    private void SwitchBrainByGamepad(int step)
    {
        int count = m_GameData.BrainNodes.Count;
        if (CurrentGamepadOpState != GamepadOpState.SelectOnMap || count <= 1)
            return;

        // Adding count keeps the remainder from going negative. With three brains, a step of -1
        // from index 0 gives 2, and a step of 1 from index 2 gives 0.
        ShowSelectedBrainIcon((BrainIndex + step + count) % count);
        // The old pick belongs to the map of the previous brain, so the state is entered again.
        ReenterGamepadState();
    }

    private void OnShortPressX()
    {
        if (!RecycleUnlocked)
            return;

        // A short press asks about the placed organ alone, a long one about its sub-tree as well.
        // A picked slot matches none of the branches.
        if (PickedMapIcon != null)
            AskToRecycleOnMap(PickedMapIcon.SkillNode, false);
        else if (CurrentGamepadOpTarget == GamepadOpTarget.InventoryNode)
            AskToRecycleOrgan(CurrentSelectNodeOnInventory_Gamepad);
        else if (CurrentGamepadOpTarget == GamepadOpTarget.InventoryComponent)
            AskToRecycleComponent(PickedComponent.SkillNode);
    }

    /// <summary>
    /// Previews the long press while the button is still held: the fill runs, and the value and the
    /// frame switch to the whole sub-tree.
    /// </summary>
    private void OnChangeToLongPressX()
    {
        if (!RecycleUnlocked || PickedMapIcon == null)
            return;

        m_LeftButtonSet[BtnType.RetriveOrgan].StartFillAni(ShortPressSeconds, LongPressSeconds);
        ShowRecycleValue(PickedMapIcon.SkillNode, true);
        ShowMapNodeComponentSelect(PickedMapIcon);
    }

    private void OnLongPressX()
    {
        if (RecycleUnlocked && PickedMapIcon != null)
            AskToRecycleOnMap(PickedMapIcon.SkillNode, true);
    }

    /// <summary>
    /// The release takes back the preview of OnChangeToLongPressX, after a short press as well as a
    /// long one. The value returns to that of the single organ if one is still picked.
    /// </summary>
    private void OnPressX(bool pressed)
    {
        if (pressed)
            return;

        m_LeftButtonSet[BtnType.RetriveOrgan].ClearFillAni();
        HideComponentSelectFrame();
        if (PickedMapIcon != null)
            ShowRecycleValue(PickedMapIcon.SkillNode, false);
    }

    /// <summary>
    /// A short press takes things apart, be it a placed organ's sub-tree or a stored one. With any
    /// other pick it returns early, and the state is not entered again.
    /// </summary>
    private void OnShortPressY()
    {
        if (PickedMapIcon != null)
            DisconnectSkillNode(PickedMapIcon, true);
        else if (CurrentGamepadOpTarget == GamepadOpTarget.InventoryComponent)
            SplitNodeComponent(PickedComponent);
        else
            return;

        // The picked organ or entry has just been acted on and may be gone, so a new pick is
        // needed.
        ReenterGamepadState();
    }

    private void OnChangeToLongPressY()
    {
        if (PickedMapIcon != null)
            m_LeftButtonSet[BtnType.InPocket].StartFillAni(ShortPressSeconds, LongPressSeconds);
    }

    /// <summary>
    /// Unlike the short press, this passes false, which keeps the sub-tree together.
    /// </summary>
    private void OnLongPressY()
    {
        if (PickedMapIcon == null)
            return;

        DisconnectSkillNode(PickedMapIcon, false);
        ReenterGamepadState();
    }

    /// <summary>
    /// The fill is cleared without asking for a pick, because the long press may have removed the
    /// picked organ before the button is let go.
    /// </summary>
    private void OnPressY(bool pressed)
    {
        if (!pressed)
            m_LeftButtonSet[BtnType.InPocket].ClearFillAni();
    }

    private void OnShortPressRightStick() => OrganInfoPanel.SetShowInfo(!OrganInfoPanel.ShowInfo);

    private void OnChangeToLongPressRightStick() => GetWarning()?.StartFillAni(ShortPressSeconds, LongPressSeconds);

    /// <summary>
    /// Runs the action of the organ warning in the panel; with no warning on show the press does
    /// nothing.
    /// </summary>
    private void OnLongPressRightStick() => GetWarning()?.Trigger();

    private void OnPressRightStick(bool pressed)
    {
        if (!pressed)
            GetWarning()?.ClearFillAni();
    }

    /// <summary>
    /// Searched for at each call rather than stored, so the callers get the warning that exists at
    /// that moment. It may be null, which they pass over with ?.
    /// </summary>
    private InfoPanelOrganWarningUnit GetWarning() => SceneObject.GetInChildren<InfoPanelOrganWarningUnit>();
}
