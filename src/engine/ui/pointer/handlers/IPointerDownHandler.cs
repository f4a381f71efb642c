namespace Orvix.Engine;

/// <summary>Takes a press of the left button, if it is the nearest such handler above the hit.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}
