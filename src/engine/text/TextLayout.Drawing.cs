/*
 * Paints a text from back to front in up to three passes: underlay, outline, letters. Draw first
 * calls FittedFontSize, which also breaks the lines, because DrawPass reads the items, lines and
 * extent left by that call. DrawGlyph fetches an image from the glyph cache and places it in
 * pixels, while DrawSprite stays in the list's own coordinates. The zoom fields carry over from
 * one Draw to the next.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvix.Engine;

public sealed partial class TextLayout
{
    private const float MaxGlyphPixels = 256;
    private const float SmallTextPixels = 40;

    /// <summary>
    /// Font size in screen pixels at the last draw; 0 before the first, which therefore never
    /// counts as zooming.
    /// </summary>
    private float m_LastZoom;
    private bool m_IsZooming;

    /// <summary>Draws in the list's current coordinates; a colour tag replaces the colour but keeps its alpha.</summary>
    public void Draw(DrawList list, Rect box, Color color)
    {
        if (Text.Length == 0 || FontSize <= 0 || color.A * list.Opacity <= 0 || !(list.PixelsPerUnit.Y > 0))
            return;

        float size = FittedFontSize(box.Size);
        float zoom = size * list.PixelsPerUnit.Y;
        m_IsZooming = MathF.Abs(zoom - m_LastZoom) > 0.01f && m_LastZoom > 0 && !list.Atlas.WaitsForArt;
        m_LastZoom = zoom;
        if (UnderlayColor.A > 0)
            DrawPass(list, box, size, UnderlayColor.WithAlpha(UnderlayColor.A * color.A), backing: true);

        // The outline fades sooner than the letters, which would otherwise darken as it shows through them.
        if (OutlineWidth > 0 && OutlineColor.A > 0)
            DrawPass(list, box, size, OutlineColor.WithAlpha(OutlineColor.A * color.A * color.A), backing: true);
        DrawPass(list, box, size, color, backing: false);
    }

    // Text that is growing or shrinking is stretched from a few sizes, or every frame would fill the atlas further.
    private float Quantise(float pixels)
    {
        // While zooming, sizes round up to thirds of a doubling: everything above 16 and up to
        // about 20.16 pixels shares one image. At rest, 14.3 becomes 14.25, and sizes over 40
        // become whole.
        float stepped = m_IsZooming ? MathF.Pow(2, MathF.Ceiling(MathF.Log2(pixels) * 3) / 3)
            : pixels <= SmallTextPixels ? MathF.Round(pixels * 4) / 4
            : MathF.Round(pixels);
        // The lower bound also keeps DrawGlyph from dividing by zero.
        return Math.Clamp(stepped, 1, MaxGlyphPixels);
    }

    private void DrawPass(DrawList list, Rect box, float size, Color color, bool backing)
    {
        Matrix3x2 toPixels = list.ToPixels;
        var across = new Vector2(toPixels.M11, toPixels.M12);
        var up = new Vector2(toPixels.M21, toPixels.M22);
        foreach (Line line in m_Lines)
        {
            Vector2 pen = PenAt(box, line, size);
            // The tested area reaches one em beyond the line at each end, one below the baseline
            // and two above, leaving room for outlines and slanted letters.
            Vector2 corner = Vector2.Transform(pen - new Vector2(size * line.Scale), toPixels);
            if (!list.Shows(corner, across * (line.Width + 2 * line.Scale) * size, up * 3 * line.Scale * size))
                continue;

            foreach (ref TextItem item in CollectionsMarshal.AsSpan(m_Items)[line.Start..line.End])
            {
                var at = new Vector2(pen.X + item.X * size, pen.Y);
                Color own = !backing && item.Style.Color is { } tagged ? tagged.WithAlpha(tagged.A * color.A) : color;
                // Line breaks and sprites have no face, since Shape gives them no glyph.
                if (item.Glyph.Face is not null)
                    DrawGlyph(list, item, at, size * item.Scale, backing ? OutlineWidth : 0, own);
                else if (item.Sprite is { } sprite && !backing)
                    DrawSprite(list, sprite, at, size * item.Scale, color.A);
            }
        }
    }

    private static void DrawSprite(DrawList list, Sprite sprite, Vector2 pen, float size, float alpha) => list.Quad(
        sprite,
        new Rect(pen.X, pen.Y - Descent * size, SpriteHeight * size * sprite.Size.X / sprite.Size.Y, SpriteHeight * size),
        Color.White.WithAlpha(alpha));

    private void DrawGlyph(DrawList list, in TextItem item, Vector2 pen, float size, float grow, Color color)
    {
        Matrix3x2 toPixels = list.ToPixels;
        float pixels = Quantise(size * list.PixelsPerUnit.Y);
        Vector2 origin = Vector2.Transform(pen, toPixels);
        // The screen step of one image pixel: an image made at 20.16 and shown at 18 steps about
        // 0.89.
        Vector2 right = new Vector2(toPixels.M11, toPixels.M12) * (size / pixels);
        Vector2 up = new Vector2(toPixels.M21, toPixels.M22) * (size / pixels);

        // Upright text is put on the pixel grid, texel for pixel, which is what keeps it sharp.
        int phase = 0;
        if (Vector2.DistanceSquared(right, Vector2.UnitX) + Vector2.DistanceSquared(up, -Vector2.UnitY) < 1e-3f)
        {
            // Rounds to thirds of a pixel: 10.4 becomes 31 thirds, so pixel 10 and phase 1. Floor
            // keeps the phase from 0 to 2 left of zero too.
            float steps = MathF.Round(origin.X * GlyphCache.Phases);
            origin = new Vector2(MathF.Floor(steps / GlyphCache.Phases), MathF.Round(origin.Y));
            phase = (int)(steps - origin.X * GlyphCache.Phases);
            (right, up) = (Vector2.UnitX, -Vector2.UnitY);
        }

        // Growth is capped at one em and rounded to quarter pixels, so that nearly equal outlines
        // share an image.
        float growPixels = MathF.Round(Math.Min(grow / size, 1) * pixels * 4) / 4;
        (AtlasRegion region, SKRectI area) =
            list.Glyphs.Get(new GlyphCache.Key(item.Glyph, pixels, growPixels, item.Style.Italic, phase));
        if (!area.IsEmpty)
        {
            // The area counts y downwards but "up" points up the letter, so subtracting Bottom
            // leads to the lower left corner.
            Vector2 corner = origin + right * area.Left - up * area.Bottom;
            list.AddQuad(
                region.Page!,
                BlendMode.Normal,
                corner,
                right * area.Width,
                up * area.Height,
                region.BottomLeft,
                region.TopRight,
                list.Premultiply(color));
        }
    }
}
