namespace Orvix.Engine;

/// <summary>Takes a drag, if it is the nearest such handler above the hit; the drag stays with it wherever the pointer goes.</summary>
public interface IDragHandler
{
    /// <summary>Whether the least movement is a drag already.</summary>
    bool DragsAtOnce => false;

    void OnDrag(PointerEvent e);
}
