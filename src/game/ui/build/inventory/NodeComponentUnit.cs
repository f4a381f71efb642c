/*
 * Draws a stored sub-tree as an inventory entry and reports clicks, drags and hovering to its
 * owner through callbacks. Entries are pooled: OnGet readies one, ShowData fills it with a node,
 * and OnRelease empties it for the next use. The entry decides nothing about a drag or a click
 * itself, except that the description button opens the detail screen directly.
 */
namespace Orvix.UI;

/// <summary>One stored sub-tree in the inventory: its head organ beside a small map of it.</summary>
public class NodeComponentUnit : SubTreeView, IPoolItem, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler
{
    [Bind] public UIRect m_MapAreaTrans;
    [Bind] private UIRect m_AreaTrans;
    [Bind] private SkillNodeIcon m_SkillNodeIcon;
    [Bind] private OrvdButton m_UnitBtn;
    [Bind] private OrvdButton m_DescBtn;
    [Bind] private OrvdButton m_SplitBtn;
    [Bind] private SceneObject m_HighlightObj;
    [Bind] private SceneObject m_ReplaceSelObj;

    public Action<NodeComponentUnit> Action_OnBeginDrag;
    public Action<NodeComponentUnit, PointerEvent> Action_OnDrag;
    public Action<NodeComponentUnit, PointerEvent> Action_OnEndDrag;
    public Action<NodeComponentUnit> Action_OnPointerEnter;
    public Action<NodeComponentUnit> Action_OnClickUnitBtn;
    public Action<NodeComponentUnit> Action_OnClickSplitBtn;

    public override DrawMapMode DrawMapMode => DrawMapMode.ComponentInventory;

    protected override SceneObject MapArea => m_AreaTrans.SceneObject;

    protected override void OnCreated()
    {
        base.OnCreated();
        // The callback is read at the click, so an owner can set or change it after the entry has
        // been created.
        m_UnitBtn.AddClickOp(() => Action_OnClickUnitBtn?.Invoke(this), true);
        m_DescBtn.AddClickOp(ShowDetail, true);
        m_SplitBtn.AddClickOp(() => Action_OnClickSplitBtn?.Invoke(this), true);
    }

    /// <summary>
    /// Clears the icon and both selection marks, so that nothing of the last node shows before
    /// ShowData is called.
    /// </summary>
    public virtual void OnGet()
    {
        m_SkillNodeIcon.SetToDefault();
        SceneObject.SetActive(true);
        SetSelState(NodeSelState.Default);
    }

    public virtual void OnRelease()
    {
        // Map items are given back here, so a waiting entry keeps none of them. Dropping the drag
        // callbacks also stops it from calling an owner that is done with it.
        this.ReleaseAllMapItem();
        SetDragCallBack(null, null, null);
        SetSelState(NodeSelState.Default);
        SceneObject.SetActive(false);
    }

    public void ShowData(SkillNode node)
    {
        // Stored because ShowDetail opens the detail screen with it, so ShowData must come before
        // a click on the description button.
        SkillNode = node;
        m_SkillNodeIcon.SetToDefault();
        m_SkillNodeIcon.ShowData(node, SkillNodeIcon.Mode.Inventory);
        this.DrawSkillNodeMap(node, false, out _, out _, out _);
    }

    public void ShowDetail() => UIManager.Instance.ShowUI<UINodeComponentDetail>().ShowUI(SkillNode);

    /// <summary>
    /// The two marks exclude each other, and a state other than these two, such as Default, turns
    /// both off.
    /// </summary>
    public void SetSelState(NodeSelState state)
    {
        m_HighlightObj.SetActive(state == NodeSelState.Selected);
        m_ReplaceSelObj.SetActive(state == NodeSelState.ReplaceSelected);
    }

    public void SetCompatibleState(CompatibleState state) => m_SkillNodeIcon.SetCompatibleState(state);

    /// <summary>
    /// Replaces all three callbacks together; passing null switches that step of the drag off.
    /// </summary>
    public void SetDragCallBack(
        Action<NodeComponentUnit> onBegin, Action<NodeComponentUnit, PointerEvent> onDragging,
        Action<NodeComponentUnit, PointerEvent> onEnd)
    {
        Action_OnBeginDrag = onBegin;
        Action_OnDrag = onDragging;
        Action_OnEndDrag = onEnd;
    }

    /// <summary>
    /// Unlike the later steps, this one passes no pointer data, so the owner learns only which
    /// entry is being dragged.
    /// </summary>
    public virtual void OnBeginDrag(PointerEvent e) => Action_OnBeginDrag?.Invoke(this);

    public virtual void OnDrag(PointerEvent e) => Action_OnDrag?.Invoke(this, e);

    public virtual void OnEndDrag(PointerEvent e) => Action_OnEndDrag?.Invoke(this, e);

    public virtual void OnPointerEnter(PointerEvent e) => Action_OnPointerEnter?.Invoke(this);

    /// <summary>Makes sub-tree entries under one parent.</summary>
    public sealed class Pool(SceneObject parent) : PrefabPool<NodeComponentUnit>(parent)
    {
        protected override NodeComponentUnit CreateNewOne() => AssetManager.LoadGeneralUnits<NodeComponentUnit>(true, ParentTrans);
    }
}
