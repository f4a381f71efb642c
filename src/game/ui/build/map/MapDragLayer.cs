namespace Orvix.UI;

/// <summary>The surface behind a map that the pointer drags to pan it.</summary>
public class MapDragLayer : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Action<Vector2> Action_OnBeginDrag;
    public Action<Vector2> Action_OnDrag;
    public Action Action_OnEndDrag;

    public void OnBeginDrag(PointerEvent e) => Action_OnBeginDrag?.Invoke(e.Position);

    public void OnDrag(PointerEvent e) => Action_OnDrag?.Invoke(e.Position);

    public void OnEndDrag(PointerEvent e) => Action_OnEndDrag?.Invoke();
}
