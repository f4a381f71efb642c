namespace Orvix.Engine;

/// <summary>Hears the pointer come onto its object or any descendant.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}
