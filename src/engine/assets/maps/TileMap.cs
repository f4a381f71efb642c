namespace Orvix.Engine;

/// <summary>The root of a map. Its position is the lower-left corner, and one tile is one unit.</summary>
public sealed class TileMap : Behaviour
{
    public int Width { get; set; }
    public int Height { get; set; }

    public Rect Bounds => new(SceneObject.Position, new Vector2(Width, Height));
}
