/*
 * Displays the brains held by GameData.instance with their organ maps, and shows details of the
 * node or brain selected. GameData.instance must already hold the plan when ShowUI runs, since the
 * list of brains is taken from it there. A brain is chosen by its page icon or the triggers, an
 * organ by click or cursor, and the base class supplies the map, the highlights and the info
 * panel. Closing tells the plan screen, if there is one, to reset its build data.
 */
namespace Orvix.UI;

/// <summary>The organ trees of a plan file, to look at but not to change.</summary>
public sealed class UIOrganReader : OrganMapScreen
{
    [Bind] private GeneralButtonSet m_RightBtnSet;
    [Bind] public OrvdButton m_GeneBtn;

    private List<BrainNode> m_BrainNodes;

    public void ShowUI()
    {
        HideNodeInfo();
        m_BrainNodes = GameData.instance.BrainNodes;
        // The index and the list must be set before ShowBrain, which reads both.
        BrainIndex = 0;
        WorkshopAreaTrans.AnchoredPosition = OpeningMapPosition;
        // False keeps the opening position set above; true would move the map to zero.
        ShowBrain(false);
        ShowSkillWorkshop();
        if (m_InputMode == InputMode.Keyboard)
            TryShowCenterNodeOnKeyboardMode();
    }

    public override void CloseUI()
    {
        base.CloseUI();
        UIManager.Instance.GetUIMain<UIViewBuild>()?.ResetBuildData();
    }

    public override void ShowBrain(bool resetMapPos)
    {
        BrainNode = m_BrainNodes[BrainIndex];
        // Icons and brains share their index, and icons beyond the last brain are hidden: with 2
        // brains, icons 0 and 1 are shown and the rest are not.
        for (int i = 0; i < BrainPageIcons.Count; i++)
        {
            BrainPageIcon tab = BrainPageIcons[i];
            tab.SetShown(i < m_BrainNodes.Count);
            if (i < m_BrainNodes.Count)
                tab.ShowData(m_BrainNodes[i]);

            tab.UpdateHighlight(i == BrainIndex);
        }

        if (resetMapPos)
            SetMapAnchoredPosition(Vector2.Zero);
    }

    public void SelBrainByGamepad(int i)
    {
        // Adding count lets a step of -1 wrap: with 3 brains, going back from 0 gives (0 + 3 - 1)
        // % 3 = 2. With a single brain there is nothing to switch to.
        int count = m_BrainNodes.Count;
        if (count > 1)
            ShowSelectedBrainIcon((BrainIndex + count + i) % count);
    }

    public void SelectMapNode(SkillNodeIcon nodeIcon)
    {
        ShowMapSkillNodeSelect(nodeIcon, NodeSelState.Selected);
        ShowNodeInfo(nodeIcon.SkillNode);
    }

    public void TryShowCenterNodeOnKeyboardMode()
    {
        // When no centre node is found the brain is selected instead, so the info panel still has
        // something to show.
        if (FindCenterNode() is { } icon)
            SelectMapNode(icon);
        else
            SelectBrain();
    }

    public void ClickGeneBtn() => UIManager.Instance.ShowUI<UIGeneReader>().ShowUI();

    public override void ClickGamepadY() => ClickGeneBtn();

    public override void ClickGamepadLeftTrigger() => SelBrainByGamepad(-1);

    public override void ClickGamepadRightTrigger() => SelBrainByGamepad(1);

    protected override void OnCreated()
    {
        base.OnCreated();
        BrainUnit.Action_OnClickBrainBtn = _ => OnClickBrainBtn();
        foreach (BrainPageIcon tab in BrainPageIcons)
            tab.Action_OnClickBrainIcon = OnClickBrainIcon;

        m_GeneBtn.AddClickOp(ClickGeneBtn);
        RegistBack(CloseUI, m_RightBtnSet);
        RegistHotkey(PadButton.North, ClickGamepadY);
        RegistHotkey(PadButton.LeftTrigger, ClickGamepadLeftTrigger);
        RegistHotkey(PadButton.RightTrigger, ClickGamepadRightTrigger);
        RegistHotkeyInput(Stick.Left, MoveSkillNodeMap);
        RegistHotkeyInput(Stick.Right, OnRightStickMovePersistent);
    }

    protected override void SetSkillNodeUnitEvent(SkillNodeIcon icon) => icon.Action_OnClickIconBtn = SelectMapNode;

    protected override void PickUnderCursor(List<SceneObject> hits)
    {
        // The first hit that belongs to a node icon wins, so the order of hits decides between
        // overlapping icons.
        SkillNodeIcon icon = null;
        for (int i = 0; i < hits.Count && icon == null; i++)
            icon = hits[i].GetInParent<SkillNodeIcon>();

        // A brain does not count as an organ here, and neither does a missing icon. The selection
        // is made only when the cursor comes onto an organ; continueInSelecting then stays true
        // while it is over one, so the same selection is not repeated on each call.
        bool onOrgan = icon is { SkillNode: not Orvix.BrainNode };
        if (onOrgan && !continueInSelecting)
            SelectMapNode(icon);

        continueInSelecting = onOrgan;
    }

    private void OnClickBrainIcon(BrainNode brainNode)
    {
        // The position among the icons is also the brain's index, because ShowBrain fills icon i
        // from brain i.
        ShowSelectedBrainIcon(BrainPageIcons.FindIndex(tab => tab.BrainNode == brainNode));
        TryShowCenterNodeOnKeyboardMode();
    }

    private void OnClickBrainBtn()
    {
        // The old node's details and map highlight are cleared first, so that only the brain is
        // left marked.
        HideNodeInfo();
        SetMapSkillNodeDefault();
        SelectBrain();
    }

    private void SelectBrain()
    {
        ShowBrainSelect();
        ShowNodeInfo(BrainNode);
    }
}
