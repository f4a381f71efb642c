/*
 * Shows organs in a scrolling grid whose cells are reused, and keeps the marks per organ instead
 * of per cell. A mark goes through StateOf into the organ's state data, whose callback passes it
 * to the cell found in NodeDic, if there is one. When a cell receives an organ, SetData reads the
 * stored marks back onto it. Setup and Refresh discard the stored marks, so callers must set them
 * again after either. SetPool has to supply the cell pool before cells are released or requested.
 */
namespace Orvix.UI;

/// <summary>The grid of single organs, which remembers each organ's marks while it is out of view.</summary>
public class SkillNodeInventoryScroll : VerticalInfinityScroll<SkillNodeIcon, SkillNode>
{
    public Action<SkillNodeIcon> Action_OnSetData;

    /// <summary>
    /// Leads from an organ to the cell that shows it; an organ that has had no cell has no entry.
    /// </summary>
    private readonly Dictionary<SkillNode, SkillNodeIcon> NodeDic = [];
    private readonly Dictionary<SkillNode, SkillNodeIconStateData> StateDatas = [];
    private PrefabPool<SkillNodeIcon> m_Pool;

    public List<SkillNodeIcon> Icons { get; } = [];

    protected override PrefabPool<SkillNodeIcon> Pool => m_Pool;

    public void SetPool(PrefabPool<SkillNodeIcon> p) => m_Pool = p;

    public override void Setup(IEnumerable<SkillNode> data)
    {
        // Comes before the base call, so a cell filled from the new data starts with default marks
        // instead of those left from the earlier data.
        ForgetStates();
        base.Setup(data);
    }

    public override void Refresh(IEnumerable<SkillNode> data)
    {
        ForgetStates();
        base.Refresh(data);
    }

    public void SetNodeSelState(SkillNode node, NodeSelState state) => StateOf(node).SetNodeSelState(state);

    public void SetCompatibleState(SkillNode node, CompatibleState state) => StateOf(node).SetCompatibleState(state);

    public void SetSkillNodeIconDefault()
    {
        foreach (var node in Datas)
        {
            SetNodeSelState(node, NodeSelState.Default);
            SetCompatibleState(node, CompatibleState.Default);
        }
    }

    public void ShowInventoryIconSelect(SkillNode selected, NodeSelState state)
    {
        // Goes through all the data, not just the visible cells, so an organ scrolled into view
        // later has the right frame. A null selection resets every organ to Default.
        foreach (var node in Datas)
            SetNodeSelState(node, node == selected ? state : NodeSelState.Default);
    }

    public void ShowSkillNodeIconCompatible(SkillNode target)
    {
        foreach (var node in Datas)
            SetCompatibleState(node, OrganFit.MarkForOrgan(node, target));
    }

    public void ShowInventorySkillNodeCanConnectToSlot(EmptyNode emptyNode)
    {
        foreach (var node in Datas)
            SetCompatibleState(node, OrganFit.MarkForSlot(node, emptyNode));
    }

    /// <summary>Scrolls by one row at most, so an organ further away than that is not found.</summary>
    public SkillNodeIcon GetIconAtIndex(int toIndex)
    {
        // With 11 as the last index, asking for 12 moves the content by plus one Height; an index
        // before the first moves it by minus one.
        if (toIndex > m_LastIndex)
            SetContentAnchoredPosition(GetContentAnchoredPosition() + new Vector2(0f, Height));
        else if (toIndex < m_FirstIndex)
            SetContentAnchoredPosition(GetContentAnchoredPosition() - new Vector2(0f, Height));

        SkillNode node = Items[toIndex];
        return Icons.Find(icon => icon.SkillNode == node);
    }

    public SkillNodeIcon GetIconOfNode(SkillNode node) => Icons.Find(icon => icon.SceneObject.ActiveSelf && icon.SkillNode == node);

    public Vector2 GetContentAnchoredPosition() => FakeContentRect.AnchoredPosition;

    public void SetContentAnchoredPosition(Vector2 pos)
    {
        FakeContentRect.AnchoredPosition = pos;
        // Assigning the position does not itself run the base's drag handling, so the move is
        // reported here.
        OnDragDetectionPositionChange(pos);
    }

    public void ReleaseAllInventorySkillNodeIcons()
    {
        // Works on a copy, because each release removes an icon from Icons and would break a loop
        // over the list itself.
        foreach (var icon in Icons.ToArray())
            ReleaseInventorySkillNodeIcon(icon);
    }

    public void ReleaseInventorySkillNodeIcon(SkillNodeIcon icon)
    {
        m_Pool.Release(icon);
        Icons.Remove(icon);
    }

    protected override void OnGetContent(SkillNodeIcon content) => Icons.Add(content);

    protected override void SetData(SkillNodeIcon content, SkillNode node)
    {
        // The cell's former organ gives up its entry; otherwise marks set for that organ would
        // land on a cell showing another. This reads content.SkillNode, so it must precede
        // ShowData.
        if (content.SkillNode != null && content.SkillNode != node)
            NodeDic.Remove(content.SkillNode);

        content.ShowData(node, SkillNodeIcon.Mode.Inventory);
        // A reused cell may still wear the marks of its last organ, so both are set even when they
        // are Default.
        var state = StateOf(node);
        content.SetSelState(state.NodeSelState);
        content.SetCompatibleState(state.CompatibleState);
        NodeDic[node] = content;
        Action_OnSetData?.Invoke(content);
    }

    /// <summary>
    /// Creates the state at the first request, so organs never marked or shown take nothing from
    /// the pool.
    /// </summary>
    private SkillNodeIconStateData StateOf(SkillNode node)
    {
        if (StateDatas.TryGetValue(node, out var state))
            return state;

        state = ObjectPool<SkillNodeIconStateData>.I.Get();
        state.SkillNode = node;
        state.Action_OnSetNodeSelState = OnSetNodeSelState;
        state.Action_OnSetCompatibleState = OnSetCompatibleState;
        return StateDatas[node] = state;
    }

    private void ForgetStates()
    {
        foreach (var state in StateDatas.Values)
            ObjectPool<SkillNodeIconStateData>.I.Release(state);

        StateDatas.Clear();
        NodeDic.Clear();
    }

    /// <summary>
    /// Without a cell the lookup gives null and nothing is drawn; the mark waits in the state data
    /// for SetData.
    /// </summary>
    private void OnSetNodeSelState(SkillNode node, NodeSelState state) => NodeDic.GetValueOrDefault(node)?.SetSelState(state);

    private void OnSetCompatibleState(SkillNode node, CompatibleState state) =>
        NodeDic.GetValueOrDefault(node)?.SetCompatibleState(state);
}
