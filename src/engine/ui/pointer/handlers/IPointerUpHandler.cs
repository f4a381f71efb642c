namespace Orvix.Engine;

/// <summary>Hears that the press on it has ended, or has become a drag.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}
