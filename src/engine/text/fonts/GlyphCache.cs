using SkiaSharp;

namespace Orvix.Engine;

/// <summary>White glyphs in the atlas, each painted at the pixel size at which it is shown.</summary>
internal sealed class GlyphCache(Atlas atlas)
{
    /// <summary>The steps between two pixels at which a glyph can start, which keep small text evenly spaced.</summary>
    public const int Phases = 3;

    private readonly Dictionary<Key, (AtlasRegion Region, SKRectI Area)> m_Images = [];

    /// <summary>The glyph's region, and the pixels that it covers around the pen, y down; empty for a blank.</summary>
    public (AtlasRegion Region, SKRectI Area) Get(Key key)
    {
        if (
            !m_Images.TryGetValue(key, out (AtlasRegion Region, SKRectI Area) image) || !(image.Region.IsValid || image.Area.IsEmpty))
            m_Images[key] = image = Paint(key);
        return image;
    }

    private (AtlasRegion, SKRectI) Paint(Key key)
    {
        using SKPath? path = key.Glyph.Face.Outline(key.Glyph.Id, key.Pixels, key.Italic);
        if (path is null || path.IsEmpty)
            return default;

        float shift = (float)key.Phase / Phases;
        var area = SKRectI.Ceiling(SKRect.Inflate(path.Bounds, key.Grow + 2, key.Grow + 1), outwards: true);

        // The empty margin doubles as the rim that the atlas expects.
        var pixels = Raster.Paint(area.Width + 2, area.Height + 2, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
            canvas.Translate(1 - area.Left + shift, 1 - area.Top);
            canvas.DrawPath(path, paint);
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, key.Grow * 2);
            if (key.Grow > 0)
                canvas.DrawPath(path, paint);
        });
        return (atlas.Add(pixels), area);
    }

    /// <summary>One image of a glyph; an outline is the glyph grown by some pixels.</summary>
    public readonly record struct Key(Glyph Glyph, float Pixels, float Grow, bool Italic, int Phase);
}
