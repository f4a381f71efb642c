namespace Orvix.Engine;

/// <summary>One character or inline sprite of a text, and once it is laid out its place.</summary>
internal struct TextItem
{
    /// <summary>Where it starts in the text.</summary>
    public int Index;

    public int CodePoint;
    public Sprite? Sprite;
    public TextStyle Style;
    public Glyph Glyph;

    /// <summary>Its font size, as a multiple of the text's.</summary>
    public float Scale;

    /// <summary>In ems of the text's font size, like <see cref="X"/>, which counts from the start of its line.</summary>
    public float Advance;

    public float X;
}
