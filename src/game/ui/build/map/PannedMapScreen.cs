namespace Orvix.UI;

/// <summary>A screen that shows an organ tree in a window, panned by the pointer or by the left stick under a centre cursor.</summary>
public abstract class PannedMapScreen : UIMain, IDrawSkillNodeMap
{
    private const float RestingStickSquared = 1e-10f;

    [Bind] public MapDragLayer MapDragLayer;
    [Bind] public UIRect WorkshopAreaViewTrans;
    [Bind] public UIRect WorkshopAreaTrans;
    [Bind] public SceneObject CursorObj;

    /// <summary>Set while the cursor rests on what it picked; it picks again only after crossing empty map.</summary>
    protected bool continueInSelecting;
    protected CanvasLayout CanvasLayout;
    protected RightStickScrollCtrl m_RightStickScrollCtrl;

    private PrefabPool<SkillNodeIcon> mapIconPool;
    private PrefabPool<SkillNodeLineUnit> mapLinePool;
    private bool movingMapByGamepad;
    private Vector2 moveDirection;
    private Vector2 startDragMapPos;
    private Vector2 startMapPosition;
    private Vector2 CursorPointEventData;

    public abstract DrawMapMode DrawMapMode { get; }

    public PrefabPool<SkillNodeIcon> MapIconPool => mapIconPool;

    public virtual PrefabPool<SkillNodeSlotUnit> MapSlotPool => null;

    public PrefabPool<SkillNodeLineUnit> MapLinePool => mapLinePool;

    public List<SkillNodeIcon> SkillNodeIcons { get; } = [];

    public List<SkillNodeSlotUnit> SkillNodeSlotUnits { get; } = [];

    public List<SkillNodeLineUnit> SkillNodeLineUnits { get; } = [];

    public virtual BrainNodeUnit BrainNodeUnit => null;

    public MapLimits RectLimit { get; private set; }

    protected PointerProbe Probe { get; } = new();

    protected abstract OrganInfoPanel InfoPanel { get; }

    /// <summary>Canvas units a second at full stick.</summary>
    protected abstract float PanSpeed { get; }

    protected override void OnCreated()
    {
        base.OnCreated();
        CanvasLayout = SceneObject.GetInParent<CanvasLayout>();
        mapIconPool = new SkillNodeIcon.Pool(WorkshopAreaTrans.SceneObject);
        mapLinePool = new SkillNodeLineUnit.Pool(WorkshopAreaTrans.SceneObject);
        MapDragLayer.Action_OnBeginDrag = OnBeginDragMapDragLayer;
        MapDragLayer.Action_OnDrag = OnDraggingMapDragLayer;
        m_RightStickScrollCtrl = SceneObject.GetOrAdd<RightStickScrollCtrl>();
        m_RightStickScrollCtrl.OnScrollHorizontal = OnScrollHorizontal;
        m_RightStickScrollCtrl.OnScrollVertical = OnScrollVertical;
    }

    protected override void OnFrame()
    {
        base.OnFrame();

        // A covered screen hears nothing of the stick, so it would never learn that it was let go.
        if (movingMapByGamepad && !InputEnable)
            StopGamepadMoveMap();

        if (movingMapByGamepad && m_InputMode == InputMode.Gamepad)
            MoveSkillNodeMapByDirection(moveDirection);
    }

    public virtual void SetMapAnchoredPosition(Vector2 position) => WorkshopAreaTrans.AnchoredPosition = RectLimit.Clamp(position);

    public void MoveMapAnchoredPosition(Vector2 offset) => SetMapAnchoredPosition(WorkshopAreaTrans.AnchoredPosition + offset);

    public virtual void MoveSkillNodeMapByDirection(Vector2 direction)
    {
        MoveMapAnchoredPosition(direction * PanSpeed * Time.Delta);
        if (m_InputMode != InputMode.Gamepad)
            return;

        ResetCursorPointEventData();
        PickUnderCursor(Probe.All(CursorPointEventData));
    }

    /// <summary>Taken anew for every test, since the window may have been resized.</summary>
    protected void ResetCursorPointEventData() => CursorPointEventData = Camera.Main.WorldToScreen(CursorObj.Position);

    /// <summary>Selects what the centre cursor has reached; <paramref name="hits"/> is topmost first.</summary>
    protected abstract void PickUnderCursor(List<SceneObject> hits);

    /// <summary>Turns a pointer movement in pixels into a map movement.</summary>
    protected abstract Vector2 PixelsToMap(Vector2 pixels);

    protected void FitMapTo(MapExtent extent, float marginRows)
    {
        WorkshopAreaTrans.SizeDelta = new Vector2(extent.Width, WorkshopAreaTrans.SizeDelta.Y);
        RectLimit = extent.LimitsIn(WorkshopAreaViewTrans, marginRows);
    }

    protected void MoveSkillNodeMap(Vector2 stick)
    {
        if (stick.LengthSquared() < RestingStickSquared)
            StopGamepadMoveMap();
        else
            SetGamepadMoveMap(stick);
    }

    protected void SetGamepadMoveMap(Vector2 stick)
    {
        movingMapByGamepad = true;
        moveDirection = -stick;
        CursorObj.SetActive(true);
    }

    protected void StopGamepadMoveMap()
    {
        movingMapByGamepad = false;
        CursorObj.SetActive(false);
    }

    protected void OnRightStickMovePersistent(Vector2 stick)
    {
        if (InfoPanel.SceneObject.ActiveInHierarchy)
            m_RightStickScrollCtrl.OnInput(stick);
    }

    private void OnScrollHorizontal(float step) => InfoPanel.ManualScrollHorizontal(step);

    private void OnScrollVertical(float step) => InfoPanel.ManualScrollVertical(step);

    private void OnBeginDragMapDragLayer(Vector2 pointer)
    {
        startDragMapPos = pointer;
        startMapPosition = WorkshopAreaTrans.AnchoredPosition;
    }

    private void OnDraggingMapDragLayer(Vector2 pointer)
    {
        SetMapAnchoredPosition(startMapPosition + PixelsToMap(pointer - startDragMapPos));
        OnBeginDragMapDragLayer(pointer);
    }
}
