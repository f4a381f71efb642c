namespace Orvix.DropManagement;

/// <summary>Cells, which pay for organs, brains and paragon levels.</summary>
public class CellDrop : ResourceDrop
{
    public override ItemType ItemType => ItemType.Cell;
}
