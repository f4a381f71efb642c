namespace Orvix.Engine;

/// <summary>Hears the pointer leave its object and all descendants.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}
