/*
 * Opens the enchanting screen for the organ in focus, and selects that organ again afterwards.
 * FocusedMapNode and FocusedInventoryNode work out the focus from the input mode and the current
 * selection. SetEnchantObj keeps EnchantEnable and the button animation together, and
 * ClickEnchantBtn checks that flag before it opens anything. UpdateEnchantGuide uses the same
 * focus to place the arrows of the guide task.
 */
namespace Orvix.UI;

// The way into the enchanting screen and back, and the arrows of its guide task.
public partial class UIOrganBuild
{
    private static readonly Vector2 MapArrowPivot = new(0.92f, 0.5f);
    private static readonly Vector2 ListArrowPivot = new(0.75f, 0.5f);

    [Bind] public Animator EnchantButtonAni;
    [Bind] public UIRect EnchantGuideNodeTip;
    [Bind] public SceneObject EnchantGuideBtnTip;
    [Bind] private OrvdButton m_EnchantBtn;

    public bool EnchantEnable { get; private set; }

    /// <summary>
    /// Null unless a placed organ is selected with the device in use. It and FocusedInventoryNode
    /// ask for different targets or states, so at most one of the two is set.
    /// </summary>
    private SkillNode FocusedMapNode => m_InputMode == InputMode.Gamepad
        ? (CurrentGamepadOpTarget == GamepadOpTarget.SkillNode ? CurrentSelectNodeOnMap_Gamepad.SkillNode : null)
        : (CurrentMouseOpState == MouseOpState.SelectSkillNodeUnit ? CurrentSelectMapSkillNode.SkillNode : null);

    private SkillNode FocusedInventoryNode => m_InputMode == InputMode.Gamepad
        ? (CurrentGamepadOpTarget == GamepadOpTarget.InventoryNode ? CurrentSelectNodeOnInventory_Gamepad : null)
        : (CurrentMouseOpState == MouseOpState.SelectInventorySkillNodeIcon ? CurrentSelectInventorySkillNode : null);

    public void SetEnchantObj(bool b)
    {
        if (!m_GameData.OrganEnchantUnlocked)
        {
            EnchantEnable = false;
            return;
        }

        // A repeated call stops here, so the animation is not triggered again for a state the
        // button already has.
        if (b == EnchantEnable)
            return;

        // One selection lowers and raises the button within a frame; only the last word may count.
        EnchantButtonAni.ResetTrigger(b ? "down" : "up");
        EnchantButtonAni.SetTrigger(b ? "up" : "down");
        EnchantEnable = b;
    }

    public void ClickEnchantBtn()
    {
        if (!EnchantEnable || !m_GameData.OrganEnchantUnlocked)
            return;

        // The missing potions are reported even without an organ in focus. With potions but no
        // organ, the click does nothing.
        if (m_GameData.m_Potions.Count == 0)
            UIExt.ShowGeneralTip("没有药剂", true);
        else if ((FocusedMapNode ?? FocusedInventoryNode) != null)
            UIManager.Instance.ShowUI<UIEnchant>().ShowUI(FocusedMapNode, FocusedInventoryNode);
    }

    /// <summary>Redraws everything and selects the organ again, which a potion may have replaced by another.</summary>
    public virtual void RefreshAfterEnchant(SkillNode mapNode, SkillNode inventoryNode)
    {
        // Both scroll positions are read before the redraw so that they can be put back after it.
        Vector2 mapPosition = WorkshopAreaTrans.AnchoredPosition;
        Vector2 listPosition = SkillNodeInventoryScroll.GetContentAnchoredPosition();
        ShowUIInternal();

        var mapIcon = mapNode == null ? null : this.FindIcon(mapNode);
        if (mapIcon != null)
            SelectAfterEnchant(mapIcon);

        // Put back after the map organ is selected, which undoes any scrolling that the selection
        // caused. A list organ is selected later, once its page is up.
        WorkshopAreaTrans.AnchoredPosition = mapPosition;
        SkillNodeInventoryScroll.SetContentAnchoredPosition(listPosition);
        if (mapIcon == null)
            SelectInventoryAfterEnchant(ShowPageOf(inventoryNode));
    }

    private void SelectAfterEnchant(SkillNodeIcon icon)
    {
        if (m_InputMode != InputMode.Gamepad)
        {
            OnClickSkillNodeUnit(icon);
            return;
        }

        // Entering the state makes a pick of its own, so the wanted organ is picked after it.
        SetGamepadOpState(GamepadOpState.SelectOnMap);
        PickOnMap(icon, null);
    }

    private void SelectInventoryAfterEnchant(SkillNodeIcon cell)
    {
        if (m_InputMode != InputMode.Gamepad)
        {
            if (cell != null)
                OnClickSkillNodeIcon(cell);

            return;
        }

        SetGamepadOpState(GamepadOpState.SelectOnInventory);
        if (cell == null)
            return;

        // The cell is stored before the target that refers to it is set.
        CurrentSelectNodeIconOnInventory_Gamepad = cell;
        SetCurrentGamepadOpTarget(GamepadOpTarget.InventoryNode);
    }

    private void UpdateEnchantGuide()
    {
        if (m_GameData?.m_GuideTaskData?.GuideTaskType != GuideTaskType.OrganEnchant)
        {
            EnchantGuideBtnTip.SetActive(false);
            EnchantGuideNodeTip.SetShown(false);
            return;
        }

        // Only the task's own organ completes the task, so while it is on show the arrows lead to it and to
        // nothing else, even when another organ that can be enchanted is the one in focus.
        bool taskOrganShown = SkillNodeIcons.Exists(IsTaskOrgan) || SkillNodeInventoryScroll.Icons.Exists(IsTaskOrgan);
        Predicate<SkillNodeIcon> wanted = taskOrganShown ? IsTaskOrgan : IsEnchantable;
        SkillNode focused = FocusedMapNode ?? FocusedInventoryNode;
        // While the task's organ is on show, focusing another enchantable organ leaves this false,
        // and the arrow keeps pointing at the task's organ. With no such organ on show, any
        // enchantable one in focus will do.
        bool organChosen = focused?.CanEnchant() == true && (!taskOrganShown || focused.ID == GameData.TutorialProjectile);
        EnchantGuideBtnTip.SetActive(organChosen);

        // The organ arrow gives way once the right organ is chosen, so the two arrows are not
        // shown together. The map is searched before the list.
        SkillNodeIcon target = organChosen ? null : SkillNodeIcons.Find(wanted) ?? SkillNodeInventoryScroll.Icons.Find(wanted);
        EnchantGuideNodeTip.SetShown(target != null);
        if (target == null)
            return;

        EnchantGuideNodeTip.Pivot = target.CurMode == SkillNodeIcon.Mode.Inventory ? ListArrowPivot : MapArrowPivot;
        EnchantGuideNodeTip.SceneObject.Position = target.SceneObject.Position;
    }

    /// <summary>
    /// Icons hidden in the hierarchy don't count, or the arrow could point at something the player
    /// cannot see.
    /// </summary>
    private static bool IsEnchantable(SkillNodeIcon icon) => icon.SceneObject.ActiveInHierarchy && icon.SkillNode.CanEnchant();

    private static bool IsTaskOrgan(SkillNodeIcon icon) => IsEnchantable(icon) && icon.SkillNode.ID == GameData.TutorialProjectile;
}
