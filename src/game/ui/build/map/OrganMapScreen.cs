/*
 * Draws one brain's organ tree and keeps the background, the edge strips and the tabs in step with
 * it. ShowSelectedBrainIcon stores the index, lets the subclass load the brain in ShowBrain, and
 * then draws it through ShowSkillWorkshop. Drawing also sets the pan limits and the strip offsets,
 * which later movements rely on. Each move through SetMapAnchoredPosition is clamped by the base
 * and then carried over to the background.
 */
using static Orvix.UI.UISkillWorkshopUtils;

namespace Orvix.UI;

/// <summary>A screen that shows one brain's tree at a time under a row of brain tabs.</summary>
public abstract class OrganMapScreen : PannedMapScreen
{
    /// <summary>
    /// Rows of the tree that stay in view at the vertical pan limits.
    /// </summary>
    private const float MarginRows = 1.5f;
    private const float BackgroundTiles = 4f / 3f;
    private const float StripTiles = 2f;

    [Bind] public SceneObject BrainTrans;
    [Bind] public BrainNodeUnit BrainUnit;
    [Bind] public TextureImage AreaBgImg;
    [Bind] public TextureImage AreaTopImg;
    [Bind] public TextureImage AreaBotImg;
    [Bind] public OrganInfoPanel OrganInfoPanel;
    [Bind(Optional = true)] public float mapMoveSpeed = 300f;

    /// <summary>Where the map lies when the screen opens.</summary>
    [Bind(Optional = true)] public Vector2 OpeningMapPosition = new(180f, 0f);

    [Bind(Optional = true)] private DrawMapMode m_DrawMapMode = DrawMapMode.MainMap;

    private PrefabPool<SkillNodeSlotUnit> mapSlotPool;
    private Vector2 areaBgSize;
    /// <summary>
    /// Both offsets are in map units before zoom; ShowSkillWorkshop sets them and each pan reads
    /// them.
    /// </summary>
    private float TopFrameOffset;
    private float BottomFrameOffset;

    public override DrawMapMode DrawMapMode => m_DrawMapMode;

    public override PrefabPool<SkillNodeSlotUnit> MapSlotPool => mapSlotPool;

    public override BrainNodeUnit BrainNodeUnit => BrainUnit;

    public List<BrainPageIcon> BrainPageIcons { get; private set; }

    public BrainNode BrainNode { get; protected set; }

    public int BrainIndex { get; protected set; }

    protected override OrganInfoPanel InfoPanel => OrganInfoPanel;

    protected override float PanSpeed => mapMoveSpeed;

    /// <summary>
    /// The x scale stands for both axes, so the view has to be scaled evenly.
    /// </summary>
    private float Zoom => WorkshopAreaViewTrans.SceneObject.LocalScale.X;

    protected override void OnCreated()
    {
        base.OnCreated();
        mapSlotPool = new SkillNodeSlotUnit.Pool(WorkshopAreaTrans.SceneObject);
        areaBgSize = AreaBgImg.Sprite.Rect.Size;
        BrainPageIcons = BrainTrans.GetAllInChildren<BrainPageIcon>();
    }

    /// <summary>Takes the brain at <see cref="BrainIndex"/> and fills the tabs.</summary>
    public abstract void ShowBrain(bool resetMapPos);

    public virtual void ShowSelectedBrainIcon(int i)
    {
        // The order matters: ShowBrain reads BrainIndex, and ShowSkillWorkshop needs the BrainNode
        // that ShowBrain provides.
        BrainIndex = i;
        ShowBrain(true);
        ShowSkillWorkshop();
    }

    public void ShowSkillWorkshop()
    {
        var layout = BrainNode.CalculateSkillMap();
        var extent = MapExtent.Of(layout);
        this.DrawSkillNodeMap(BrainNode, layout, true, SetSkillNodeUnitEvent, SetSkillNodeSlotUnitEvent);
        FitMapTo(extent, MarginRows);
        // Places each strip one row beyond the outermost organs. Rows count downwards while y
        // grows upwards, so a MinY of -2 gives plus 3 gaps for the top, and a MaxY of 1 gives
        // minus 2 gaps for the bottom.
        TopFrameOffset = MapNodeGapY - extent.MinY * MapNodeGapY;
        BottomFrameOffset = -(extent.MaxY * MapNodeGapY + MapNodeGapY);
        UpdateBgAndFrameUVAccordingToMap();
        for (int i = 0; i < BrainPageIcons.Count; i++)
            BrainPageIcons[i].Highlightable.UpdateHighlight(i == BrainIndex);
    }

    public override void SetMapAnchoredPosition(Vector2 position)
    {
        base.SetMapAnchoredPosition(position);
        // Reads the position back after the base has clamped it, so the background stops where the
        // map stops.
        UpdateBgAndFrameUVAccordingToMap();
    }

    /// <summary>The drawn organ nearest the middle of the window, if there is any.</summary>
    public SkillNodeIcon FindCenterNode() => SkillNodeIcons.MinBy(DistanceFromViewCenter);

    /// <summary>
    /// Squared, so fit for comparison only. In a window 800 wide, with the map at x 180, an organ
    /// at (220, 0) lies exactly in the middle and gives 0.
    /// </summary>
    public float DistanceFromViewCenter(Behaviour unit) => Vector2.DistanceSquared(
        unit.SceneObject.Rect.AnchoredPosition + WorkshopAreaTrans.AnchoredPosition,
        new Vector2(WorkshopAreaViewTrans.Width / 2f, 0f));

    public void ShowNodeInfo(SkillNode node)
    {
        if (node == null)
            return;

        OrganInfoPanel.SetShown(true);
        OrganInfoPanel.ShowData(node);
    }

    public void HideNodeInfo() => OrganInfoPanel.SetShown(false);

    public void ShowBrainSelect() => BrainUnit.SetSelState(NodeSelState.Selected);

    public void SetBrainDefault() => BrainUnit.SetSelState(NodeSelState.Default);

    public void SetMapSkillNodeDefault()
    {
        foreach (var icon in SkillNodeIcons)
            icon.SetToDefault();
    }

    public void ShowMapSkillNodeSelect(SkillNodeIcon selected, NodeSelState state)
    {
        foreach (var icon in SkillNodeIcons)
            icon.SetSelState(icon == selected ? state : NodeSelState.Default);

        // Keeps the brain and an organ from both looking selected after this call; the other
        // states leave the brain as it is.
        if (state == NodeSelState.Selected)
            SetBrainDefault();
    }

    protected abstract void SetSkillNodeUnitEvent(SkillNodeIcon icon);

    /// <summary>
    /// Does nothing unless overridden, for screens whose free slots need no handlers.
    /// </summary>
    protected virtual void SetSkillNodeSlotUnitEvent(SkillNodeSlotUnit slot)
    {
    }

    protected override Vector2 PixelsToMap(Vector2 pixels)
    {
        Rect area = CanvasLayout.CanvasRect;
        // Undoes the zoom and the canvas scale, so the map keeps up with the pointer. At zoom 0.5
        // on a canvas twice the standard size both ways, 100 pixels become 100 / 0.5 / 2 = 100
        // units.
        return pixels / Zoom / MathF.Min(area.Width / CanvasLayout.StandardWidth, area.Height / CanvasLayout.StandardHeight);
    }

    private void UpdateBgAndFrameUVAccordingToMap()
    {
        Vector2 position = WorkshopAreaTrans.AnchoredPosition;
        // Turns the pan into a fraction of the texture: at zoom 1, moving right by 100 over a
        // sprite 400 wide shifts x by -0.25.
        Vector2 shift = -position * Zoom / areaBgSize;
        AreaBgImg.UvRect = new Rect(shift.X, shift.Y, BackgroundTiles, BackgroundTiles);
        // The strips scroll their texture only sideways; vertically the objects themselves move,
        // in the lines below.
        AreaTopImg.UvRect = new Rect(shift.X, 0f, StripTiles, 1f);
        AreaBotImg.UvRect = AreaTopImg.UvRect;
        // Position and offset are both map units, so their sum is zoomed as a whole: (0 + 300) *
        // 0.5 puts the strip at 150.
        AreaTopImg.SceneObject.Rect.AnchoredPosition = new Vector2(0f, (position.Y + TopFrameOffset) * Zoom);
        AreaBotImg.SceneObject.Rect.AnchoredPosition = new Vector2(0f, (position.Y + BottomFrameOffset) * Zoom);
    }
}
