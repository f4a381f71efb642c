/*
 * Turns the state of the mouse into handler calls, once per Update. The topmost hit object is
 * found first, then hover, release, press, drag and scroll are worked out from it, and the
 * colliders come last. Nearest climbs from the hit to the object that takes an event, and Send
 * calls the running handlers on that object. What a press found stays in static fields until the
 * release, so a drag or click goes to the object pressed and not to whatever is under the pointer
 * later.
 */
namespace Orvix.Engine;

/// <summary>Turns the mouse into events on the interface object under it.</summary>
public static partial class Pointer
{
    public const float DragThresholdPixels = 8f;

    private static readonly List<SceneObject> s_Hits = [];

    // The object under the pointer, then its ancestors.
    private static readonly List<SceneObject> s_Hovered = [];

    private static PointerEvent s_Event;
    private static SceneObject? s_Pressed;
    private static SceneObject? s_Clickable;
    private static SceneObject? s_Draggable;
    private static SceneObject? s_Selected;
    private static bool s_Dragging;

    public static Vector2 Position => s_Event.Position;

    /// <summary>Fills the list with the interface objects at any point of the window, the topmost first.</summary>
    public static void HitAll(Vector2 screenPoint, List<SceneObject> into) => Canvas.HitAll(screenPoint, into);

    /// <summary>
    /// Forgets the state without sending exit, up, end of drag or deselect events.
    /// </summary>
    internal static void Reset()
    {
        s_Hits.Clear();
        s_Hovered.Clear();
        (s_Event, s_Dragging) = (default, false);
        s_Pressed = s_Clickable = s_Draggable = s_Selected = s_PressedCollider = null;
    }

    internal static void Select(SceneObject? target)
    {
        if (target == s_Selected)
            return;

        // The old object hears of its loss while s_Selected still names it; the new one hears
        // after the field has changed.
        Send<ISelectHandler>(s_Selected, static (handler, e) => handler.OnDeselect(e));
        s_Selected = target;
        Send<ISelectHandler>(target, static (handler, e) => handler.OnSelect(e));
    }

    internal static void Deselect(SceneObject target)
    {
        if (s_Selected == target)
            Select(null);
    }

    internal static void Update()
    {
        if (InputDevices.Mouse is not Mouse mouse)
            return;

        // Delta is taken from the position of the previous update, which this same assignment
        // replaces.
        s_Event = s_Event with { Position = mouse.Position, Delta = mouse.Position - s_Event.Position };
        bool pressed = mouse.WasPressed(MouseButton.Left), held = mouse.IsHeld(MouseButton.Left);
        bool released = mouse.WasReleased(MouseButton.Left);

        // A hidden pointer rests on nothing, or it would select whatever opens beneath it.
        SceneObject? hit = InputDevices.PointerVisible || pressed || held || released ? TopHit() : null;
        Hover(hit);
        // Released and yet held means that the button came up and went down again within the
        // frame, so the old press has to end before Press overwrites its fields.
        if (released && held)
            Release(hit);
        if (pressed)
            Press(hit);
        // A quick click, pressed and released in one frame, is not held: Press above and Release
        // here both run, in that order.
        if (held)
            Drag();
        else if (released)
            Release(hit);
        if (mouse.Scroll != Vector2.Zero)
            Scroll(hit, mouse.Scroll);
        UpdateColliders(pressed, held);
    }

    private static SceneObject? TopHit()
    {
        HitAll(Position, s_Hits);
        return s_Hits.Count > 0 ? s_Hits[0] : null;
    }

    private static void Hover(SceneObject? hit)
    {
        // The first entry is the object hit last time, so an unchanged hit sends nothing.
        if (hit == (s_Hovered.Count > 0 ? s_Hovered[0] : null))
            return;

        // The old chain is copied because s_Hovered is rebuilt before the two are compared. Moving
        // from one child to its sibling sends an exit to the first and an enter to the second;
        // their shared ancestors are in both chains and hear nothing.
        using var before = ScratchList<SceneObject>.Rent();
        before.Items.AddRange(s_Hovered);
        s_Hovered.Clear();
        for (SceneObject? node = hit; node != null; node = node.Parent)
            s_Hovered.Add(node);

        foreach (SceneObject node in before.Items)
        {
            if (!s_Hovered.Contains(node))
                Send<IPointerExitHandler>(node, static (handler, e) => handler.OnPointerExit(e));
        }

        foreach (SceneObject node in s_Hovered)
        {
            if (!before.Items.Contains(node))
                Send<IPointerEnterHandler>(node, static (handler, e) => handler.OnPointerEnter(e));
        }
    }

    private static void Press(SceneObject? hit)
    {
        // Zeroing Delta keeps Drag from acting on movement made before the press.
        s_Event = s_Event with { PressPosition = Position, Delta = Vector2.Zero };
        s_Clickable = Nearest<IPointerClickHandler>(hit);
        // Without a down handler the clickable object counts as pressed, so up handlers on it
        // still hear the end of the press.
        s_Pressed = Nearest<IPointerDownHandler>(hit) ?? s_Clickable;
        s_Draggable = Nearest<IDragHandler>(hit);
        // A press with no select handler above it passes null and so clears the selection.
        Select(Nearest<ISelectHandler>(hit));
        Send<IPointerDownHandler>(s_Pressed, static (handler, e) => handler.OnPointerDown(e));
    }

    private static void Drag()
    {
        if (s_Draggable == null || s_Event.Delta == Vector2.Zero)
            return;

        if (!s_Dragging)
        {
            // Distance is measured from the press, not summed over frames. Moves of 5 and then 4
            // pixels in one direction start the drag on the second, with a Delta of 4.
            if (!s_Draggable.Get<IDragHandler>()!.DragsAtOnce && Vector2.Distance(Position, s_Event.PressPosition) < DragThresholdPixels)
                return;

            s_Dragging = true;
            s_Clickable = null;
            Send<IBeginDragHandler>(s_Draggable, static (handler, e) => handler.OnBeginDrag(e));
            // The press ends when the drag starts. As s_Pressed is then null, Release sends no
            // second up event.
            EndPress();
        }

        Send<IDragHandler>(s_Draggable, static (handler, e) => handler.OnDrag(e));
    }

    /// <summary>
    /// A click needs the nearest click handler at release to be the one found at the press, so the
    /// pointer may move between children of one clickable object.
    /// </summary>
    private static void Release(SceneObject? hit)
    {
        EndPress();
        if (s_Dragging)
            Send<IEndDragHandler>(s_Draggable, static (handler, e) => handler.OnEndDrag(e));
        else if (s_Clickable == Nearest<IPointerClickHandler>(hit))
            Send<IPointerClickHandler>(s_Clickable, static (handler, e) => handler.OnPointerClick(e));

        s_Clickable = s_Draggable = null;
        s_Dragging = false;
    }

    private static void EndPress()
    {
        Send<IPointerUpHandler>(s_Pressed, static (handler, e) => handler.OnPointerUp(e));
        s_Pressed = null;
    }

    private static void Scroll(SceneObject? hit, Vector2 notches)
    {
        // The wheel climbs from handler to handler until one returns true or the ancestors run
        // out.
        SceneObject? node = Nearest<IScrollHandler>(hit);
        while (node != null && !node.Get<IScrollHandler>()!.OnScroll(notches))
            node = Nearest<IScrollHandler>(node.Parent);
    }

    private static SceneObject? Nearest<T>(SceneObject? from) where T : class
    {
        // An object whose handler is not running is passed over, and the search goes on at its
        // parent; null comes back when none is left.
        while (from != null && from.Get<T>() is not Behaviour { IsRunning: true })
            from = from.Parent;
        return from;
    }

    private static void Send<T>(SceneObject? target, Action<T, PointerEvent> call)
    {
        // Count is read anew on each turn, as a handler may change the list. The try is inside the
        // loop so that one failing handler is logged and the others still hear the event.
        for (int i = 0; target != null && i < target.Behaviours.Count; i++)
        {
            try
            {
                if (target.Behaviours[i] is { IsRunning: true } and T handler)
                    call(handler, s_Event);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
