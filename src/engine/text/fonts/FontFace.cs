/*
 * Measures and outlines the glyphs of one Skia typeface. Find and Kerning give ems, which
 * TextLayout scales to any font size, while Outline builds a font at the exact pixel size that
 * GlyphCache paints.
 */
using SkiaSharp;

namespace Orvix.Engine;

/// <summary>One typeface, shipped or the system's, measured in ems.</summary>
internal sealed class FontFace(SKTypeface typeface, bool wantsBold, bool shipped = false)
{
    private const float MeasuringSize = 256;
    private const uint KerningTag = 'k' << 24 | 'e' << 16 | 'r' << 8 | 'n';

    private readonly SKFont m_Font =
        new(typeface, MeasuringSize) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };
    private readonly Dictionary<(ushort, ushort), float> m_Kerning = [];
    private KerningTable? m_Table;

    /// <summary>Whether it comes with the game rather than from the system.</summary>
    public bool IsShipped => shipped;

    public string Family => typeface.FamilyName;

    /// <summary>Glyph 0 when the face lacks the character.</summary>
    public Glyph Find(int codePoint)
    {
        ushort id = m_Font.GetGlyph(codePoint);
        // Measured at 256 without hinting, so an advance of 128 is 0.5 em at every size.
        return new Glyph(this, id, m_Font.GetGlyphWidths([id])[0] / MeasuringSize);
    }

    public float Kerning(ushort left, ushort right)
    {
        if (!m_Kerning.TryGetValue((left, right), out float kerning))
        {
            m_Table ??= typeface.TryGetTableData(KerningTag, out byte[] table) ? KerningTable.Read(table) : KerningTable.Empty;
            // The table counts in font units: -100 in a face of 2000 units per em is -0.05 em.
            kerning = (float)m_Table[left, right] / typeface.UnitsPerEm;
            m_Kerning[(left, right)] = kerning;
        }

        return kerning;
    }

    /// <summary>
    /// Boldness is faked only if the typeface is not bold already. The caller disposes the path,
    /// which may be null.
    /// </summary>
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
