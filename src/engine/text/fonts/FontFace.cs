using SkiaSharp;

namespace Orvix.Engine;

/// <summary>One typeface of the system, measured in ems.</summary>
internal sealed class FontFace(SKTypeface typeface, bool wantsBold)
{
    private const float MeasuringSize = 256;

    private readonly SKFont m_Font =
        new(typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    private readonly Dictionary<(ushort, ushort), float> m_Kerning = [];

    /// <summary>Glyph 0 when the face lacks the character.</summary>
    public Glyph Find(int codePoint)
    {
        ushort id = m_Font.GetGlyph(codePoint);
        return new Glyph(this, id, m_Font.GetGlyphWidths([id])[0] / MeasuringSize);
    }

    public float Kerning(ushort left, ushort right)
    {
        if (!m_Kerning.TryGetValue((left, right), out float kerning))
        {
            kerning = typeface.GetKerningPairAdjustments([left, right]) is [int units, ..] ? (float)units / typeface.UnitsPerEm : 0;
            m_Kerning[(left, right)] = kerning;
        }

        return kerning;
    }

    public SKPath? Outline(ushort id, float pixels, bool italic)
    {
        using var font = new SKFont(typeface, pixels)
        {
            Hinting = SKFontHinting.None,
            Embolden = wantsBold && !typeface.IsBold,
            SkewX = italic ? -0.2f : 0,
        };
        return font.GetGlyphPath(id);
    }
}
