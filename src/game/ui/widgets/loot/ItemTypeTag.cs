namespace Orvix.UI;

/// <summary>Marks the part of a loot row that shows one kind of item.</summary>
public sealed class ItemTypeTag : Behaviour
{
    [Bind] private ItemType m_ItemType;
    [Bind(Optional = true)] private bool m_Replica;
    [Bind(Optional = true)] private bool m_Grand;

    public ItemType ItemType => m_ItemType;
    public bool Replica => m_Replica;
    public bool Grand => m_Grand;
}
