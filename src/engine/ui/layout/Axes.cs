namespace Orvix.Engine;

/// <summary>A choice of the two sides of a rectangle.</summary>
[Flags]
public enum Axes
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}
