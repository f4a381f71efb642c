/*
 * Checks how text is broken into lines, measured, shrunk, searched for a caret and drawn. The
 * layout tests build a TextLayout directly and take box widths from Width, so expectations are
 * relative to the font in use and not fixed numbers. Two tests ask FontSet about glyphs and font
 * packages, and one spawns world text and reads back pixels.
 */
namespace Orvix.Engine.Tests;

public sealed class TextLayoutTests : DrawingTest
{
    /// <summary>
    /// The second argument is a sample whose width becomes the box width. Han text may break
    /// between any two of these characters except before the full stop, which therefore takes 怕
    /// down with it. Korean breaks at the space, and a word too long for the box is split.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two x", "one two |three")]
    [InlineData("one <nobr>two three</nobr>", "one two xx", "one |<nobr>two three</nobr>")]
    [InlineData("a\n\nb", "wide enough", "a\n|\n|b")]
    [InlineData("mmmmm", "mmm", "mmm|mm")]
    [InlineData("培育可怕的东西", "四个汉字", "培育可怕|的东西")]
    [InlineData("培育可怕。东西", "四个汉字", "培育可|怕。东西")]
    [InlineData("끔찍한 것을", "끔찍한 것", "끔찍한 |것을")]
    public void LinesBreakWhereTheirScriptAllows(string text, string asWideAs, string expected)
    {
        var box = new Rect(0, 0, Width(asWideAs), 100);
        var layout = new TextLayout { Text = text };

        // Y points up, so a character begins a line when its caret stands lower than the one
        // before it. Index 0 is left out, having no predecessor.
        bool StartsLine(int i) => i > 0 && layout.CaretAt(box, i).YMin < layout.CaretAt(box, i - 1).YMin;

        Assert.Equal(expected, string.Concat(text.Select((letter, i) => StartsLine(i) ? $"|{letter}" : $"{letter}")));
    }

    /// <summary>
    /// The expected text is measured with RichText off, so its angle brackets count as letters. In
    /// the last case two letters at half size and one at full size are as wide as "mm".
    /// </summary>
    [Theory]
    [InlineData("<color=#ff0000>ab</color>c", "abc")]
    [InlineData("<color=red>left open", "left open")]
    [InlineData("1 < 2 <", "1 < 2 <")]
    [InlineData("<<color=#ffffff>a", "<a")]
    [InlineData("<color=nonsense>a<what>", "<color=nonsense>a<what>")]
    [InlineData("a</color></b></size>", "a")]
    [InlineData("<size=50%>mm</size>m", "mm")]
    public void TagsTakeNoRoomAndAnythingElseIsShown(string text, string shown) =>
        Assert.Equal(new TextLayout { Text = shown, RichText = false }.Measure().X, Width(text), 0.01f);

    [Fact]
    public void ATextShrinksUntilItFitsWithoutSplittingAWordButNoFurtherThanAllowed()
    {
        var layout = new TextLayout { Text = "Unterbrechung", FontSize = 24, MinFontSize = 9 };
        float width = Width(layout.Text);

        // The width was measured at the default font size, so shrinking from 24 must stop at or
        // just under that size.
        Assert.InRange(layout.FittedFontSize(new Vector2(width, 100)), 11.8f, 12);
        // Three times the width has room for more than 24, but fitting does not enlarge the text.
        Assert.Equal(24, layout.FittedFontSize(new Vector2(width * 3, 100)));
        // Half the width would need about 6, so the minimum of 9 wins.
        Assert.Equal(9, layout.FittedFontSize(new Vector2(width / 2, 12)));
    }

    [Fact]
    public void APointFindsTheCaretThatStandsThere()
    {
        var layout = new TextLayout { Text = "ab cd\nef", Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle };
        var box = new Rect(-50, -50, 100, 100);

        // Eight characters, the line break included, have nine caret places, 0 to 8. The centred
        // alignment must shift both lookups alike for the round trip to hold.
        Assert.All(Enumerable.Range(0, 9), index => Assert.Equal(index, layout.IndexAt(box, layout.CaretAt(box, index).Center)));
    }

    [Fact]
    public void AllFiveScriptsHaveGlyphsAndHanFormsFollowTheLocale()
    {
        // Glyph 0 is a font's "missing character" glyph.
        Assert.All("aЖ汉の한∞", letter => Assert.NotEqual(0, FontSet.Get(null, bold: true).Find(letter).Id));

        Locale.Select("zh-Hans");
        ushort chinese = FontSet.Get(null, bold: false).Find('直').Id;
        Locale.Select("ja");
        Assert.NotEqual(chinese, FontSet.Get(null, bold: false).Find('直').Id);
    }

    [Fact]
    public void ColourTagsOutlinesAndInlineSpritesReachTheScreen()
    {
        Content.Put("Assets/Textures/Inline/Cell.svg", """<svg viewBox="0 0 8 8"><rect width="8" height="8" fill="#00f"/></svg>""");
        Spawn("""WorldText: { Text: "<color=#ff0000>█", FontSize: 64, OutlineColor: "#00ff00", OutlineWidth: 20 }""");
        Spawn("""{ position: [5, 0], WorldText: { Text: '<sprite name="Cell">', Color: "#ff0000" } }""");

        // The tag turns the letter red but leaves its outline green, and the sprite keeps its own
        // blue although its text is red.
        Assert.Equal("ff0000 00ff00 0000ff", ColorsAt(new(0, 0), new(1, 0), new(5, 0)));
    }

    private static float Width(string text) => new TextLayout { Text = text }.Measure().X;

    [Theory]
    [InlineData("Я", "fonts-dejavu-core")]
    [InlineData("ã", "fonts-dejavu-core")]
    [InlineData("培", "fonts-noto-cjk")]
    [InlineData("か", "fonts-noto-cjk")]
    [InlineData("한", "fonts-noto-cjk")]
    [InlineData("。", "fonts-noto-cjk")]
    public void AMissingCharacterNamesThePackageOfFontsThatHasIt(string character, string package) =>
        Assert.Equal(package, FontSet.PackageFor(char.ConvertToUtf32(character, 0)));
}
