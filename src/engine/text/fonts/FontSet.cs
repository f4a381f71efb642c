using SkiaSharp;

namespace Orvix.Engine;

/// <summary>
/// A font in one weight for one locale: a family that content names, else the fonts that ship with the game, and the
/// system's fallbacks behind them for a character that they lack.
/// </summary>
internal sealed class FontSet
{
    private static readonly string[] s_DefaultFamilies = ["DejaVu Sans", "Verdana", "Noto Sans", "Segoe UI", "Helvetica"];
    private static readonly Dictionary<(string? Family, bool Bold, string Locale), FontSet> s_Sets = [];
    private static ContentSet? s_SetsFrom;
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
        if (family != null && SKFontManager.Default.MatchFamily(family, m_Style) is { } named)
            m_Faces.Add(new FontFace(named, bold));
        m_Faces.AddRange(ShippedFonts.For(locale, bold).Select(typeface => new FontFace(typeface, bold, shipped: true)));
        if (m_Faces.Count > 0)
            return;

        SKTypeface? first = s_DefaultFamilies.Select(name => SKFontManager.Default.MatchFamily(name, m_Style))
            .FirstOrDefault(typeface => typeface is not null);
        m_Faces.Add(new FontFace(first ?? SKTypeface.Default, bold));
    }

    public static FontSet Get(string? family, bool bold) => Get(family, bold, Locale.Code);

    public static FontSet Get(string? family, bool bold, string locale)
    {
        // The shipped fonts are those of the content in use, which a test may change.
        if (s_SetsFrom != Assets.Content)
        {
            s_Sets.Clear();
            s_SetsFrom = Assets.Content;
        }

        if (!s_Sets.TryGetValue((family, bold, locale), out FontSet? set))
            s_Sets[(family, bold, locale)] = set = new FontSet(family, bold, locale);
        return set;
    }

    /// <summary>Whether a font that ships with the game has the character, so that every system draws it alike.</summary>
    public bool Ships(int codePoint) => m_Faces.Exists(face => face.IsShipped && face.Find(codePoint).Id != 0);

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

        if (!s_ReportedMissing && m_Faces.Exists(face => face.IsShipped))
            Log.Warning($"neither the game's fonts nor the system's have U+{codePoint:X4}");
        else if (!s_ReportedMissing)
            Log.Warning($"no installed font has U+{codePoint:X4}; on Debian, install the package {PackageFor(codePoint)}");
        s_ReportedMissing = true;
        return m_Faces[0].Find(codePoint);
    }
}
