using SkiaSharp;

namespace Orvix.Engine;

/// <summary>A rectangle of a larger picture, such as one tile of a tile set.</summary>
internal sealed class CroppedArtwork(Artwork whole, Vector2 topLeft, Vector2 size) : Artwork(size)
{
    public override string? CacheName =>
        whole.CacheName is { } name ? FormattableString.Invariant($"{name}-{topLeft.X}_{topLeft.Y}_{Size.X}_{Size.Y}") : null;

    public override void Paint(SKCanvas canvas)
    {
        canvas.Translate(-topLeft.X, -topLeft.Y);
        whole.Paint(canvas);
    }
}
