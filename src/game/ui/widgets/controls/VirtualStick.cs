namespace Orvix.UI;

/// <summary>Turns a drag over the play field into the player's direction, and draws a stick under the pointer.</summary>
public sealed class VirtualStick : UIContent, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    [Bind] private UIRect m_Rect;
    [Bind] private UIRect m_StickObjRect;
    [Bind] private UIRect m_FrameRect;
    [Bind] private UIRect m_CoreRect;
    [Bind] private UIRect m_ArrowRect;
    [Bind(Optional = true)] private float Length = 0.8f;

    private Vector2 m_StartDragPos;

    static VirtualStick() => Statics.Join(() => (DirInput, Dragging) = (Vector2.Zero, false));

    /// <summary>The unit direction of the drag; it keeps its last value afterwards.</summary>
    public static Vector2 DirInput { get; private set; }

    public static bool Dragging { get; private set; }

    private bool UsesPointer => m_InputMode == InputMode.Keyboard;

    /// <summary>
    /// The stick stands where the button went down: a drag is only known once the pointer has gone some way, and in a slow
    /// frame or a quick flick that way is the whole gesture, which would otherwise start and end at one point and go nowhere.
    /// </summary>
    public void OnBeginDrag(PointerEvent e)
    {
        if (!UsesPointer)
            return;

        if (GameSetting.instance.ShowVirtualStick)
        {
            m_StickObjRect.SetShown(true);
            m_StickObjRect.SceneObject.LocalPosition = m_StickObjRect.SceneObject.Parent.Rect.ScreenToLocal(e.PressPosition);
        }

        m_StartDragPos = e.PressPosition;
        Dragging = true;
    }

    public void OnDrag(PointerEvent e)
    {
        if (!UsesPointer)
            return;

        if (GameSetting.instance.ShowVirtualStick)
            UpdateStick(e.Position);

        DirInput = (e.Position - m_StartDragPos).Normalized();
        Dragging = true;
    }

    public void OnEndDrag(PointerEvent e)
    {
        if (UsesPointer)
            ResetFunc();
    }

    public void ResetFunc()
    {
        m_StickObjRect.SetShown(false);
        Dragging = false;
    }

    public void UpdateStick(Vector2 position)
    {
        Vector2 offset = (position - m_StartDragPos) / Camera2D.Instance.SimScale;
        float reach = Length * m_FrameRect.Width / 2;
        if (offset.Length() > reach)
            offset = offset.Normalized() * reach;

        m_CoreRect.AnchoredPosition = offset;
        m_ArrowRect.SceneObject.Up = offset;
    }

    protected override void OnLateFrame()
    {
        if (!m_StickObjRect.SceneObject.ActiveSelf)
            return;

        Vector2 limit = (m_Rect.Rect.Size - m_StickObjRect.Rect.Size) / 2;
        m_StickObjRect.AnchoredPosition = Vector2.Clamp(m_StickObjRect.AnchoredPosition, -limit, limit);
    }

    protected override void OnActivated() => ResetFunc();

    protected override void OnDeactivated() => ResetFunc();

    protected override void OnInputModeChanged()
    {
        if (!UsesPointer)
            ResetFunc();
    }
}
