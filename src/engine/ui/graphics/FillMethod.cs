namespace Orvix.Engine;

/// <summary>The side from which a partly filled image grows; a radial fill starts at the top.</summary>
public enum FillMethod
{
    Left,
    Right,
    Bottom,
    Top,
    Clockwise,
    CounterClockwise,
}
