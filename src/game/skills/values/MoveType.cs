namespace Orvix;

/// <summary>The path of a flying entity.</summary>
public enum MoveType
{
    line,
    spiral,
    circle,
}
