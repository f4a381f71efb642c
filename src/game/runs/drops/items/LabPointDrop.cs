namespace Orvix.DropManagement;

/// <summary>Lab points of the area that its id names, which pay for that area's boss.</summary>
public class LabPointDrop : ResourceDrop
{
    public override ItemType ItemType => ItemType.LabPoint;
}
