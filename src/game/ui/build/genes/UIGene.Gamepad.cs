/*
 * Turns gamepad presses into selection moves and into the same operations the mouse buttons run.
 * RegistGamepad, called from OnCreated, ties keys to handlers, and several handlers test
 * m_GeneCreating first because an open creation panel takes those presses over. Otherwise
 * m_PanelState says which list a move runs through, while m_SelGene is one selection shared by
 * both lists. A move goes through SetSelectUnit, which turns the page and redraws icons, and only
 * then is the view scrolled.
 */
namespace Orvix.UI;

// The gamepad works on one of the two lists, or on the creation panel while that is open.
public partial class UIGene
{
    [Bind] private SceneObject m_InventorySelObj;
    [Bind] private SceneObject m_InventoryUnselObj;
    [Bind] private SceneObject m_PluggedInSelObj;
    [Bind] private SceneObject m_PluggedInUnselObj;

    private const float ListMargin = 10;

    private PanelState m_PanelState;
    private RightStickScrollCtrl m_RightStickScrollCtrl;

    /// <summary>The list that the gamepad works on.</summary>
    public enum PanelState
    {
        Inventory,
        PluggedIn,
    }

    /// <summary>
    /// For the inventory this filters and sorts afresh on every read, so hold the result in a local
    /// if a position in it matters.
    /// </summary>
    private List<Gene> ActiveList => ListOf(m_PanelState == PanelState.PluggedIn);

    /// <summary>
    /// With nothing selected the inventory is taken. Call it before RefreshSelection, which picks
    /// from ActiveList when there is no selection.
    /// </summary>
    public void GamepadSetSelPanelByGene() =>
        m_PanelState = m_SelGene is { PluggedIn: true } ? PanelState.PluggedIn : PanelState.Inventory;

    public override void ClickGamepadA()
    {
        if (m_GeneCreating)
        {
            m_GeneCreationPanel.ClickGamepadA();
            return;
        }

        if (m_SelGene is not { } gene)
            return;

        // Side and position are read before the move, since both are different after it. The
        // selection then stays at that place in the old list instead of following the gene: moving
        // index 1 of 4 selects the gene that slid into index 1.
        bool pluggedIn = gene.PluggedIn;
        int index = ListOf(pluggedIn).IndexOf(gene);
        if (TogglePlugged(gene))
            SetSelectUnit(SuccessorAt(pluggedIn, index));
    }

    public override void ClickGamepadY()
    {
        if (m_GeneCreating)
        {
            m_GeneCreationPanel.ClickGeneCreationBtn();
            m_GeneCreationPanel.DoCreationBtnAni();
        }
        else
        {
            m_CreationBtnAni.OnAuto();
            OpenCreationPanel();
        }
    }

    public override void ClickGamepadUp()
    {
        // Matches ShowGamepadPanelMarks, which hides the recycle-all object while the gamepad is
        // on the plugged-in list.
        if (m_PanelState == PanelState.Inventory)
            ClickRetriveAll();
    }

    public override void ClickGamepadLeft()
    {
        if (m_GeneCreating)
            m_GeneCreationPanel.GamepadSel(-1);
    }

    public override void ClickGamepadRight()
    {
        if (m_GeneCreating)
            m_GeneCreationPanel.GamepadSel(1);
        else
            OpenFilterScreen();
    }

    public override void ClickGamepadLeftShoulder() =>
        PressShoulder(m_GeneCreationPanel.ClickLevelDownBtn, m_GeneCreationPanel.LeftArrowBtn);

    public override void ClickGamepadRightShoulder() =>
        PressShoulder(m_GeneCreationPanel.ClickLevelUpBtn, m_GeneCreationPanel.RightArrowBtn);

    public override void LeftStickDir(StickDir dir)
    {
        if (m_GeneCreating)
            m_GeneCreationPanel.LeftStickDir(dir);
        else if (dir is StickDir.Left or StickDir.Right)
            GamepadSelGene(dir == StickDir.Left ? -1 : 1);
        else if (dir is StickDir.Up or StickDir.Down)
            GamepadSelGene(dir == StickDir.Up ? -Columns : Columns);
    }

    private void RegistGamepad()
    {
        RegistBack(ClickBack);
        RegistHotkey(PadButton.South, ClickGamepadA);
        RegistHotkey(PadButton.West, ClickRetriveGene);
        RegistHotkey(PadButton.North, WhileShown(ClickGamepadY));
        RegistHotkey(PadButton.DpadUp, WhileShown(ClickGamepadUp));
        RegistHotkey(PadButton.DpadDown, ClickDeleteLock);
        RegistHotkey(PadButton.LeftShoulder, WhileShown(ClickGamepadLeftShoulder));
        RegistHotkey(PadButton.RightShoulder, WhileShown(ClickGamepadRightShoulder));
        RegistHotkey(PadButton.RightTrigger, WhileShown(TryLevelUpGeneSlot));
        RegistDpadHorizontal();
        RegistLeftStickDir();
        m_RightStickScrollCtrl = SceneObject.GetOrAdd<RightStickScrollCtrl>();
        m_RightStickScrollCtrl.OnScrollVertical = m_GeneInfoPanel.ManualScroll;
        RegistHotkeyInput(Stick.Right, ScrollGeneInfo);
    }

    private void ScrollGeneInfo(Vector2 stick)
    {
        // Stick input is passed on only while the info panel is active in the scene.
        if (m_GeneInfoPanel.SceneObject.ActiveInHierarchy)
            m_RightStickScrollCtrl.OnInput(stick);
    }

    private void PressShoulder(Action changeLevel, PushLooseAni arrow)
    {
        if (m_GeneCreating)
        {
            changeLevel();
            arrow.OnAuto();
            return;
        }

        // There are just two lists, so either shoulder flips to the other one. An empty list gives
        // null here, which clears the selection.
        m_PanelState = m_PanelState == PanelState.Inventory ? PanelState.PluggedIn : PanelState.Inventory;
        SetSelectUnit(ActiveList.FirstOrDefault());
    }

    private void GamepadSelGene(int v)
    {
        // The step is counted in list places, 1 for a column and 3 for a row. No selection or no
        // neighbour leaves everything as it is.
        if (m_SelGene == null || ActiveList.NeighbourInGrid(m_SelGene, v, Columns) is not { } gene)
            return;

        SetSelectUnit(gene);
        // Has to follow SetSelectUnit, which may turn the page and so replace inventoryGeneList.
        // The index is within the page: gene 16 of the whole list sits on page 1 at index 4, hence
        // row 4 / 3 = 1.
        int index = inventoryGeneList.IndexOf(gene);
        if (!gene.PluggedIn && index >= 0)
            m_InventoryScroll.MakeSureInventoryScrollShowContentVertical(index / Columns, ListMargin);
    }

    /// <summary>The plugged-in icons are laid out during the frame, so the view follows the selection after it.</summary>
    private void KeepPluggedInSelectionInView()
    {
        if (m_InputMode != InputMode.Gamepad || m_SelGene is not { PluggedIn: true } gene)
            return;

        // Icons exist for the current page alone, so a selected gene on another page finds no icon
        // and nothing scrolls.
        if (m_GenePluggedInIcons.Find(icon => icon.Gene == gene)?.SceneObject.Rect is { } shown)
            m_PluggedInTrans.ScrollToShow(m_PluggedInScroll.Viewport, shown, ListMargin);
    }

    private void ShowGamepadPanelMarks()
    {
        // Without a gamepad all four marks are off and both inventory buttons show, whatever
        // m_PanelState holds.
        bool gamepad = m_InputMode == InputMode.Gamepad;
        bool inventory = m_PanelState == PanelState.Inventory;
        m_InventorySelObj.SetActive(gamepad && inventory);
        m_PluggedInUnselObj.SetActive(gamepad && inventory);
        m_InventoryUnselObj.SetActive(gamepad && !inventory);
        m_PluggedInSelObj.SetActive(gamepad && !inventory);
        m_FilterBtn.SetShown(!gamepad || inventory);
        m_RetriveAllObj.SetActive(!gamepad || inventory);
    }
}
