namespace Orvix.UI;

/// <summary>Which selection frame an organ or slot wears.</summary>
public enum NodeSelState
{
    Default,
    Selected,
    ReplaceSelected,
    PositionSelected,
}
