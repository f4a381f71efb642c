namespace Quarn;

/// <summary>The order in which the points of a square ring are visited.</summary>
public enum SquareForSeq
{
    /// <summary>The two side columns row by row, then the bottom and top rows.</summary>
    Default,

    /// <summary>The four points on the axes first, then the rest in the default order.</summary>
    PerpendicularFirst,
}
