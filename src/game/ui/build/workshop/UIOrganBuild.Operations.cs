/*
 * Applies grafts, replacements, disconnections, recycling and splits through SkillNodeManager,
 * then redraws the screen and reports the outcome. A graft notes the target's map position, calls
 * the manager and, on success, redraws before shifting the map so that the organ appears at the
 * noted position; a refusal changes nothing on the map and at most shows a tip. Recycling started
 * by the player passes through AskToRecycle, which checks protection and saved plans. The public
 * Recycle methods do not repeat those checks, so a new caller has to make them first.
 */
namespace Orvix.UI;

// The changes to the organ trees, whichever device asked for them.
public partial class UIOrganBuild
{
    public const string ProtectedTip = "器官被保护提示";
    public const string ComponentProtectedTip = "组件被保护提示";
    public const string SelectContainsProtectedTip = "选中多器官含有被保护提示";

    private const string IncompatibleTip = "器官不兼容提示";
    private const string DiscardPlansWarning = "废弃方案提示";
    /// <summary>
    /// Tutorial ids that TutorialCheckOnNodeChange hands to UITutorial after a graft.
    /// </summary>
    private const int LowAtkSpeedTutorial = 10;
    private const int LowSummonCountTutorial = 11;
    private const int BeamTutorial = 12;

    private static SkillNodeManager Organs => SkillNodeManager.I;

    public bool ConnectFromInventory(SkillNode dragged, SkillNodeSlotUnit slotUnit)
    {
        // Read before the change, because after the redraw this slot is filled and its unit no
        // longer stands for the place.
        Vector2 place = slotUnit.Rect.AnchoredPosition;
        var result = Organs.ConnectFromInventory(Player, slotUnit.EmptyNode.parentNode, dragged, slotUnit.EmptyNode.ChildIndex);
        // Two refusals are listed as incompatible here. The component variant lists only
        // ErrorInterface, so SameNodeType passes there without a tip.
        return ShowConnected(result, RedrawKeepingList, dragged, place, ConnectCheck.SameNodeType, ConnectCheck.ErrorInterface);
    }

    public bool ConnectFromComponentInventory(NodeComponentUnit unit, SkillNodeSlotUnit slotUnit)
    {
        Vector2 place = slotUnit.Rect.AnchoredPosition;
        SkillNode head = unit.SkillNode;
        var result = Organs.ConnectFromComponentInventory(Player, slotUnit.EmptyNode.parentNode, head, slotUnit.EmptyNode.ChildIndex);
        // A component graft redraws through ShowUIInternal, which shows the inventory afresh,
        // where a single organ uses RedrawKeepingList.
        return ShowConnected(result, ShowUIInternal, head, place, ConnectCheck.ErrorInterface);
    }

    public bool ReplaceSkillNodeFromInventoryNodeUnit(SkillNode dragged, SkillNodeIcon nodeUnit)
    {
        Vector2 place = nodeUnit.Rect.AnchoredPosition;
        if (!Organs.ReplaceSkillNodeFromInventoryNode(Player, dragged, nodeUnit.SkillNode, out string fail))
        {
            ShowReplaceRefused(fail);
            return false;
        }

        RedrawKeepingList();
        FinishChange(dragged, place);
        return true;
    }

    public bool ReplaceSkillNodeFromInventoryComponentSet(NodeComponentUnit componentUnit, SkillNodeIcon nodeUnit)
    {
        Vector2 place = nodeUnit.Rect.AnchoredPosition;
        SkillNode head = componentUnit.SkillNode;
        if (!Organs.ReplaceSkillNodeFromInventoryComponentSet(Player, head, nodeUnit.SkillNode, out string fail))
        {
            // The manager reports a reason as a plain string. This code leads to the limit tip and
            // the brain animation; anything else goes to ShowReplaceRefused.
            if (fail == "childcountlimit")
                ShowLimitReached();
            else
                ShowReplaceRefused(fail);

            return false;
        }

        ShowUIInternal();
        PresentGraft(head, place);
        return true;
    }

    public void ChangeConnectFromMapToSlot(SkillNodeIcon nodeUnit, SkillNodeSlotUnit slotUnit)
    {
        // Without a dragged map icon there is no move to finish, so the call does nothing.
        if (DraggedMapIcon == null)
            return;

        Vector2 place = slotUnit.Rect.AnchoredPosition;
        SkillNode node = nodeUnit.SkillNode;
        // The drag state decides whether the organ moves with its sub-tree or alone. It has to be
        // read before the redraw, which resets the state in keyboard mode.
        var result = CurrentMouseOpState == MouseOpState.DragSkillNodeComponentSet
            ? Organs.ChangeConnectFromMapNodeComponentToSlot(Player, node, slotUnit.EmptyNode)
            : Organs.ChangeConnectFromMapSkillNodeToSlot(Player, node, slotUnit.EmptyNode);

        // A ring or a slot of the wrong kind is refused without a word.
        ShowConnected(result, ShowUIInternal, node, place);
    }

    public void ReplaceSkillNodeFromMap(SkillNodeIcon nodeUnit, SkillNodeIcon targetUnit)
    {
        if (DraggedMapIcon == null)
            return;

        Vector2 place = targetUnit.Rect.AnchoredPosition;
        SkillNode node = nodeUnit.SkillNode;
        SkillNode target = targetUnit.SkillNode;
        if (!TryReplaceOnMap(node, target, out string tip))
        {
            // A null or empty tip means a refusal without a message; the organs stay where they
            // were.
            if (!string.IsNullOrEmpty(tip))
                UIExt.ShowGeneralTip(tip, true);

            return;
        }

        ShowUIInternal();
        FinishChange(node, place);
        // FinishChange has checked the moved organ for tutorials; this checks the one it was
        // dropped on as well.
        TutorialCheckOnNodeChange(target);
    }

    public void DisconnectSkillNode(SkillNodeIcon nodeUnit, bool includeInside)
    {
        // Parent, index and position are taken while the organ is still attached, since they
        // describe its place only until it is removed.
        var vacancy = Vacancy.Of(nodeUnit);
        Organs.DisconnectSkillNode(nodeUnit.SkillNode, includeInside);
        ShowUIInternal();
        KeepInPlace(vacancy);
        RefreshNodeInfo();
    }

    public void RecycleSkillNodeOnMap(SkillNodeIcon nodeUnit, bool includeChild)
    {
        var vacancy = Vacancy.Of(nodeUnit);
        // Worked out before the recycling, while the organ and its children are still in place.
        // The number is only displayed; the manager is not given it.
        int refund = nodeUnit.SkillNode.RecycleCellNum(includeChild);
        Organs.RecycleConnectedSkillNode(Player, nodeUnit.SkillNode, includeChild);
        ShowRecycleCellNum(refund);
        ShowUIInternal();
        KeepInPlace(vacancy);
    }

    public void RecycleSkillNodeInInventory(SkillNode node)
    {
        // False counts this organ alone; a stored component passes true to count its children too.
        int refund = node.RecycleCellNum(false);
        Organs.RecycleSkillNodeInInventory(Player, node);
        ShowRecycleCellNum(refund);
        RefreshInventories();
        // Drops the pointer selection, which may still point at the recycled organ. In gamepad
        // mode this does nothing, and the callers in AskToRecycleOrgan and AskToRecycleComponent
        // restore the pad's state.
        ResetPointerEditing();
    }

    public void RecycleSkillNodeInComponentInventory(SkillNode component)
    {
        int refund = component.RecycleCellNum(true);
        Organs.RecycleSkillNodeInComponentInventory(Player, component);
        ShowRecycleCellNum(refund);
        ShowSkillNodeInventory();
        ResetPointerEditing();
    }

    public void SplitNodeComponent(NodeComponentUnit componentUnit)
    {
        Organs.SplitNodeComponent(Player, componentUnit.SkillNode);
        ShowSkillNodeInventory();
        ResetPointerEditing();
    }

    public void SetDeleteLock(SkillNode node)
    {
        // The old button type must be read before the lock changes, as ReplaceBtnType needs it to
        // find the button to swap. For example, an organ that becomes protected has DeleteLock
        // replaced by DeleteUnlock.
        BtnType before = LockButtonFor(node);
        GDM.SetDeleteLock(node);
        m_LeftButtonSet.ReplaceBtnType(before, LockButtonFor(node), ClickDeleteLockBtn);
    }

    public void ClickDeleteAllBtn() => DeleteAll(() =>
    {
        RefreshInventories();
        ReselectAfterListChange();
    });

    /// <summary>
    /// Returns before anything is deleted: the deletion and then cb run only from Confirm. If
    /// recycling is not unlocked, neither the question nor cb comes. A null cb is accepted.
    /// </summary>
    public void DeleteAll(Action cb)
    {
        if (!RecycleUnlocked)
            return;

        string question = CsvLocalizeExt.Localize("全部删除提示");
        if (DeleteAllContainsPlan())
            question += "\n" + CsvLocalizeExt.Localize(DiscardPlansWarning);

        this.ShowGeneralConfirmReturn(question, Confirm, null);

        void Confirm()
        {
            // The call both deletes and returns the number to display, so it cannot be dropped as
            // a mere query.
            ShowRecycleCellNum(GDM.DeleteAllSkillNode());
            cb?.Invoke();
        }
    }

    /// <summary>
    /// Protected entries are left out, so they never cause the warning by themselves. With one
    /// protected organ in a plan and one unprotected organ in none, the result is false. Organs are
    /// tested alone, components with their children.
    /// </summary>
    private bool DeleteAllContainsPlan() =>
        m_GameData.SkillNodeInventory.Any(node => !node.CheckProtected(false) && node.ExistedInPlan(m_GameData, false))
        || m_GameData.SkillNodeComponentInventory.Any(head => !head.CheckProtected(true) && head.ExistedInPlan(m_GameData, true));

    // The selection can change while the saved-plan question is open, so each of these holds on to its own organ.
    private void AskToRecycleOrgan(SkillNode node) => AskToRecycle(node, false, ProtectedTip, () =>
    {
        // The position has to be found before recycling takes the organ out of the list;
        // RepickAfterRecycle uses it to choose what is selected next.
        int index = filteredSkillNodes.IndexOf(node);
        RecycleSkillNodeInInventory(node);
        RepickAfterRecycle(index);
    });

    private void AskToRecycleComponent(SkillNode head) => AskToRecycle(head, true, ComponentProtectedTip, () =>
    {
        RecycleSkillNodeInComponentInventory(head);
        ReenterGamepadState();
    });

    private void AskToRecycleOnMap(SkillNode node, bool includeChild) =>
        AskToRecycle(node, includeChild, includeChild ? SelectContainsProtectedTip : ProtectedTip, () =>
        {
            // The icon is looked up when the recycling really runs, because the map may have been
            // redrawn while the question was open.
            RecycleSkillNodeOnMap(this.FindIcon(node), includeChild);
            ReenterGamepadState();
        });

    /// <summary>
    /// Protection refuses outright with the given tip and recycle is never run; only an unprotected
    /// organ gets as far as the saved-plan question.
    /// </summary>
    private void AskToRecycle(SkillNode node, bool includeChild, string protectedTip, Action recycle)
    {
        if (node.CheckProtected(includeChild))
            UIExt.ShowGeneralTip(protectedTip, true);
        else
            CheckExistedPlanData(node, includeChild, recycle);
    }

    /// <summary>
    /// With no saved plan involved, apply runs before this returns; otherwise it runs later, on
    /// confirmation. Callers must put follow-up work inside apply, not after the call.
    /// </summary>
    private void CheckExistedPlanData(SkillNode node, bool includeChild, Action apply)
    {
        if (node.ExistedInPlan(m_GameData, includeChild))
            this.ShowGeneralConfirmReturn(CsvLocalizeExt.Localize(DiscardPlansWarning), apply, null);
        else
            apply();
    }

    private bool TryReplaceOnMap(SkillNode node, SkillNode target, out string tip)
    {
        // For a whole sub-tree the manager supplies the tip itself; for a single organ it gives a
        // reason code, which is translated below.
        if (CurrentMouseOpState == MouseOpState.DragSkillNodeComponentSet)
            return Organs.ReplaceSkillNodeFromMapNodeComponent(Player, node, target, out tip);

        bool replaced = Organs.ReplaceSkillNodeFromMapSkillNode(Player, node, target, out string fail);
        // Codes not listed give a null tip, which ReplaceSkillNodeFromMap treats as a silent
        // refusal.
        tip = fail switch
        {
            "parentconflict" => "父子级关系冲突提示",
            "notcompatible" => IncompatibleTip,
            _ => null,
        };
        return replaced;
    }

    /// <summary>Redraws after a connection, or tells why there was none; only the listed refusals have a tip.</summary>
    private bool ShowConnected(ConnectCheck result, Action redraw, SkillNode node, Vector2 place, params ConnectCheck[] incompatible)
    {
        // The child limit is reported even when a caller lists no refusals.
        // ChangeConnectFromMapToSlot lists none, so there an ErrorInterface result ends here with
        // false and no tip.
        if (result == ConnectCheck.Success)
        {
            redraw();
            FinishChange(node, place);
        }
        else if (result == ConnectCheck.ChildCountLimit)
        {
            ShowLimitReached();
        }
        else if (incompatible.Contains(result))
        {
            UIExt.ShowGeneralTip(IncompatibleTip, true);
        }

        return result == ConnectCheck.Success;
    }

    private static void ShowReplaceRefused(string fail) =>
        UIExt.ShowGeneralTip(fail == "notcompatible" ? IncompatibleTip : "missing tip", true);

    private void ShowLimitReached()
    {
        UIExt.ShowGeneralTip("超出节点数量限制提示", true);
        BrainPageIcons[BrainIndex].PlayLimitAni();
    }

    private void RefreshInventories()
    {
        RefreshSkillNodeInventory();
        ShowInventoryComponentList();
    }

    /// <summary>
    /// Unlike ShowUIInternal, this refreshes the lists instead of showing the inventory anew, and
    /// it resets the pointer state in gamepad mode too.
    /// </summary>
    private void RedrawKeepingList()
    {
        ShowBrain(false);
        ShowSkillWorkshop();
        RefreshInventories();
        SetMouseOpStateDefault();
    }

    /// <summary>
    /// Call this only after the redraw, since PresentGraft looks up the organ's new icon on the
    /// map.
    /// </summary>
    private void FinishChange(SkillNode node, Vector2 place)
    {
        PresentGraft(node, place);
        TutorialCheckOnNodeChange(node);
    }

    /// <summary>The tree has a new shape; the map shifts so that the organ appears where the player put it.</summary>
    private void PresentGraft(SkillNode node, Vector2 place)
    {
        // The difference is the shift that carries the new icon back to the noted position: with
        // place at (100, 40) and the icon now at (160, 40), the map moves by (-60, 0).
        MoveMapAnchoredPosition(place - this.FindIcon(node).Rect.AnchoredPosition);
        RefreshNodeInfo();
        PlayOpSE();
    }

    /// <summary>
    /// Must follow the redraw, which has to have produced a free slot at the vacated place. Parent
    /// and index are matched together, because the same index occurs under different parents.
    /// </summary>
    private void KeepInPlace(Vacancy vacancy)
    {
        var slot =
            SkillNodeSlotUnits.Find(unit => unit.EmptyNode.parentNode == vacancy.Parent && unit.EmptyNode.ChildIndex == vacancy.Index);
        MoveMapAnchoredPosition(vacancy.Place - slot.Rect.AnchoredPosition);
    }

    private static void PlayOpSE() => SoundManager.Instance?.PlaySE("organload.mp3", false);

    private static void TutorialCheckOnNodeChange(SkillNode node)
    {
        TeachWhen(LowAtkSpeedTutorial, OrganOrChildHas(node, SkillNodeAbnormal.LowAtkSpeed));
        TeachWhen(LowSummonCountTutorial, OrganOrChildHas(node, SkillNodeAbnormal.LowSummonCount));
        TeachWhen(BeamTutorial, node.NodeType == EnumNodeType.Beam);
    }

    /// <summary>
    /// Looks at the organ and its direct children only, not deeper. Free slots sit in ChildNodes as
    /// EmptyNode entries and are skipped.
    /// </summary>
    private static bool OrganOrChildHas(SkillNode node, SkillNodeAbnormal marker) =>
        node.Abnormal(marker) || node.ChildNodes.Any(child => child is not EmptyNode && child.Abnormal(marker));

    private static void TeachWhen(int tutorial, bool applies)
    {
        if (applies && !UITutorial.TutorialShowed(tutorial))
            UITutorial.AutoShowUIOnlyOnce(tutorial);
    }

    /// <summary>The slot an organ is about to leave, and where it is on the map.</summary>
    private readonly record struct Vacancy(SkillNode Parent, int Index, Vector2 Place)
    {
        /// <summary>
        /// Copies the values out of the icon, so a later redraw that moves the icon does not alter
        /// them.
        /// </summary>
        public static Vacancy Of(SkillNodeIcon icon) =>
            new(icon.SkillNode.parentNode, icon.SkillNode.SlotIndex, icon.Rect.AnchoredPosition);
    }
}
