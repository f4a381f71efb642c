namespace Orvix.DropManagement;

/// <summary>A stack of one kind of potion.</summary>
public class PotionDrop : DropItem<Potion>, IDropStack
{
    public int Count { get; set; }

    public override ItemType ItemType => ItemType.Potion;

    protected override Potion GenerateItem()
    {
        return new Potion { ID = ID, Count = Count };
    }
}
