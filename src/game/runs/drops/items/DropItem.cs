using System.ComponentModel;

namespace Orvix.DropManagement;

/// <summary>A small record of something that fell; the thing itself is made only when it is asked for.</summary>
public abstract class DropItem
{
    public int ID;

    public abstract ItemType ItemType { get; }

    /// <summary>An empty drop of that kind.</summary>
    public static DropItem Create(ItemType type) => type switch
    {
        ItemType.Cell => new CellDrop(),
        ItemType.GeneFragment => new GeneFragmentDrop(),
        ItemType.Potion => new PotionDrop(),
        ItemType.Organ => new OrganDrop(),
        ItemType.Gene => new GeneDrop(),
        ItemType.LabPoint => new LabPointDrop(),
        ItemType.Battery => new BatteryDrop(),
        ItemType.Reactor => new ReactorDrop(),
        ItemType.Ticket => new TicketDrop(),
        _ => throw new InvalidEnumArgumentException(nameof(type), (int)type, typeof(ItemType)),
    };

    public override string ToString() => $"this is dropitem .itemtype = {ItemType},id ={ID} ";

    /// <summary>The ID, and for a stack its count after it.</summary>
    public virtual void Write(IWriteableBuffer w)
    {
        w.Write(ID);
        if (this is IDropStack stack)
            w.Write(stack.Count);
    }

    public virtual void Read(IReadableBuffer r)
    {
        ID = r.ReadInt();
        if (this is IDropStack stack)
            stack.Count = r.ReadInt();
    }

    public virtual DropItem Copy() => (DropItem)MemberwiseClone();
}
