namespace Orvix;

/// <summary>The eight directions of a grid.</summary>
public enum Dir
{
    Up,
    Down,
    Left,
    Right,
    UpLeft,
    UpRight,
    DownLeft,
    DownRight,
}
