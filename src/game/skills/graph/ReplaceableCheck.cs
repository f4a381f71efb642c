namespace Orvix;

/// <summary>Whether an organ may take another's place.</summary>
public enum ReplaceableCheck
{
    /// <summary>Yes, and it takes over the other's children.</summary>
    TotallyReplaced,

    /// <summary>Yes, but the children go to the inventory.</summary>
    ReplacedToInventory,

    None,
}
