/*
 * Checks the fonts that ship with the content and how kerning is read from font files. The
 * constructor copies the font files into the test's content, and xUnit builds the class anew for
 * each case, so they are in place before a test asks for a font. The tests then go through FontSet
 * to a glyph, its face and that face's kerning. The last one feeds KerningTable a small table
 * written by hand.
 */
using SkiaSharp;

namespace Orvix.Engine.Tests;

public sealed class ShippedFontsTests : EngineTest
{
    public ShippedFontsTests()
    {
        string fonts = Path.Combine(ContentSet.LocateFolder(), "Fonts");
        foreach (string file in Directory.EnumerateFiles(fonts))
            Content.Put(ShippedFonts.Folder + Path.GetFileName(file), File.ReadAllBytes(file));
    }

    /// <summary>
    /// Han text under "ko" comes from the Simplified Chinese font, not the Korean one. That font
    /// also takes Hangul and kana when the locale is not a CJK one, as "en" and "de" show.
    /// </summary>
    [Theory]
    [InlineData("en", "A", "DejaVu Sans")]
    [InlineData("ru", "Я", "DejaVu Sans")]
    [InlineData("ko", "Я", "DejaVu Sans")]
    [InlineData("zh-Hans", "直", "Noto Sans CJK SC")]
    [InlineData("zh-Hant", "直", "Noto Sans CJK TC")]
    [InlineData("ja", "直", "Noto Sans CJK JP")]
    [InlineData("ko", "한", "Noto Sans CJK KR")]
    [InlineData("ko", "直", "Noto Sans CJK SC")]
    [InlineData("en", "한", "Noto Sans CJK SC")]
    [InlineData("de", "の", "Noto Sans CJK SC")]
    public void TheGamesOwnFontsServeEachLocaleAndHanTextFallsToTheCommonForms(string locale, string letter, string family)
    {
        FontSet set = FontSet.Get(null, bold: false, locale);
        Glyph glyph = set.Find(char.ConvertToUtf32(letter, 0));

        Assert.Equal(family, glyph.Face.Family);
        Assert.True(glyph.Face.IsShipped);
        Assert.True(set.Ships(char.ConvertToUtf32(letter, 0)));
    }

    [Fact]
    public void BoldTextHasItsOwnCutAndACharacterTheCutLacksIsNotShipped()
    {
        Assert.True(FontSet.Get(null, bold: true, "ja").Find('の').Face.IsShipped);
        Assert.NotEqual(FontSet.Get(null, bold: false, "ja").Find('の').Face, FontSet.Get(null, bold: true, "ja").Find('の').Face);
        Assert.False(FontSet.Get(null, bold: false, "ja").Ships(0x9F98));
    }

    [Fact]
    public void KerningIsTheFontsOwnAndTheSameAsTheFontEngineReadsFromIt()
    {
        byte[] file = Content.Read(ShippedFonts.Folder + ShippedFonts.LatinFile(bold: false))!;
        using var typeface = SKTypeface.FromData(SKData.CreateCopy(file));
        using var font = new SKFont(typeface);
        FontSet set = FontSet.Get(null, bold: false, "en");

        foreach (string pair in new[] { "AV", "To", "Ly", "ab", "P." })
        {
            ushort[] ids = font.GetGlyphs(pair);
            // The adjustment comes in the font's design units, and dividing by the units per em
            // brings it to the scale of Face.Kerning.
            float expected = (float)typeface.GetKerningPairAdjustments(ids)[0] / typeface.UnitsPerEm;
            Assert.Equal(expected, set.Find(pair[0]).Face.Kerning(ids[0], ids[1]), 1e-6f);
        }

        // The loop would also pass if both sides gave 0 throughout, so one pair that is known to
        // close up must come out negative.
        Assert.True(set.Find('A').Face.Kerning(font.GetGlyph('A'), font.GetGlyph('V')) < 0);
    }

    // Version 0, one subtable of format 0 with two pairs, then a cross-stream subtable that must be passed over.
    private static readonly byte[] s_Table =
    [
        0, 0, 0, 2,
        0, 0, 0, 26, 0, 1, 0, 2, 0, 12, 0, 1, 0, 0, 0, 3, 0, 4, 0xFF, 0xF6, 0, 5, 0, 6, 0, 20,
        0, 0, 0, 20, 0, 5, 0, 1, 0, 6, 0, 0, 0, 0, 0, 3, 0, 4, 0, 50,
    ];

    /// <summary>
    /// The first subtable's pairs start at byte 18 and take 6 bytes apiece. So 24 bytes hold only
    /// the pair 3,4 and 30 hold both, while 10 and 3 end before any pair and give 0. The swapped
    /// pair 4,3 gives 0 too, because order counts.
    /// </summary>
    [Theory]
    [InlineData(50, 3, 4, -10)]
    [InlineData(50, 5, 6, 20)]
    [InlineData(50, 4, 3, 0)]
    [InlineData(30, 3, 4, -10)]
    [InlineData(24, 3, 4, -10)]
    [InlineData(24, 5, 6, 0)]
    [InlineData(10, 3, 4, 0)]
    [InlineData(3, 3, 4, 0)]
    public void AKerningTableGivesItsPairsAndWhatADamagedOneHoldsBeforeTheDamage(int length, int left, int right, int expected) =>
        Assert.Equal(expected, KerningTable.Read(s_Table.AsSpan(0, length))[(ushort)left, (ushort)right]);
}
