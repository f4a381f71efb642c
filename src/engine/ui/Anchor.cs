namespace Orvix.Engine;

/// <summary>The usual ways to hang a rectangle in its parent: at one of nine points, along an edge or axis, or over all of it.</summary>
public enum Anchor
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
    StretchTop,
    StretchX,
    StretchBottom,
    StretchLeft,
    StretchY,
    StretchRight,
    Stretch,
}
