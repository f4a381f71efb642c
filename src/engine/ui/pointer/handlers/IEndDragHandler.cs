namespace Orvix.Engine;

/// <summary>Hears that the drag on its object ends.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}
