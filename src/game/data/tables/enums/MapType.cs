namespace Orvix;

/// <summary>What a map is used as.</summary>
public enum MapType
{
    Base = 1,
    Start = 2,
    Battle = 3,
}
