/*
 * Shows a brain, a purchase offer or a locked place, depending on which ShowData overload ran last
 * and with what value. For a brain, the highlight listener ShowLooks picks one of four looks, by
 * highlight and by whether the brain is temporary. Events from the hub keep the capacity text and
 * the price current, but hidden tabs skip that work. Clicks go out through the two callbacks, and
 * the owner decides what happens.
 */
namespace Orvix.UI;

/// <summary>One tab above the map: a brain, the offer of another, or a place that is still locked.</summary>
public class BrainPageIcon : UIContent
{
    [Bind] private SceneObject m_SelectedObj;
    [Bind] private SceneObject m_UnselectedObj;
    [Bind] private SceneObject m_GeneSelectedObj;
    [Bind] private SceneObject m_GeneUnselectedObj;
    [Bind] private SceneObject m_ExpandableObj;
    [Bind] private SceneObject m_LockedObj;
    [Bind] private OrvdButton m_IconBtn;
    [Bind] private OrvdButton m_GeneIconBtn;
    [Bind] private OrvdButton m_ExpandBtn;
    [Bind] private Label m_ConnectedNodeText;
    [Bind] private Label m_GeneConnectedNodeText;
    [Bind] private Label m_ExpandCostText;
    [Bind] private Label m_ExpandCostNAText;
    [Bind] private ClipPlayer[] m_Anis;

    public Action<BrainNode> Action_OnClickBrainIcon;
    public Action Action_OnClickExpandIcon;

    public Highlightable Highlightable { get; private set; }

    /// <summary>Null on a purchase or locked tab.</summary>
    public BrainNode BrainNode { get; private set; }

    public bool Expandable { get; private set; }

    /// <summary>
    /// Gates UpdateBrainNodeCount, so capacity events cost an unselected tab nothing.
    /// </summary>
    public bool Selected { get; private set; }

    protected override void OnCreated()
    {
        base.OnCreated();
        Highlightable = this.AddHighlightListener(ShowLooks);
        m_IconBtn.AddClickOp(ClickBrain, true);
        m_GeneIconBtn.AddClickOp(ClickBrain, true);
        m_ExpandBtn.AddClickOp(() => Action_OnClickExpandIcon?.Invoke(), true);

        // Each handler added here needs its counterpart in OnDestroyed, or the hub would go on
        // calling a destroyed tab.
        var hub = EventHub.I;
        hub.OnConnectToBrain += OnConnectToBrain;
        hub.OnDisconnectFromBrain += OnDisconnectFromBrain;
        hub.OnBrainMaxCapacityChange += OnBrainMaxCapacityChange;
        hub.OnCellNumUpdated += OnCellNumUpdated;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        var hub = EventHub.I;
        hub.OnConnectToBrain -= OnConnectToBrain;
        hub.OnDisconnectFromBrain -= OnDisconnectFromBrain;
        hub.OnBrainMaxCapacityChange -= OnBrainMaxCapacityChange;
        hub.OnCellNumUpdated -= OnCellNumUpdated;
    }

    public void ShowData(BrainNode brain)
    {
        BrainNode = brain;
        Expandable = false;
        // Undoes what the other overload may have left behind, since a locked tab has this button
        // disabled. The four looks are left to ShowLooks.
        m_IconBtn.Interactable = true;
        m_ExpandableObj.SetActive(false);
        m_LockedObj.SetActive(false);
    }

    /// <summary>
    /// True gives the offer with its price, false the locked place. Clearing BrainNode also makes
    /// ShowLooks and UpdateBrainNodeCount return early, so the brain looks switched off here stay
    /// off.
    /// </summary>
    public void ShowData(bool expandable)
    {
        BrainNode = null;
        Expandable = expandable;
        m_IconBtn.Interactable = expandable;
        m_ExpandableObj.SetActive(expandable);
        m_LockedObj.SetActive(!expandable);
        m_SelectedObj.SetActive(false);
        m_UnselectedObj.SetActive(false);
        m_GeneSelectedObj.SetActive(false);
        m_GeneUnselectedObj.SetActive(false);
        if (expandable)
            RefreshExpandeCost();
    }

    public void UpdateHighlight(bool b)
    {
        // Set before the count is refreshed, because UpdateBrainNodeCount returns at once while
        // Selected is false.
        Selected = b;
        Highlightable.UpdateHighlight(b);
        if (b)
            UpdateBrainNodeCount();
    }

    public void RefreshExpandeCost() =>
        m_ExpandCostText.SetPrice(m_ExpandCostNAText, GameData.instance.GetBrainExpandCost(), GameData.instance.m_Cell);

    public void UpdateBrainNodeCount()
    {
        // Changes missed while unselected are caught up when UpdateHighlight selects the tab,
        // provided it is then active in the hierarchy.
        if (BrainNode == null || !Selected || !SceneObject.ActiveInHierarchy)
            return;

        m_ConnectedNodeText.SetRatio(BrainNode.CurCapacity, BrainNode.MaxCapacity);
        // Copies the finished text, so the ordinary and the gene look show the same ratio.
        m_GeneConnectedNodeText.Text = m_ConnectedNodeText.Text;
    }

    public void PlayLimitAni()
    {
        foreach (var ani in m_Anis)
            ani.Play("Limit");
    }

    private void ShowLooks(bool highlighted)
    {
        if (BrainNode == null)
            return;

        // Exactly one of the four objects ends up active: a highlighted temporary brain shows only
        // m_GeneSelectedObj, and an ordinary one without highlight only m_UnselectedObj.
        bool temporary = BrainNode.TempBrain;
        m_SelectedObj.SetActive(highlighted && !temporary);
        m_GeneSelectedObj.SetActive(highlighted && temporary);
        m_UnselectedObj.SetActive(!highlighted && !temporary);
        m_GeneUnselectedObj.SetActive(!highlighted && temporary);
    }

    private void ClickBrain() => Action_OnClickBrainIcon?.Invoke(BrainNode);

    /// <summary>
    /// The organ is not compared with this tab's brain; the Selected check already limits the work,
    /// and rereading an unchanged capacity does no harm.
    /// </summary>
    private void OnConnectToBrain(SkillNode node) => UpdateBrainNodeCount();

    private void OnDisconnectFromBrain(SkillNode node, BrainNode brain) => UpdateBrainNodeCount();

    private void OnBrainMaxCapacityChange(BrainNode brain)
    {
        if (brain == BrainNode)
            UpdateBrainNodeCount();
    }

    private void OnCellNumUpdated()
    {
        // Only an offer shows a price, and ShowData(true) computes it afresh.
        if (Expandable && SceneObject.ActiveInHierarchy)
            RefreshExpandeCost();
    }
}
