namespace Orvix.Engine;

/// <summary>Hears that a drag on its object begins.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}
