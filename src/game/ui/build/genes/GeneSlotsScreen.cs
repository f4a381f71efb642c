/*
 * Shares the gene info, player state and slot display among gene screens. A derived screen has to
 * set m_GameData before ShowSlotInfo, which reads the used and total slots from it. The list of
 * plugged-in icons starts empty and is left for other code to fill.
 */
namespace Orvix.UI;

/// <summary>A screen that shows the plugged-in genes with the slots they use and what they add up to.</summary>
public abstract class GeneSlotsScreen : UIMain
{
    [Bind] protected GeneInfoPanel m_GeneInfoPanel;
    [Bind] protected GenePlayerStatePanel m_PlayerStatePanel;
    [Bind] protected UIRect m_PluggedInTrans;
    [Bind] protected ScrollView m_PluggedInScroll;
    [Bind] protected GeneralButtonSet m_RightButtonSet;
    [Bind] private Label m_UsedSlotText;
    [Bind] private Label m_TotalSlotText;
    [Bind] private SceneObject m_SlotTrans;

    protected GameData m_GameData;

    private readonly List<GeneSlotUnit> m_GeneSlotUnits = [];

    public List<GeneIcon> PluggedInIcons => m_GenePluggedInIcons;

    protected List<GeneIcon> m_GenePluggedInIcons { get; } = [];

    public void ShowPlayerState() => m_PlayerStatePanel.ShowData();

    protected virtual void ShowSlotInfo()
    {
        int used = m_GameData.CurrentUsedGeneSlot;
        int total = m_GameData.GetTotalGeneSlot();
        m_UsedSlotText.SetNumber(used);
        m_TotalSlotText.SetNumber(total);
        // One unit stands for each slot, the used ones first: with 4 of 6 used, slots 0 to 3 show
        // as used and 4 and 5 as free.
        m_GeneSlotUnits.ShowEach(
            [.. Enumerable.Range(0, total)],
            () => AssetManager.LoadGeneralUnits<GeneSlotUnit>(true, m_SlotTrans),
            (GeneSlotUnit unit, int slot) => unit.ShowData(slot < used));
    }

    protected void ShowGeneInfo(Gene gene)
    {
        // A null gene hides the panel and leaves its old contents alone.
        m_GeneInfoPanel.SetShown(gene != null);
        if (gene != null)
            m_GeneInfoPanel.ShowData(gene);
    }
}
