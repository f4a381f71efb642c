using SkiaSharp;

namespace Orvix.Engine;

/// <summary>A font family in one weight, with the system's fallbacks for one locale behind it.</summary>
internal sealed class FontSet
{
    private static readonly string[] s_DefaultFamilies = ["DejaVu Sans", "Verdana", "Noto Sans", "Segoe UI", "Helvetica"];
    private static readonly Dictionary<(string? Family, bool Bold, string Locale), FontSet> s_Sets = [];
    private static bool s_ReportedMissing;

    private readonly Dictionary<int, Glyph> m_Glyphs = [];
    private readonly List<FontFace> m_Faces = [];
    private readonly SKFontStyle m_Style;
    private readonly bool m_Bold;
    private readonly string[] m_Languages;

    private FontSet(string? family, bool bold, string locale)
    {
        m_Bold = bold;
        m_Style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;

        // Font configuration knows Chinese by region, not by script. Han text in any other locale is the game's Chinese.
        m_Languages = [locale switch { "zh-Hant" => "zh-TW", "ja" or "ko" => locale, _ => "zh-CN" }];
        SKTypeface? first = s_DefaultFamilies.Prepend(family).OfType<string>()
            .Select(name => SKFontManager.Default.MatchFamily(name, m_Style))
            .FirstOrDefault(typeface => typeface is not null);
        m_Faces.Add(new FontFace(first ?? SKTypeface.Default, bold));
    }

    public static FontSet Get(string? family, bool bold)
    {
        if (!s_Sets.TryGetValue((family, bold, Locale.Code), out FontSet? set))
            s_Sets[(family, bold, Locale.Code)] = set = new FontSet(family, bold, Locale.Code);
        return set;
    }

    /// <summary>The Debian package of fonts that has the character: Han, kana and Hangul are not in the plain one.</summary>
    public static string PackageFor(int codePoint) => codePoint is
        (>= 0x1100 and <= 0x11FF) or (>= 0x2E80 and <= 0x9FFF) or (>= 0xA960 and <= 0xA97F) or (>= 0xAC00 and <= 0xD7FF)
        or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFFEF) or >= 0x20000
            ? "fonts-noto-cjk"
            : "fonts-dejavu-core";

    public Glyph Find(int codePoint)
    {
        if (!m_Glyphs.TryGetValue(codePoint, out Glyph glyph))
            m_Glyphs[codePoint] = glyph = Search(codePoint);
        return glyph;
    }

    private Glyph Search(int codePoint)
    {
        foreach (FontFace face in m_Faces)
        {
            if (face.Find(codePoint) is { Id: not 0 } glyph)
                return glyph;
        }

        if (SKFontManager.Default.MatchCharacter(null, m_Style, m_Languages, codePoint) is { } fallback
            && new FontFace(fallback, m_Bold).Find(codePoint) is { Id: not 0 } found)
        {
            m_Faces.Add(found.Face);
            return found;
        }

        if (!s_ReportedMissing)
            Log.Warning($"no installed font has U+{codePoint:X4}; on Debian, install the package {PackageFor(codePoint)}");
        s_ReportedMissing = true;
        return m_Faces[0].Find(codePoint);
    }
}
