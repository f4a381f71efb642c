namespace Orvix.UI;

/// <summary>The canvas that a screen lives on, from the lowest to the highest.</summary>
public enum CanvasType
{
    General,
    Tip,
    Transfer,
}
