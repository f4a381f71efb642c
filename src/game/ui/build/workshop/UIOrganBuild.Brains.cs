/*
 * Shows one brain of the build screen at a time and sells more brains and more capacity.
 * SetUpBrains wires the callbacks of the tabs, the map marker and the capacity button. ShowBrain
 * turns BrainIndex into BrainNode and redraws the tabs, the warning and the capacity button from
 * it. The purchases go through GDM, which reports whether they succeeded.
 */
namespace Orvix.UI;

// The brain tabs, the two purchases and the warning on a brain that has switched off.
public partial class UIOrganBuild
{
    private const int MaxFormalBrains = 4;

    [Bind] public SceneObject BrainWarningObj;
    [Bind] public Label BrainWaringText;
    [Bind] public BrainCapacityExpand BrainCapacityExpand;

    private int FormalBrainCount => m_GameData.BrainNodes.Count(brain => !brain.TempBrain);

    public override void ShowBrain(bool resetMapPos)
    {
        // BrainIndex must already be a valid index into BrainNodes; everything below reads the
        // BrainNode set here.
        BrainNode = m_GameData.BrainNodes[BrainIndex];
        ShowBrainTabs();
        if (resetMapPos)
            SetMapAnchoredPosition(Vector2.Zero);

        bool switchedOff = BrainNode.UnEffectReason != BrainUnEffectReason.NormalEffect;
        BrainWarningObj.SetActive(switchedOff);
        if (switchedOff)
            ShowBrainUneffectTip(BrainNode.UnEffectReason);

        bool expandable = RecycleUnlocked && !BrainNode.TempBrain;
        BrainCapacityExpand.SetShown(expandable);
        if (expandable)
            BrainCapacityExpand.ShowData(BrainNode);
    }

    public void OnClickBrainIcon(BrainNode brain)
    {
        // A purchase tab has no brain to show.
        if (brain == null)
            return;

        ShowSelectedBrainIcon(BrainPageIcons.FindIndex(tab => tab.BrainNode == brain));
        TryShowCenterNodeOnKeyboardMode();
    }

    public void OnClickBrainBtn(BrainNodeUnit marker)
    {
        SetMouseOpStateDefault();
        ShowBrainSelect();
        ShowNodeInfo(marker.BrainNode);
    }

    public void OnClickBrainExpand()
    {
        // The price list covers the brains after the first, hence the + 1: with three prices,
        // buying stops at four formal brains. Temporary brains don't count.
        if (!RecycleUnlocked || FormalBrainCount >= MiscCfg.Instance.BrainExpandCost.Length + 1)
            return;

        bool bought = GDM.ExpandBrain();
        if (bought)
        {
            // The new brain goes in ahead of the temporary ones, which moves their tabs along.
            BrainIndex = m_GameData.BrainNodes.IndexOf(BrainNode);
            // The brain on show stays the same, so the map keeps its position and the redraw
            // serves the tabs.
            ShowBrain(false);
        }

        UIExt.ShowGeneralTip(bought ? "大脑数量扩充" : "细胞不足", true);
    }

    public void OnClickBrainCapacityExpand(BrainNode brain)
    {
        if (!RecycleUnlocked || brain.TempBrain || !brain.CanExpandCapacity)
            return;

        if (GDM.ExpandBrainCapacity(brain))
            BrainCapacityExpand.PlayExpandAni();
        else
            UIExt.ShowGeneralTip("细胞不足", true);
    }

    private void SetUpBrains()
    {
        BrainCapacityExpand.OnClickExpandBtn = OnClickBrainCapacityExpand;
        BrainUnit.Action_OnClickBrainBtn = OnClickBrainBtn;
        foreach (var tab in BrainPageIcons)
        {
            tab.Action_OnClickBrainIcon = OnClickBrainIcon;
            tab.Action_OnClickExpandIcon = OnClickBrainExpand;
        }
    }

    private void ShowBrainTabs()
    {
        var brains = m_GameData.BrainNodes;
        // With recycling unlocked, the formal brains are topped up to MaxFormalBrains tabs and the
        // temporary ones come on top. Two formal and one temporary brain give 3 - 2 + 4 = 5 tabs:
        // 0 to 2 hold brains, 3 offers the purchase and 4 is shown without an offer.
        int shown = RecycleUnlocked ? brains.Count - FormalBrainCount + MaxFormalBrains : brains.Count;
        for (int i = 0; i < BrainPageIcons.Count; i++)
        {
            var tab = BrainPageIcons[i];
            tab.SetShown(i < shown);
            if (i < brains.Count)
                tab.ShowData(brains[i]);
            else
                tab.ShowData(expandable: i == brains.Count && i < shown);

            tab.UpdateHighlight(i == BrainIndex);
        }
    }

    private void ShowBrainUneffectTip(BrainUnEffectReason reason) => BrainWaringText.Text = CsvLocalizeExt.Localize(reason switch
    {
        BrainUnEffectReason.DiffNodeConnecttLimitBrainEffect => "已连接大于未连接提示",
        BrainUnEffectReason.DiffOrganCountLimitBrainEffect => "已连接种类限制提示",
        BrainUnEffectReason.OnlyMaxNodeBrainCanEffect => "节点最多的大脑才生效提示",
        BrainUnEffectReason.HeartCountLimitBrainEffect => "多心脏脑瘫",
        BrainUnEffectReason.BrainNodeCapacityLimit => "节点超上限脑瘫",
        BrainUnEffectReason.GeneLimit => "禁用大脑",
        _ => "",
    });

    /// <summary>
    /// A brain that is not on show is passed over here; ShowBrain reads its UnEffectReason when its
    /// turn comes.
    /// </summary>
    private void OnBrainUnEffect(BrainNode brain, BrainUnEffectReason reason)
    {
        if (brain != BrainNode)
            return;

        BrainWarningObj.SetActive(true);
        ShowBrainUneffectTip(reason);
    }

    private void OnBrainReEffect(BrainNode brain)
    {
        if (brain == BrainNode)
            BrainWarningObj.SetActive(false);
    }
}
