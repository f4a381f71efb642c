using System.Runtime.InteropServices;

namespace Orvix.Engine;

/// <summary>
/// A text with its style, broken into lines again only when something changes. Lengths are in the units of its box.
/// </summary>
public sealed partial class TextLayout
{
    // In ems, the same for every face, so that a layout does not move with the language.
    private const float Ascent = 0.95f;
    private const float Descent = 0.25f;
    private const float SpriteHeight = 1.2f;
    private const float SpacingUnit = 0.01f;
    private const float Slack = 1e-3f;
    private const int ShrinkSteps = 7;

    private readonly List<TextItem> m_Items = [];
    private readonly List<Line> m_Lines = [];
    private Shaping m_Shaped;
    private float? m_Broken;
    private (float Width, Vector2 Size)? m_Measured;
    private (Vector2 Box, float MinFontSize, float FontSize)? m_Fitted;
    private Vector2 m_Extent;
    private bool m_SplitsWord;

    public string Text
    {
        get;
        set => field = value ?? "";
    } = "";

    /// <summary>The height of an em.</summary>
    public float FontSize { get; set; } = 12;

    /// <summary>The size down to which the text shrinks to fit its box; 0 for no shrinking.</summary>
    public float MinFontSize { get; set; }

    /// <summary>A family of the system; null for the default.</summary>
    public string? Font { get; set; }

    public bool Bold { get; set; }

    public bool Italic { get; set; }

    public bool Wrap { get; set; } = true;

    /// <summary>Whether tags are read: b, i, color, size, nobr, br and sprite.</summary>
    public bool RichText { get; set; } = true;

    public TextAlign Align { get; set; }

    public VerticalAlign VerticalAlign { get; set; }

    /// <summary>Like the other spacings, in hundredths of an em.</summary>
    public float CharacterSpacing { get; set; }

    public float WordSpacing { get; set; }

    public float LineSpacing { get; set; }

    public float ParagraphSpacing { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public float OutlineWidth { get; set; }

    /// <summary>The colour of a copy behind the text and its outline; clear for none.</summary>
    public Color UnderlayColor { get; set; } = Color.Clear;

    /// <summary>The size that the text takes at its full font size, wrapped at that width if it wraps.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        Shape();
        if (m_Measured?.Width != maxWidth)
        {
            Break(maxWidth / FontSize);
            m_Measured = (maxWidth, Text.Length == 0 ? Vector2.Zero : m_Extent * FontSize);
        }

        return m_Measured.Value.Size;
    }

    /// <summary>The font size at which the text is shown in a box of that size.</summary>
    public float FittedFontSize(Vector2 box)
    {
        Shape();
        if (m_Fitted is not { } fitted || fitted.Box != box || fitted.MinFontSize != MinFontSize)
            m_Fitted = fitted = (box, MinFontSize, Shrink(box));
        Break(box.X / fitted.FontSize);
        return fitted.FontSize;
    }

    /// <summary>The place, with no width, just before the character at an index of the text.</summary>
    public Rect CaretAt(Rect box, int index)
    {
        float size = FittedFontSize(box.Size);
        int item = m_Items.FindIndex(candidate => candidate.Index >= index) is >= 0 and int found ? found : m_Items.Count;
        Line line = m_Lines.FindLast(candidate => candidate.Start <= item);
        float x = item < line.End
            ? m_Items[item].X
            : line.End > line.Start ? m_Items[line.End - 1].X + m_Items[line.End - 1].Advance : 0;
        return new Rect(
            PenAt(box, line, size) + new Vector2(x, -Descent * line.Scale) * size,
            new Vector2(0, (Ascent + Descent) * line.Scale * size));
    }

    /// <summary>The index of the text whose caret is nearest to a point.</summary>
    public int IndexAt(Rect box, Vector2 point)
    {
        float size = FittedFontSize(box.Size);
        Line line = m_Lines.FirstOrDefault(candidate => point.Y >= PenAt(box, candidate, size).Y - Descent * size, m_Lines[^1]);
        float x = (point.X - PenAt(box, line, size).X) / size;
        int item = line.Start;
        while (item < line.End && m_Items[item].CodePoint != '\n' && x > m_Items[item].X + m_Items[item].Advance / 2)
            item++;
        return item < m_Items.Count ? m_Items[item].Index : Text.Length;
    }

    private float Shrink(Vector2 box)
    {
        if (MinFontSize <= 0 || MinFontSize >= FontSize || FitsAt(box, FontSize))
            return FontSize;

        (float small, float large) = (MinFontSize, FontSize);
        for (int i = 0; i < ShrinkSteps; i++)
        {
            float middle = (small + large) / 2;
            (small, large) = FitsAt(box, middle) ? (middle, large) : (small, middle);
        }

        return small;
    }

    private bool FitsAt(Vector2 box, float size)
    {
        Break(box.X / size);
        return !m_SplitsWord && m_Extent.X <= box.X / size + Slack && m_Extent.Y <= box.Y / size + Slack;
    }

    private void Shape()
    {
        var spacings = new Vector4(CharacterSpacing, WordSpacing, LineSpacing, ParagraphSpacing);
        var wanted = new Shaping(Text, FontSize, Font, Bold, Italic, Wrap, RichText, Locale.Code, spacings);
        if (m_Shaped == wanted)
            return;

        (m_Shaped, m_Broken, m_Measured, m_Fitted) = (wanted, null, null, null);
        RichTextParser.Parse(Text, RichText, new TextStyle(null, Bold, Italic, false, null, 1, 0), m_Items);
        Span<TextItem> items = CollectionsMarshal.AsSpan(m_Items);
        for (int i = 0; i < items.Length; i++)
        {
            ref TextItem item = ref items[i];
            item.Scale =
                Math.Clamp(((item.Style.Size ?? FontSize) * item.Style.SizeFactor + item.Style.SizeStep) / FontSize, 0.05f, 20);
            if (item.CodePoint == '\n')
                continue;

            if (item.Sprite is null)
                item.Glyph = FontSet.Get(Font, item.Style.Bold).Find(item.CodePoint);
            float width = item.Sprite is { } sprite ? SpriteHeight * sprite.Size.X / sprite.Size.Y : item.Glyph.Advance;
            item.Advance = (width + (CharacterSpacing + (item.CodePoint == ' ' ? WordSpacing : 0)) * SpacingUnit) * item.Scale;
            if (i > 0 && item.Glyph.Face is { } face && items[i - 1].Glyph.Face == face)
                items[i - 1].Advance += face.Kerning(items[i - 1].Glyph.Id, item.Glyph.Id) * item.Scale;
        }
    }

    /// <summary>Breaks the items into lines of at most that many ems.</summary>
    private void Break(float width)
    {
        width = Wrap ? width : float.PositiveInfinity;
        if (m_Broken == width)
            return;

        (m_Broken, m_Extent, m_SplitsWord) = (width, Vector2.Zero, false);
        m_Lines.Clear();
        int start = 0;
        do
            start = AddLine(start, FindLineEnd(start, width));
        while (start < m_Items.Count);
        if (m_Items is [.., { CodePoint: '\n' }])
            AddLine(start, start);
    }

    private int FindLineEnd(int start, float width)
    {
        Span<TextItem> items = CollectionsMarshal.AsSpan(m_Items);
        int lastChance = start;
        float x = 0;
        for (int i = start; i < items.Length; i++)
        {
            if (items[i].CodePoint == '\n')
                return i + 1;
            if (i > start && MayBreakBetween(items[i - 1], items[i]))
                lastChance = i;

            x += items[i].Advance;
            if (x > width + Slack && i > start && !LineBreaks.IsSpace(items[i].CodePoint))
            {
                m_SplitsWord |= lastChance == start;
                return lastChance > start ? lastChance : i;
            }
        }

        return items.Length;
    }

    private static bool MayBreakBetween(in TextItem before, in TextItem after) =>
        !(before.Style.NoBreak && after.Style.NoBreak) && LineBreaks.Allowed(before.CodePoint, after.CodePoint);

    private int AddLine(int start, int end)
    {
        (float x, float width, float scale) = (0, 0, start == end ? 1 : 0);
        foreach (ref TextItem item in CollectionsMarshal.AsSpan(m_Items)[start..end])
        {
            item.X = x;
            x += item.Advance;
            scale = Math.Max(scale, item.Scale);
            if (item.CodePoint != '\n' && !LineBreaks.IsSpace(item.CodePoint))
                width = x;
        }

        float gap = start == 0 ? 0 : (LineSpacing + (m_Items[start - 1].CodePoint == '\n' ? ParagraphSpacing : 0)) * SpacingUnit;
        float baseline = m_Extent.Y + gap + Ascent * scale;
        m_Lines.Add(new Line(start, end, width, baseline, scale));
        m_Extent = new Vector2(Math.Max(m_Extent.X, width), baseline + Descent * scale);
        return end;
    }

    /// <summary>Where a line's baseline begins.</summary>
    private Vector2 PenAt(Rect box, Line line, float size) => new(
        box.XMin + (box.Width - line.Width * size) * (int)Align / 2,
        box.YMax - (box.Height - m_Extent.Y * size) * (int)VerticalAlign / 2 - line.Baseline * size);

    /// <summary>The items from start up to end; the width, and the baseline's depth below the top, are in ems.</summary>
    private readonly record struct Line(int Start, int End, float Width, float Baseline, float Scale);

    /// <summary>Everything that the items and their lines depend on, besides the box.</summary>
    private readonly record struct Shaping(
        string Text, float FontSize, string? Font, bool Bold, bool Italic, bool Wrap, bool RichText, string Locale, Vector4 Spacings);
}
