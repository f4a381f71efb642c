using SkiaSharp;

namespace Orvix.Engine;

/// <summary>A rectangle of an atlas page, by the texture coordinates of its bottom left and top right corners.</summary>
internal readonly record struct AtlasRegion(AtlasPage? Page, Vector2 BottomLeft, Vector2 TopRight)
{
    /// <summary>False once the page has been dropped.</summary>
    public bool IsValid => Page is { IsAlive: true };

    /// <summary>The pixels of the page that it was stored in, its rim included.</summary>
    public SKRectI Area => Page is { } page
        ? new SKRectI(
            (int)MathF.Round(BottomLeft.X * page.Width) - 1,
            (int)MathF.Round(TopRight.Y * page.FullHeight) - 1,
            (int)MathF.Round(TopRight.X * page.Width) + 1,
            (int)MathF.Round(BottomLeft.Y * page.FullHeight) + 1)
        : SKRectI.Empty;

    public Vector2 At(Vector2 uv) => BottomLeft + (TopRight - BottomLeft) * uv;
}
