namespace Orvix.DropManagement;

/// <summary>A stack of one kind of potion.</summary>
public class PotionDrop : DropItem<Potion>, IDropStack
{
    public int Count { get; set; }

    public override ItemType ItemType => ItemType.Potion;

    public override void Write(IWriteableBuffer w)
    {
        base.Write(w);
        w.Write(Count);
    }

    public override void Read(IReadableBuffer r)
    {
        base.Read(r);
        Count = r.ReadInt();
    }

    protected override Potion GenerateItem()
    {
        return new Potion { ID = ID, Count = Count };
    }
}
