namespace Orvix.Engine;

/// <summary>How a tile is mirrored; as in TMX, the swap about the diagonal from the top left comes first.</summary>
[Flags]
public enum TileFlip
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Diagonal = 4,
}
