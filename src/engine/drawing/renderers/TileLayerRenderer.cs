namespace Orvix.Engine;

/// <summary>Shows a grid of one-unit cells from the object's position up and to the right; only those in view cost anything.</summary>
public sealed class TileLayerRenderer : Renderer
{
    private (Sprite? Sprite, TileFlip Flip)[] m_Cells = [];
    private float m_LargestTile = 1;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Makes an empty grid.</summary>
    public void Resize(int width, int height)
    {
        (Width, Height) = (width, height);
        m_Cells = new (Sprite?, TileFlip)[width * height];
    }

    public Sprite? GetTile(int x, int y) => m_Cells[y * Width + x].Sprite;

    /// <summary>Row 0 is the bottom one. A tile stands on its cell's bottom left corner, whatever its pivot and size.</summary>
    public void SetTile(int x, int y, Sprite? sprite, TileFlip flip = TileFlip.None)
    {
        m_Cells[y * Width + x] = (sprite, flip);
        if (sprite is null)
            return;

        m_LargestTile = Math.Max(m_LargestTile, Math.Max(sprite.Size.X, sprite.Size.Y));
        Graphics.Prepare(sprite);
    }

    protected internal override void Draw(DrawList list)
    {
        Matrix3x2 toWorld = SceneObject.LocalToWorld;
        Vector2 corner = SceneObject.ToLocal(list.View.Min);
        Vector2 opposite = SceneObject.ToLocal(list.View.Max);
        Vector2 min = Vector2.Max(Vector2.Min(corner, opposite) - new Vector2(m_LargestTile), Vector2.Zero);
        Vector2 max = Vector2.Min(Vector2.Max(corner, opposite), new Vector2(Width - 1, Height - 1));

        // From the top down, so that a tall tile covers the rows behind it.
        for (int y = (int)max.Y; y >= (int)min.Y; y--)
        {
            for (int x = (int)min.X; x <= (int)max.X; x++)
            {
                if (m_Cells[y * Width + x] is not ({ } sprite, var flip))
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
