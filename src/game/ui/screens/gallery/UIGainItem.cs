/*
 * Shows one of two panels, depending on which ShowUI is called: a grid of gene icons with an info
 * panel, or a single organ with its own. Each overload turns its panel on and the other off, and
 * the gamepad and right-stick handlers test those active flags to know what they act on. Icons are
 * pooled and kept between showings, so the list is resized before it is filled. Confirm, the
 * background button and the registered close keys only close the screen.
 */
namespace Orvix.UI;

/// <summary>Presents what the player has just made: some genes, or one organ.</summary>
public sealed class UIGainItem : UIMain
{
    [Bind] private OrvdButton m_BgBtn;
    [Bind] private SceneObject m_GeneObj;
    [Bind] private ScrollView m_GeneListScroll;
    [Bind] private UIRect m_GeneIconListRect;
    [Bind] public GeneInfoPanel m_GeneInfoPanel;
    [Bind] private SceneObject m_OrganObj;
    [Bind] private GeneralSkillNodeUnit m_SkillNodeUnit;
    [Bind] public OrganInfoPanel m_OrganInfoPanel;
    [Bind] private GeneralButtonSet m_BottomButtonSet;

    private readonly List<GeneIcon> m_GeneIconList = [];
    private GeneIcon.PoolBig m_Pool;
    private GeneIcon m_SelGeneIcon;
    private int m_GeneIconHorizontalCount;

    public IReadOnlyList<GeneIcon> GeneIcons => m_GeneIconList;

    /// <summary>
    /// genes must hold at least one entry, because the first icon is selected at the end.
    /// </summary>
    public void ShowUI(IReadOnlyList<Gene> genes)
    {
        m_GeneObj.SetActive(true);
        m_OrganObj.SetActive(false);
        ResizeIconList(genes.Count);
        for (int i = 0; i < genes.Count; i++)
            m_GeneIconList[i].ShowData(genes[i], false, false);

        m_GeneListScroll.ScrollToStart();
        // Comes after the icons are filled, because Select hands the icon's Gene to the info
        // panel.
        Select(m_GeneIconList[0]);
    }

    public void ShowUI(SkillNode skillNode)
    {
        m_OrganObj.SetActive(true);
        m_GeneObj.SetActive(false);
        m_SkillNodeUnit.ShowData(skillNode, false);
        m_OrganInfoPanel.ShowData(skillNode);
    }

    public override void ClickGamepadLeft() => GamepadSel(-1);

    public override void ClickGamepadRight() => GamepadSel(1);

    public override void ClickGamepadUp() => GamepadSel(-m_GeneIconHorizontalCount);

    public override void ClickGamepadDown() => GamepadSel(m_GeneIconHorizontalCount);

    protected override void OnCreated()
    {
        base.OnCreated();
        m_Pool = new GeneIcon.PoolBig(m_GeneIconListRect.SceneObject);
        m_GeneIconHorizontalCount = UIUtils.GetHorizontalNum(m_GeneIconListRect);
        m_BottomButtonSet.SetEnableBtns((BtnType.Confirm, CloseUI));
        m_BgBtn.AddClickOp(CloseUI);
        RegistHotkey(Key.Space, CloseUI);
        RegistHotkey(Key.Escape, CloseUI);
        RegistHotkey(PadButton.South, CloseUI);
        RegistRightStickScroll(ScrollVertical, ScrollHorizontal);
        RegistDpadHorizontal();
        RegistDpadVertical();
        RegistLeftStickDir();
    }

    /// <summary>
    /// Changes only the difference: going from 5 genes to 3 releases the last two icons, and going
    /// back to 5 takes two from the pool.
    /// </summary>
    private void ResizeIconList(int count)
    {
        while (m_GeneIconList.Count < count)
        {
            GeneIcon icon = m_Pool.Get();
            // A reused icon may still have its old place among the siblings; moving it last keeps
            // the grid in the order of the list, which gamepad steps count on.
            icon.SceneObject.SetAsLastSibling();
            icon.Action_OnClickIconBtn = Select;
            m_GeneIconList.Add(icon);
        }

        while (m_GeneIconList.Count > count)
        {
            m_Pool.Release(m_GeneIconList[^1]);
            m_GeneIconList.RemoveAt(m_GeneIconList.Count - 1);
        }
    }

    private void Select(GeneIcon selected)
    {
        m_SelGeneIcon = selected;
        m_GeneInfoPanel.ShowData(selected.Gene);
        foreach (GeneIcon icon in m_GeneIconList)
            icon.SetSelect(icon == selected);
    }

    private void GamepadSel(int v)
    {
        // Directions are registered for the whole screen, so they must be dropped while an organ
        // is shown and the grid is hidden.
        if (!m_GeneObj.ActiveSelf)
            return;

        // Sideways steps are 1 and vertical steps are one full line: with 4 icons to a line, down
        // asks for a step of 4. A negative target leaves the selection as it is.
        int target = UIUtils.StepInGrid(m_GeneIconList.IndexOf(m_SelGeneIcon), v, m_GeneIconList.Count, m_GeneIconHorizontalCount);
        if (target < 0)
            return;

        Select(m_GeneIconList[target]);
        m_GeneListScroll.MakeSureScrollShowContentVertical(m_SelGeneIcon.SceneObject, 0);
    }

    private void ScrollVertical(float v)
    {
        if (m_OrganObj.ActiveSelf)
            m_OrganInfoPanel.ManualScrollVertical(v);
        else
            m_GeneInfoPanel.ManualScroll(v);
    }

    /// <summary>
    /// Only the organ panel is scrolled sideways, so with genes on show this input does nothing.
    /// </summary>
    private void ScrollHorizontal(float v)
    {
        if (m_OrganObj.ActiveSelf)
            m_OrganInfoPanel.ManualScrollHorizontal(v);
    }
}
