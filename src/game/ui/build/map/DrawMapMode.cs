namespace Orvix.UI;

/// <summary>How a host spaces and offsets the organ tree it draws.</summary>
public enum DrawMapMode
{
    MainMap,
    OtherMap,
    ComponentInventory,
    Drag,
}
