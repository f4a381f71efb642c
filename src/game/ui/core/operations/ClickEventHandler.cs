/*
 * Follows one pointer gesture on a collider from press through hold to release, and raises its
 * signals on Target, which may be another handler under the pointer. A press records the starting
 * point, holding turns it into a drag once the pointer has moved far enough, and the release
 * raises either a click or the end of the drag before resetting the state. A press that
 * CheckGuiRaycastObjects rejects sets no target, so the rest of that gesture raises nothing.
 */
namespace Orvix.OpManagement;

/// <summary>Turns the pointer on a world object's collider into click and drag events, placed relative to the camera.</summary>
public sealed class ClickEventHandler : Behaviour, IColliderPointerHandler
{
    /// <summary>
    /// Compared with a squared distance: a move of 0.3 gives 0.09 and is still a click, while 0.4
    /// gives 0.16 and starts a drag.
    /// </summary>
    private const float DragThresholdSquared = 0.1f;

    /// <summary>How far a gesture has come.</summary>
    public enum OpStatus
    {
        None,
        Down,
        Dragging,
    }

    public bool IsEnabled { get; private set; } = true;
    public OpStatus Status { get; private set; }
    public Vector2 DragFrom { get; private set; }
    public Vector2 CurDraggingPos { get; private set; }
    public ClickEventHandler Target { get; private set; }

    /// <summary>
    /// Each signal is made on first access and then stays the same object, which OpManager relies
    /// on when it uses signals as keys.
    /// </summary>
    public Signal OnClicked => field ??= new Signal();
    public Signal<float, float> OnStartDragging => field ??= new Signal<float, float>();
    public Signal<Vector2, Vector2> OnDragging => field ??= new Signal<Vector2, Vector2>();
    public Signal<Vector2, Vector2> OnEndDragging => field ??= new Signal<Vector2, Vector2>();

    private static Vector2 PointerFromCamera => Camera.Main.ScreenToWorld(Pointer.Position) - Camera.Main.SceneObject.Position;

    public static ClickEventHandler Get(SceneObject obj) => obj.GetOrAdd<ClickEventHandler>();

    public void SetHandlerEnable(bool set) => IsEnabled = set;

    public void OnColliderPressed()
    {
        if (this.CheckGuiRaycastObjects())
            return;

        Status = OpStatus.Down;
        DragFrom = PointerFromCamera;
        Target = IsEnabled ? this : FindDragTarget();
    }

    public void OnColliderHeld()
    {
        if (Target == null)
            return;

        Vector2 position = PointerFromCamera;
        if (Status == OpStatus.Dragging)
        {
            CurDraggingPos = position;
            Target.OnDragging.Raise(DragFrom, position);
        }
        else if (Status == OpStatus.Down && Vector2.DistanceSquared(DragFrom, position) > DragThresholdSquared)
        {
            // With no drag listener of its own, this handler passes the gesture to another one
            // under the pointer. If there is none, Target becomes null and the release raises
            // nothing, not even a click.
            if (OnStartDragging.GetListenerNumber() == 0)
                Target = FindDragTarget();

            Status = OpStatus.Dragging;
            // A release before the next held call then reports a drag that ends where it began,
            // not a position left from an earlier gesture.
            CurDraggingPos = DragFrom;
            Target?.OnStartDragging.Raise(DragFrom.X, DragFrom.Y);
        }
    }

    public void OnColliderReleased()
    {
        if (Target is { IsEnabled: true })
        {
            if (Status == OpStatus.Dragging)
                Target.OnEndDragging.Raise(DragFrom, CurDraggingPos);
            else if (Status == OpStatus.Down)
                Target.OnClicked.Raise();
        }

        Status = OpStatus.None;
        Target = null;
    }

    private static ClickEventHandler FindDragTarget() =>
        Pointer.CollidersAt(Pointer.Position)
            .Select(collider => collider.SceneObject.Get<ClickEventHandler>())
            .FirstOrDefault(handler => handler is { IsEnabled: true } && handler.OnStartDragging.GetListenerNumber() > 0);
}
