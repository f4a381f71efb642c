namespace Orvix.UI;

/// <summary>How a sub-tree leaves the map.</summary>
public enum DisconnectType
{
    /// <summary>Taken apart, every organ into the organ inventory.</summary>
    Unit,

    /// <summary>Kept together, into the sub-tree inventory.</summary>
    Component,
}
