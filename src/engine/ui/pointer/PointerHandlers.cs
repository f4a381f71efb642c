namespace Orvix.Engine;

/// <summary>Hears the pointer come onto its object or any descendant.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}

/// <summary>Hears the pointer leave its object and all descendants.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}

/// <summary>Takes a press of the left button, if it is the nearest such handler above the hit.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Hears that the press on it has ended, or has become a drag.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Takes a press and release on it with no drag between them, however long it lasted.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>Hears that a drag on its object begins.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}

/// <summary>Takes a drag, if it is the nearest such handler above the hit; the drag stays with it wherever the pointer goes.</summary>
public interface IDragHandler
{
    /// <summary>Whether the least movement is a drag already.</summary>
    bool DragsAtOnce => false;

    void OnDrag(PointerEvent e);
}

/// <summary>Hears that the drag on its object ends.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}

/// <summary>Is selected by a press, until the next press elsewhere.</summary>
public interface ISelectHandler
{
    void OnSelect(PointerEvent e);

    void OnDeselect(PointerEvent e);
}

/// <summary>Takes the wheel.</summary>
public interface IScrollHandler
{
    /// <returns>False to leave it to a handler further up.</returns>
    bool OnScroll(Vector2 notches);
}

/// <summary>Hears the left button on its object's collider, whatever the interface shows there.</summary>
public interface IColliderPointerHandler
{
    void OnColliderPressed();

    void OnColliderHeld();

    void OnColliderReleased();
}
