/*
 * Shows the plugged-in genes as icons with an info panel, offering selection and scrolling but no
 * operation that changes a gene. ShowUI takes the current game data and rebuilds all icons at
 * once, without pages. Clicks and gamepad moves both end in Select, which sets the info panel and
 * the highlights from one icon.
 */
namespace Orvix.UI;

/// <summary>A read-only view of the genes of a build read from a plan file.</summary>
public class UIGeneReader : GeneSlotsScreen
{
    [Bind] private OrvdButton m_OrganBtn;

    private IconPool m_IconPool;
    private GeneIcon m_SelGeneIcon;
    /// <summary>
    /// Three states: true scrolls one way, false the other, and null not at all. Stick input sets
    /// it and OnFrame acts on it, so scrolling goes on while the stick is held.
    /// </summary>
    private bool? scrollDown;

    protected override void OnCreated()
    {
        base.OnCreated();
        m_IconPool = new IconPool(this);
        m_OrganBtn.AddClickOp(CloseUI, true);
        RegistBack(CloseUI, m_RightButtonSet);
        RegistHotkey(PadButton.North, CloseUI);
        RegistFourWays();
        RegistHotkeyInput(Stick.Right, stick => scrollDown = StickScroll.IsDown(stick));
    }

    public void ShowUI()
    {
        m_GameData = GameData.instance;
        ShowUIInternal();
    }

    public override void ClickGamepadLeft() => GamepadSelIcon(-1);

    public override void ClickGamepadRight() => GamepadSelIcon(1);

    public override void ClickGamepadUp() => GamepadSelIcon(-GetHorizontalNum());

    public override void ClickGamepadDown() => GamepadSelIcon(GetHorizontalNum());

    protected override void OnFrame()
    {
        base.OnFrame();
        if (scrollDown is { } down && m_GeneInfoPanel.SceneObject.ActiveInHierarchy)
            m_GeneInfoPanel.ManualScroll(down ? 1f : -1f);
    }

    private void ShowUIInternal()
    {
        ShowSlotInfo();
        // The old icons are given back before new ones are taken, so that they can be used again.
        m_IconPool.ReleaseAll(m_GenePluggedInIcons);
        foreach (var gene in m_GameData.m_GenePluggedIn)
        {
            var icon = m_IconPool.Get();
            icon.ShowData(gene, false, false);
            m_GenePluggedInIcons.Add(icon);
        }

        // With no genes this selects null, and the info panel is given null as well.
        Select(m_GenePluggedInIcons.FirstOrDefault());
        ShowPlayerState();
    }

    private void Select(GeneIcon selected)
    {
        m_SelGeneIcon = selected;
        ShowGeneInfo(selected?.Gene);
        foreach (var icon in m_GenePluggedInIcons)
            icon.SetSelect(icon == selected);
    }

    private void GamepadSelIcon(int v)
    {
        // No neighbour at that distance leaves the selection and the scroll position unchanged.
        if (m_GenePluggedInIcons.NeighbourInFives(m_SelGeneIcon, v) is not { } icon)
            return;

        Select(icon);
        m_PluggedInScroll.MakeSureScrollShowContentVertical(icon.SceneObject, 0f);
    }

    /// <summary>
    /// At least 1, because a count of 0 would turn up and down into steps of nothing.
    /// </summary>
    private int GetHorizontalNum() => Math.Max(UIUtils.GetHorizontalNum(m_PluggedInTrans), 1);

    /// <summary>The reader's gene icons, handed out in display order.</summary>
    private sealed class IconPool(UIGeneReader reader) : PartPool<GeneIcon>(() => Create(reader))
    {
        private static GeneIcon Create(UIGeneReader reader)
        {
            var icon = AssetManager.LoadGeneralUnits<GeneIcon>("ItemUnit_Gene", true, reader.m_PluggedInTrans.SceneObject);
            icon.Action_OnClickIconBtn = reader.Select;
            return icon;
        }
    }
}
