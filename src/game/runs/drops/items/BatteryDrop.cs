namespace Orvix.DropManagement;

/// <summary>Batteries, which run the shop.</summary>
public class BatteryDrop : ResourceDrop
{
    public override ItemType ItemType => ItemType.Battery;
}
