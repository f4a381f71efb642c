/*
 * Carries out the operations on genes and redraws the screen after them. Buttons, hotkeys and
 * drags meet in the same methods: TogglePlugged moves a gene to the other list, and RetriveGene
 * recycles one. The change itself is made by GDM, after which ShowUIInternal or RestartInventory
 * rebuilds the lists and the selection. A drag runs from BeginDrag to Drop, with m_DisableLeftBtns
 * holding back the left buttons in between.
 */
namespace Orvix.UI;

// Plugging in, pulling out, recycling and protecting, by button or by dragging.
public partial class UIGene
{
    private const string DiscardPlansWarning = "废弃方案提示_基因";

    [Bind] private GeneDragTargetArea m_InstallArea;
    [Bind] private GeneDragTargetArea m_UninstallArea;
    [Bind] private PointerFloatingGeneIcon m_PointerFloatingIcon;
    [Bind] private Animator m_RecycleAni;
    [Bind] private Label m_RecycleNumText;
    [Bind] private OrvdButton m_RetriveAllBtn;
    [Bind] private SceneObject m_RetriveAllObj;

    private readonly PointerProbe m_Probe = new();

    /// <summary>A drag is under way.</summary>
    private bool m_DisableLeftBtns;

    /// <summary>
    /// Guards the recycle and lock handlers, since their hotkeys can be pressed while the buttons
    /// are not offered.
    /// </summary>
    private bool CanOperateOnSelection => m_SelGene != null && !m_GeneCreating && !m_DisableLeftBtns;

    /// <summary>
    /// Clears the flag without redrawing; the buttons return at the next UpdateOpBtn.
    /// </summary>
    public void EnableOpBtnOnDragEnd() => m_DisableLeftBtns = false;

    public void SetEventInInventory(GeneIcon icon) => SetEvents(icon, m_InstallArea);

    private static BtnType LockButtonFor(Gene gene) => gene.IsProtected ? BtnType.DeleteUnlock : BtnType.DeleteLock;

    /// <summary>
    /// The gene's present state decides the direction. True means that it moved and the screen has
    /// already been redrawn.
    /// </summary>
    private bool TogglePlugged(Gene gene) => gene.PluggedIn ? UnplugGene(gene) : PlugInGene(gene);

    private bool PlugInGene(Gene gene)
    {
        // Turns away a gene that is not in the inventory at this moment.
        if (!m_GameData.m_GeneInventory.Contains(gene))
            return false;

        var result = GDM.PlugInGene(gene);
        switch (result)
        {
            case GenePluginCheckResult.Ok:
                // Success alone redraws; the other results leave both lists untouched and just
                // report why.
                ShowUIInternal(false);
                SoundManager.Instance?.PlaySE("geneload.mp3", false);
                break;
            case GenePluginCheckResult.SlotCost:
                UIExt.ShowGeneralTip("基因槽位不足", true);
                break;
            case GenePluginCheckResult.Unique:
                UIExt.ShowGeneralTip("已经存在该效果的基因", true);
                break;
            case GenePluginCheckResult.UniqueGrand:
                UIExt.ShowGeneralTip("巨型基因配置数量提示", true);
                break;
            default:
                Log.Info(string.Format("error PlugInGene check result {0}", result));
                break;
        }

        return result == GenePluginCheckResult.Ok;
    }

    private bool UnplugGene(Gene gene)
    {
        if (!m_GameData.m_GenePluggedIn.Contains(gene))
            return false;

        GDM.UnplugGene(gene);
        ShowUIInternal(false);
        return true;
    }

    /// <summary>The gene that has moved up to a place in a list, or the last one; null when the list is empty.</summary>
    private Gene SuccessorAt(bool pluggedIn, int index)
    {
        var genes = ListOf(pluggedIn);
        // In a list now 4 long, old index 4 becomes min(4, 3) = 3, the last gene. An empty list
        // gives -1, for which ElementAtOrDefault returns null.
        return genes.ElementAtOrDefault(Math.Min(index, genes.Count - 1));
    }

    private void ClickRetriveGene()
    {
        if (!CanOperateOnSelection || m_SelGene.Csv.grand)
            return;

        // Kept in a local because the confirmation may be answered later, and it must recycle the
        // gene that was asked about, not whatever is selected by then.
        Gene gene = m_SelGene;
        if (gene.IsProtected)
            UIExt.ShowGeneralTip("器官被保护提示", true);
        else if (gene.ExistedInPlan(m_GameData))
            this.ShowGeneralConfirmReturn(CsvLocalizeExt.Localize(DiscardPlansWarning), () => RetriveGene(gene), null);
        else
            RetriveGene(gene);
    }

    private void RetriveGene(Gene gene)
    {
        // Side, place and refund are all read while the gene is still in its list.
        bool pluggedIn = gene.PluggedIn;
        int index = ListOf(pluggedIn).IndexOf(gene);
        int refund = GDM.GetGeneRetrive(gene.Csv.slot);
        GDM.RetriveGene(gene);
        // Set before the redraw, so that RefreshSelection keeps this gene instead of falling back
        // to the first one.
        m_SelGene = SuccessorAt(pluggedIn, index);
        ShowRefund(refund);
        ShowUIInternal(false);
    }

    private void ClickRetriveAll()
    {
        if (m_GeneCreating)
            return;

        string question = CsvLocalizeExt.Localize("全部删除提示_基因");
        // Looks through the whole inventory, not just the genes that pass the filters. Protected
        // and grand genes do not bring up the warning.
        if (m_GameData.m_GeneInventory.Any(gene => !gene.IsProtected && !gene.Csv.grand && gene.ExistedInPlan(m_GameData)))
            question += "\n" + CsvLocalizeExt.Localize(DiscardPlansWarning);

        this.ShowGeneralConfirmReturn(question, RetriveAll, null);
    }

    private void RetriveAll()
    {
        int refund = GDM.RetriveAllGene();
        if (refund > 0)
            ShowRefund(refund);

        // Some genes refund nothing, and they are gone all the same.
        RestartInventory();
    }

    private void ShowRefund(int refund)
    {
        // Hiding first makes the animation start again even if the previous refund is still
        // showing.
        m_RecycleAni.SetShown(false);
        m_RecycleAni.SetShown(true);
        m_RecycleNumText.SetNumber(refund);
    }

    private void ClickDeleteLock()
    {
        if (!CanOperateOnSelection)
            return;

        // The button set needs the old type to find the button to replace, so it is read before
        // the lock changes.
        BtnType before = LockButtonFor(m_SelGene);
        GDM.SetDeleteLock(m_SelGene);
        m_LeftButtonSet.ReplaceBtnType(before, LockButtonFor(m_SelGene), ClickDeleteLock);
    }

    private void SetEvents(GeneIcon icon, GeneDragTargetArea target)
    {
        // Handlers are assigned, not added, so a reused icon drops those of its earlier use.
        icon.Action_OnClickIconBtn = clicked => SetSelectUnit(clicked.Gene);
        icon.Action_OnBeginDrag = dragged => BeginDrag(dragged.Gene, target);
        icon.Action_OnDrag = (_, pointer) => target.UpdateHighlight(IsOver(target, pointer));
        icon.Action_OnEndDrag = (dragged, pointer) => Drop(dragged.Gene, IsOver(target, pointer));
    }

    /// <summary>
    /// Only the dragged icon's own target counts; the other area, or no hit at all, gives false.
    /// </summary>
    private bool IsOver(GeneDragTargetArea target, PointerEvent pointer) =>
        m_Probe.First(pointer.Position)?.GetInParent<GeneDragTargetArea>() == target;

    private void BeginDrag(Gene gene, GeneDragTargetArea target)
    {
        target.SetShow(true);
        // Comes before SetSelectUnit, whose UpdateOpBtn then empties the left buttons for the
        // length of the drag.
        m_DisableLeftBtns = true;
        SetSelectUnit(gene);
        m_PointerFloatingIcon.Show(gene);
    }

    private void Drop(Gene gene, bool onTarget)
    {
        // Ending the drag first lifts the block on the buttons. A successful move redraws them on
        // its own, so UpdateOpBtn is needed only when the gene stayed put.
        EndDrag();
        if (!onTarget || !TogglePlugged(gene))
            UpdateOpBtn();
    }

    /// <summary>
    /// Hides both areas without asking which was in use, so it can also clear up a drag cut short
    /// by reopening the screen or switching to the gamepad.
    /// </summary>
    private void EndDrag()
    {
        EnableOpBtnOnDragEnd();
        m_InstallArea.SetShow(false);
        m_UninstallArea.SetShow(false);
        m_PointerFloatingIcon.Hide();
    }
}
