using SkiaSharp;

namespace Orvix.Engine;

/// <summary>One picture that can be painted at any scale, on any thread.</summary>
internal abstract class Artwork(Vector2 size)
{
    /// <summary>In authored pixels.</summary>
    public Vector2 Size { get; } = size;

    /// <summary>Changes whenever the picture does; null for one that is cheaper to paint than to keep.</summary>
    public virtual string? CacheName => null;

    /// <summary>Paints in authored pixels, from the top left corner.</summary>
    public abstract void Paint(SKCanvas canvas);
}
