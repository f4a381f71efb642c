namespace Orvix.Engine;

/// <summary>Where a text stands in the height of its box.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
