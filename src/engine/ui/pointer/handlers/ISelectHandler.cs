namespace Orvix.Engine;

/// <summary>Is selected by a press, until the next press elsewhere.</summary>
public interface ISelectHandler
{
    void OnSelect(PointerEvent e);

    void OnDeselect(PointerEvent e);
}
