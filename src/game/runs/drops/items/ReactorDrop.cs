namespace Orvix.DropManagement;

/// <summary>A story item: picking it up is a small ceremony, and it gives nothing.</summary>
public class ReactorDrop : ResourceDrop
{
    public override ItemType ItemType => ItemType.Reactor;
}
