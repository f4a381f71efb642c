namespace Orvix.Engine;

/// <summary>One cell of a tile layer; it stands on the cell's bottom left corner, whatever its sprite's pivot and size.</summary>
public readonly record struct Tile(Sprite? Sprite, TileFlip Flip = TileFlip.None);
