namespace Orvix;

/// <summary>The kinds of shape query that the map caches.</summary>
public enum MapCheckType
{
    RectangleWithBound = 0,
    Range = 1,
    RangeWithBound = 2,
    SectorWithBound = 3,
    Sight = 4,
    CrossWithBound = 5,
}
