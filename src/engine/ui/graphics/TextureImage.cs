namespace Orvix.Engine;

/// <summary>Shows a window onto a sprite that repeats endlessly in both directions.</summary>
public sealed class TextureImage : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>The window, in whole sprites.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    /// <summary>Sizes the window so that the sprite repeats at its natural size.</summary>
    public bool Tiled { get; set; }

    private protected override void Draw(DrawList list, Color color)
    {
        if (Sprite != null)
            list.Quad(Sprite, Rect.Rect, Tiled ? new Rect(UvRect.Min, Rect.Rect.Size / Sprite.Rect.Size) : UvRect, color, Material);
    }
}
