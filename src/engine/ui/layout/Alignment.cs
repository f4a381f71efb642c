namespace Orvix.Engine;

/// <summary>Where a layout puts its children when they leave room over.</summary>
public enum Alignment
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
