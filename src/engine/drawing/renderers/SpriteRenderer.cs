namespace Orvix.Engine;

/// <summary>Shows a sprite with its pivot on the object.</summary>
public sealed class SpriteRenderer : Renderer, ISpriteView
{
    private Vector2? m_Size;

    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>
    /// The drawn size in units: the sprite's own until it is set. The sprite is then sliced, or tiled, to fill it.
    /// </summary>
    public Vector2 Size
    {
        get => m_Size ?? Sprite?.Size ?? Vector2.Zero;
        set => m_Size = value;
    }

    /// <summary>Whether a set size repeats the sprite in place of stretching it.</summary>
    public bool Tiled { get; set; }

    // A flipped side is negative.
    private Rect LocalRect
    {
        get
        {
            Vector2 size = Size * new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1);
            return Sprite is null ? default : new Rect(-Sprite.Pivot / Sprite.Rect.Size * size, size);
        }
    }

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is null)
            return;

        list.Transform = SceneObject.LocalToWorld;
        if (m_Size is not { } size)
            list.Quad(Sprite, LocalRect, Color, Material);
        else if (Tiled)
            list.Quad(Sprite, LocalRect, new Rect(Vector2.Zero, size / Sprite.Size), Color, Material);
        else
            list.Sliced(Sprite, LocalRect, 1 / Sprite.PixelsPerUnit, Color, Material);
    }
}
