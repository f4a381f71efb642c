namespace Orvix.UI;

/// <summary>The filter on an organ's standing, as opposed to its type.</summary>
public enum FirstFilter
{
    Default,
    Recent,
    Protected,
    Unprotected,
    Replica,
    MasterReplica,
}
