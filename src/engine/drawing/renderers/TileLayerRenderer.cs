namespace Orvix.Engine;

/// <summary>
/// Shows a grid of one-unit cells from the object's position up and to the right; only those in view cost anything.
/// </summary>
public sealed class TileLayerRenderer : Renderer
{
    private float m_LargestTile = 1;

    /// <summary>By column and row; row 0 is the bottom one.</summary>
    public Tile[,] Tiles
    {
        get;
        set
        {
            field = value;
            foreach (Sprite sprite in value.Cast<Tile>().Select(tile => tile.Sprite).OfType<Sprite>().Distinct())
            {
                m_LargestTile = Math.Max(m_LargestTile, Math.Max(sprite.Size.X, sprite.Size.Y));
                Graphics.Prepare(sprite);
            }
        }
    } = new Tile[0, 0];

    public Color Color { get; set; } = Color.White;

    protected internal override void Draw(DrawList list)
    {
        Matrix3x2 toWorld = SceneObject.LocalToWorld;
        Vector2 corner = SceneObject.ToLocal(list.View.Min);
        Vector2 opposite = SceneObject.ToLocal(list.View.Max);
        Vector2 min = Vector2.Max(Vector2.Min(corner, opposite) - new Vector2(m_LargestTile), Vector2.Zero);
        Vector2 max = Vector2.Min(Vector2.Max(corner, opposite), new Vector2(Tiles.GetLength(0) - 1, Tiles.GetLength(1) - 1));

        // From the top down, so that a tall tile covers the rows behind it.
        for (int y = (int)max.Y; y >= (int)min.Y; y--)
        {
            for (int x = (int)min.X; x <= (int)max.X; x++)
            {
                if (Tiles[x, y] is not ({ } sprite, var flip))
                    continue;

                list.Transform = Placement(new Vector2(x, y), sprite.Size, flip) * toWorld;
                list.Quad(sprite, Rect.FromCenter(Vector2.Zero, sprite.Size), Color, Material);
            }
        }
    }

    private static Matrix3x2 Placement(Vector2 cell, Vector2 size, TileFlip flip)
    {
        float x = (flip & TileFlip.Horizontal) != 0 ? -1 : 1;
        float y = (flip & TileFlip.Vertical) != 0 ? -1 : 1;
        return (flip & TileFlip.Diagonal) != 0
            ? new Matrix3x2(0, -y, -x, 0, cell.X + size.Y / 2, cell.Y + size.X / 2)
            : new Matrix3x2(x, 0, 0, y, cell.X + size.X / 2, cell.Y + size.Y / 2);
    }
}
