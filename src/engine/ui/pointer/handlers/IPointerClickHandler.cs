namespace Orvix.Engine;

/// <summary>Takes a press and release on it with no drag between them, however long it lasted.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}
