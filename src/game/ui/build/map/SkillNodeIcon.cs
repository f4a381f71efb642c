/*
 * Shows one SkillNode as a pooled icon. OnGet resets placement and marks, ShowData then fills in
 * the organ for a Mode, and OnRelease drops the organ and its click and drag handlers before the
 * icon is hidden. The selection, compatibility and replacement setters each store their state and
 * switch the matching marks, so the three can be changed independently. StartPos and EndPos are
 * the points where connecting lines attach.
 */
namespace Orvix.UI;

/// <summary>An organ on a map or in an inventory, with its selection and compatibility marks.</summary>
public partial class SkillNodeIcon : UIContent, IPoolItem, IConnectedByLine
{
    /// <summary>
    /// Index into m_RarityImgs used for a master replica in place of the index derived from rarity.
    /// </summary>
    private const int MasterReplicaFrame = 3;

    /// <summary>The left edge of the map content, at mid-height.</summary>
    public static readonly Vector2 anchor = new(0f, 0.5f);

    [Bind] private OrvdButton m_IconBtn;
    [Bind] private SceneObject m_FrontCompatibleObj;
    [Bind] private SceneObject m_FullyCompatibleObj;
    [Bind] private SceneObject m_SelFrameObj;
    [Bind] private SceneObject m_ReplaceSelFrameObj;
    [Bind] private SceneObject m_PositionSelFrameObj;
    [Bind] private SceneObject m_ForbidTipObj;
    [Bind] private SceneObject m_PermitTipObj;
    [Bind] private SceneObject[] m_GrayTranses;
    [Bind] private Image[] m_RarityImgs;
    [Bind] private UIRect m_LineStartTrans;
    [Bind] private UIRect m_LineEndTrans;
    [Bind] private SceneObject m_PortTrans;
    [Bind] private SceneObject m_FrameObj;
    [Bind] private UIRect m_IconContentTrans;
    [Bind] private Image m_IconImg;
    [Bind] private SceneObject m_WarningMarkObj;
    [Bind] private SceneObject m_ProtectedObj;
    [Bind(Optional = true)] private Label m_NameText;

    /// <summary>
    /// Grows to the largest port count shown so far and is kept when the icon goes back to the
    /// pool.
    /// </summary>
    private readonly List<PortPointUnit> m_PortPointUnits = [];
    private List<SkillNodeImgAutoTrans> m_ImgAutoTranses;
    private List<Image> m_GrayTransImages;

    /// <summary>Where an icon is shown, which decides the marks it wears.</summary>
    public enum Mode
    {
        MainMap,
        OtherMap,
        Inventory,
    }

    public UIRect Rect => SceneObject.Rect;

    public SkillNode SkillNode { get; private set; }

    public Mode CurMode { get; private set; }

    public CompatibleState CurCompatibleState { get; private set; }

    public NodeSelState CurIconSelState { get; private set; }

    public DraggingReplaceState CurDragingReplaceState { get; private set; }

    public bool CurReserveState { get; set; }

    public UIRect StartPos => m_LineStartTrans;

    public UIRect EndPos => m_LineEndTrans;

    // An icon on a hidden tab is filled before its creation hook has run, so these are collected on first use.
    private List<SkillNodeImgAutoTrans> ImgAutoTranses =>
        m_ImgAutoTranses ??= SceneObject.GetAllInChildren<SkillNodeImgAutoTrans>(true);

    /// <summary>
    /// m_IconImg is appended so that the picture turns gray together with the parts under
    /// m_GrayTranses.
    /// </summary>
    private List<Image> GrayTransImages =>
        m_GrayTransImages ??= [.. m_GrayTranses.SelectMany(part => part.GetAllInChildren<Image>(true)), m_IconImg];

    protected override void OnCreated()
    {
        base.OnCreated();
        BindPointer();
        EventHub.I.OnSkillNodeProtectedUpdated += OnSkillNodeProtectedUpdated;
    }

    public virtual void OnGet()
    {
        // Equal minimum and maximum anchors make AnchoredPosition an offset from one point, which
        // SetPosition relies on.
        Rect.AnchorMin = anchor;
        Rect.AnchorMax = anchor;
        // A component inventory shrinks its icons to half size, so a reused icon has to be brought
        // back to full scale.
        SceneObject.LocalScale = Vector2.One;
        m_IconContentTrans.AnchoredPosition = Vector2.Zero;
        SetToDefault();
        SceneObject.SetActive(true);
    }

    public virtual void OnRelease()
    {
        SceneObject.Name = "released icon";
        // The organ is cleared before UncapturePointer runs, so an Action_OnEndHold handler called
        // from this release finds SkillNode null.
        SkillNode = null;
        SetDragCallBack(null, null, null);
        Action_OnClickIconBtn = null;

        // A press that outlived its icon must not turn into a hold on the next organ shown here.
        UncapturePointer();
        SceneObject.SetActive(false);
    }

    public void ShowData(SkillNode node, Mode mode)
    {
        SceneObject.Name = $"{node.Csv.id}_{node.Csv.desc}_{node.GetHashCode()}";
        SkillNode = node;
        CurMode = mode;
        m_IconImg.Sprite = AssetManager.LoadSkillIcon(node.Csv.icon, SceneObject);
        foreach (var image in ImgAutoTranses)
            image.SetType(node.SkillBigNodeType);

        // The index is the rarity less one: a rarity of 2 shows image 1 and hides the rest. An
        // index outside the array shows none.
        int frame = node.Csv.master_replica ? MasterReplicaFrame : (int)node.Rarity - 1;
        for (int i = 0; i < m_RarityImgs.Length; i++)
            m_RarityImgs[i].SetShown(i == frame);

        m_FrameObj.SetActive(mode == Mode.MainMap);
        m_PortTrans.SetActive(mode == Mode.Inventory);
        if (mode == Mode.Inventory)
            ShowPorts(node.MaxChildNodeCount);

        m_WarningMarkObj.SetActive(mode == Mode.MainMap && node.AbnormalEffectReason.Count > 0);
        m_ProtectedObj.SetActive(node.IsProtected);
        // The name label is bound as optional, so a prefab without one leaves it null.
        if (mode == Mode.MainMap && m_NameText != null)
            m_NameText.Text = node.Csv.Name;
    }

    public void SetPosition(float x, float y) => Rect.AnchoredPosition = new Vector2(x, y);

    public void SetSelState(NodeSelState state)
    {
        CurIconSelState = state;
        m_SelFrameObj.SetActive(state == NodeSelState.Selected);
        m_ReplaceSelFrameObj.SetActive(state == NodeSelState.ReplaceSelected);
        m_PositionSelFrameObj.SetActive(state == NodeSelState.PositionSelected);
    }

    /// <summary>
    /// Front and Fully each light their own mark, None grays the images, and Default shows the icon
    /// plain.
    /// </summary>
    public void SetCompatibleState(CompatibleState state)
    {
        CurCompatibleState = state;
        m_FrontCompatibleObj.SetActive(state == CompatibleState.Front);
        m_FullyCompatibleObj.SetActive(state == CompatibleState.Fully);
        UISkillWorkshopUtils.SetGray(GrayTransImages, state == CompatibleState.None);
        foreach (var port in m_PortPointUnits)
            port.SetCompatible(CompatibleState.Default);
    }

    public void SetDraggingReplaceState(DraggingReplaceState state)
    {
        CurDragingReplaceState = state;
        m_ForbidTipObj.SetActive(state == DraggingReplaceState.Forbid);
        m_PermitTipObj.SetActive(state == DraggingReplaceState.Permit);
    }

    public void SetToDefault()
    {
        SetCompatibleState(CompatibleState.Default);
        SetSelState(NodeSelState.Default);
        SetDraggingReplaceState(DraggingReplaceState.Default);
    }

    /// <summary>
    /// Adds units until there are enough, then shows the first ones and hides the surplus. With 4
    /// units left from an earlier organ and a count of 2, units 0 and 1 are shown, 2 and 3 hidden.
    /// </summary>
    private void ShowPorts(int count)
    {
        while (m_PortPointUnits.Count < count)
            m_PortPointUnits.Add(AssetManager.LoadGeneralUnits<PortPointUnit>(true, m_PortTrans));

        for (int i = 0; i < m_PortPointUnits.Count; i++)
        {
            m_PortPointUnits[i].SetShown(i < count);
            m_PortPointUnits[i].SetCompatible(CompatibleState.Default);
        }
    }

    private void OnSkillNodeProtectedUpdated(SkillNode node)
    {
        // Each created icon hears this event, so it answers only for its own organ. A hidden icon
        // skips it; ShowData reads IsProtected afresh when the icon is next filled.
        if (node == SkillNode && SceneObject.ActiveInHierarchy)
            m_ProtectedObj.SetActive(node.IsProtected);
    }

    /// <summary>Makes organ icons under one parent.</summary>
    public sealed class Pool(SceneObject parent) : PrefabPool<SkillNodeIcon>(parent)
    {
        protected override SkillNodeIcon CreateNewOne() => AssetManager.LoadGeneralUnits<SkillNodeIcon>(true, ParentTrans);
    }
}
