namespace Orvix.DropManagement;

/// <summary>An amount of one of the currencies.</summary>
public abstract class ResourceDrop : DropItem, IDropStack
{
    public int Count { get; set; }

    public static ResourceDrop Create(ItemType type, int count)
    {
        var drop = (ResourceDrop)Create(type);
        drop.Count = count;
        return drop;
    }
}
