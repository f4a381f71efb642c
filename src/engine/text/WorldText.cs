namespace Orvix.Engine;

/// <summary>A text in the world, outlined so that it reads on any ground. Its sizes are in pixels, 32 to a unit.</summary>
public sealed class WorldText : Renderer
{
    private const float PixelsPerUnit = 32;

    private readonly TextLayout m_Layout = new()
    {
        FontSize = 14,
        Bold = true,
        Wrap = false,
        Align = TextAlign.Center,
        VerticalAlign = VerticalAlign.Middle,
        OutlineColor = Color.FromBytes(0x13, 0x0d, 0x20),
        OutlineWidth = 2,
    };

    public string Text { get => m_Layout.Text; set => m_Layout.Text = value; }

    public Color Color { get; set; } = Color.White;

    public float FontSize { get => m_Layout.FontSize; set => m_Layout.FontSize = value; }

    public bool Bold { get => m_Layout.Bold; set => m_Layout.Bold = value; }

    public TextAlign Align { get => m_Layout.Align; set => m_Layout.Align = value; }

    public Color OutlineColor { get => m_Layout.OutlineColor; set => m_Layout.OutlineColor = value; }

    public float OutlineWidth { get => m_Layout.OutlineWidth; set => m_Layout.OutlineWidth = value; }

    /// <summary>The width at which lines wrap, around the object; 0 for no wrapping.</summary>
    public float Width { get; set; }

    protected internal override void Draw(DrawList list)
    {
        m_Layout.Wrap = Width > 0;
        list.Transform = Matrix3x2.CreateScale(1 / PixelsPerUnit) * SceneObject.LocalToWorld;
        m_Layout.Draw(list, new Rect(-Width / 2, 0, Width, 0), Color);
    }
}
