/*
 * Wraps a TextLayout, which does the measuring, drawing and caret lookup, and adds cached
 * preferred sizes for the layouts. Setters that can change those sizes pass through Remeasured,
 * which drops both caches and queues a layout rebuild; the others write straight to the
 * TextLayout. The sizes are then measured again when next asked for. A new property that affects
 * the text's extent must take the same route, or layouts would go on using the old size.
 */
namespace Orvix.Engine;

/// <summary>Rich text in a rectangle; it shrinks to fit, down to its least size, and lets the pointer through.</summary>
public sealed class Label : Graphic
{
    private const float DefaultSize = 12f;
    private const float SmallestLegibleSize = 9f;

    // Slack against rounding, which would wrap the last word of a label that is exactly as wide as its text.
    private const float WidthSlack = 0.5f;

    private static readonly Color s_Ivory = Color.FromBytes(0xf4, 0xec, 0xd6);

    private readonly TextLayout m_Layout = new()
    {
        FontSize = DefaultSize,
        MinFontSize = SmallestLegibleSize,
        VerticalAlign = VerticalAlign.Middle,
        Wrap = true,
        RichText = true,
    };

    private float? m_PreferredWidth;
    /// <summary>
    /// Kept with the width it was measured for, because wrapping makes the height depend on it.
    /// </summary>
    private (float Width, float Height)? m_PreferredHeight;

    /// <summary>
    /// Replaces the defaults of the base class, which are white and taking the pointer.
    /// </summary>
    public Label() => (Color, RaycastTarget) = (s_Ivory, false);

    [Bind(Shorthand = "text")]
    public string Text
    {
        get => m_Layout.Text;
        // Null becomes empty text, so readers of Text need no null check.
        set => m_Layout.Text = Remeasured(m_Layout.Text, value ?? "");
    }

    [Bind(Shorthand = "fontSize")]
    public float FontSize
    {
        get => m_Layout.FontSize;
        set => m_Layout.FontSize = Remeasured(m_Layout.FontSize, value);
    }

    /// <summary>0 keeps the text at its size however little room there is.</summary>
    public float MinFontSize
    {
        get => m_Layout.MinFontSize;
        // Leaves the cached sizes and the layout as they are, as do the alignment, outline and
        // underlay setters.
        set => m_Layout.MinFontSize = value;
    }

    /// <summary>A family name; null for the default.</summary>
    public string? Font
    {
        get => m_Layout.Font;
        set => m_Layout.Font = Remeasured(m_Layout.Font, value);
    }

    [Bind(Shorthand = "bold")]
    public bool Bold
    {
        get => m_Layout.Bold;
        set => m_Layout.Bold = Remeasured(m_Layout.Bold, value);
    }

    public bool Italic
    {
        get => m_Layout.Italic;
        set => m_Layout.Italic = Remeasured(m_Layout.Italic, value);
    }

    [Bind(Shorthand = "wrap")]
    public bool Wrap
    {
        get => m_Layout.Wrap;
        set => m_Layout.Wrap = Remeasured(m_Layout.Wrap, value);
    }

    public bool RichText
    {
        get => m_Layout.RichText;
        set => m_Layout.RichText = Remeasured(m_Layout.RichText, value);
    }

    [Bind(Shorthand = "align")]
    public TextAlign Align
    {
        get => m_Layout.Align;
        set => m_Layout.Align = value;
    }

    [Bind(Shorthand = "valign")]
    public VerticalAlign VerticalAlign
    {
        get => m_Layout.VerticalAlign;
        set => m_Layout.VerticalAlign = value;
    }

    /// <summary>The four spacings are in hundredths of the font size.</summary>
    public float CharacterSpacing
    {
        get => m_Layout.CharacterSpacing;
        set => m_Layout.CharacterSpacing = Remeasured(m_Layout.CharacterSpacing, value);
    }

    public float WordSpacing
    {
        get => m_Layout.WordSpacing;
        set => m_Layout.WordSpacing = Remeasured(m_Layout.WordSpacing, value);
    }

    public float LineSpacing
    {
        get => m_Layout.LineSpacing;
        set => m_Layout.LineSpacing = Remeasured(m_Layout.LineSpacing, value);
    }

    public float ParagraphSpacing
    {
        get => m_Layout.ParagraphSpacing;
        set => m_Layout.ParagraphSpacing = Remeasured(m_Layout.ParagraphSpacing, value);
    }

    public Color OutlineColor
    {
        get => m_Layout.OutlineColor;
        set => m_Layout.OutlineColor = value;
    }

    public float OutlineWidth
    {
        get => m_Layout.OutlineWidth;
        set => m_Layout.OutlineWidth = value;
    }

    public Color UnderlayColor
    {
        get => m_Layout.UnderlayColor;
        set => m_Layout.UnderlayColor = value;
    }

    /// <summary>The width that needs no wrapping.</summary>
    public float PreferredWidth => m_PreferredWidth ??= Text.Length == 0 ? 0f : m_Layout.Measure().X + WidthSlack;

    /// <summary>The height that the text needs at the present width.</summary>
    public float PreferredHeight
    {
        get
        {
            // An empty cache has a null width, which differs from any number, so the first call
            // measures. Later calls do so only if the width has changed: a height cached at 200 is
            // not reused at 150. Layouts settles widths before heights, so a rebuild asks for this
            // at the final width.
            if (m_PreferredHeight?.Width != Rect.Width)
                m_PreferredHeight = (Rect.Width, m_Layout.Measure(Rect.Width).Y + WidthSlack);
            return m_PreferredHeight.Value.Height;
        }
    }

    [Bind(Shorthand = "textColor")]
    private Color TextColor
    {
        // Gives bindings the name textColor for the inherited Color.
        set => Color = value;
    }

    /// <summary>The preferred size of another text in this label's style.</summary>
    public Vector2 Measure(string text)
    {
        // Borrows this label's own layout, so the style applies without a copy. The height is for
        // the label's present width, not for the width returned beside it. Each swap to a
        // different text drops the caches and marks the layout dirty, so calling this every frame
        // would cause constant rebuilds.
        string own = Text;
        Text = text;
        var size = new Vector2(PreferredWidth, PreferredHeight);
        Text = own;
        return size;
    }

    /// <summary>
    /// Both the result here and the point given to IndexAt are in the label's local coordinates; a
    /// screen position must be converted first.
    /// </summary>
    internal Rect CaretAt(int index) => m_Layout.CaretAt(Rect.Rect, index);

    internal int IndexAt(Vector2 localPoint) => m_Layout.IndexAt(Rect.Rect, localPoint);

    internal override float PreferredSize(int axis) => axis == 0 ? PreferredWidth : PreferredHeight;

    private protected override void Draw(DrawList list, Color color) => m_Layout.Draw(list, Rect.Rect, color);

    /// <summary>
    /// Returns the value so that a setter can compare and assign in one expression. It runs before
    /// the new value is stored, which works because nothing is measured here: the caches are only
    /// emptied and the rebuild only queued. An equal value changes nothing, so TextField can set
    /// the text every frame at little cost.
    /// </summary>
    private T Remeasured<T>(T old, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(old, value))
        {
            (m_PreferredWidth, m_PreferredHeight) = (null, null);
            Layouts.MarkDirty(SceneObject);
        }

        return value;
    }
}
