using SkiaSharp;

namespace Orvix.Engine;

/// <summary>A picture painted by code.</summary>
internal sealed class PaintedArtwork(Vector2 size, Action<SKCanvas> paint) : Artwork(size)
{
    public override void Paint(SKCanvas canvas) => paint(canvas);
}
