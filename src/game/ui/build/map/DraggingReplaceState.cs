namespace Orvix.UI;

/// <summary>Whether dropping the carried organ here would work.</summary>
public enum DraggingReplaceState
{
    Default,
    Forbid,
    Permit,
}
