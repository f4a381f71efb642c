using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvix.Engine;

/// <summary>Collects one frame's triangles in drawing order and batches them by atlas page.</summary>
public sealed partial class DrawList
{
    /// <summary>The window height at which one authored pixel is one screen pixel.</summary>
    private const float AuthoredHeight = 540;
    private const float MaxArtScale = 2;
    private const float MaxEnlargedStill = 2048;
    private const float MaxEnlargedFrame = 640;

    private readonly List<DrawBatch> m_Batches = [];
    private DeviceVertex[] m_Vertices = new DeviceVertex[4096];
    private int[] m_Indices = new int[6144];
    private int m_VertexCount;
    private int m_IndexCount;
    private Matrix3x2 m_WorldToPixels;
    private Matrix3x2 m_Transform;
    private Rect? m_Clip;
    private SKRectI m_Viewport;
    private SKRectI m_PixelClip;
    private float m_ArtPixelsPerPixel = 1;

    internal DrawList(Atlas atlas)
    {
        Atlas = atlas;
        Glyphs = new GlyphCache(atlas);
    }

    /// <summary>From the coordinates of the next calls to the world.</summary>
    public Matrix3x2 Transform
    {
        get => m_Transform;
        set
        {
            m_Transform = value;
            ToPixels = value * m_WorldToPixels;
        }
    }

    /// <summary>The rectangle of the world outside which nothing is drawn, if any.</summary>
    public Rect? Clip
    {
        get => m_Clip;
        set
        {
            m_Clip = value;
            m_PixelClip = value is { } clip ? SKRectI.Intersect(m_Viewport, PixelsOf(clip)) : m_Viewport;
        }
    }

    /// <summary>Multiplies the alpha of everything drawn.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>The rectangle of the world that is on the screen.</summary>
    public Rect View { get; private set; }

    /// <summary>How many screen pixels one unit of the current coordinates covers, along each axis.</summary>
    public Vector2 PixelsPerUnit =>
        new(new Vector2(ToPixels.M11, ToPixels.M12).Length(), new Vector2(ToPixels.M21, ToPixels.M22).Length());

    private float ArtScale { get; set; } = 1;

    internal Color ClearColor { get; set; }

    internal Atlas Atlas { get; }

    internal GlyphCache Glyphs { get; }

    internal Matrix3x2 ToPixels { get; private set; }

    internal ReadOnlySpan<DeviceVertex> Vertices => m_Vertices.AsSpan(0, m_VertexCount);

    internal ReadOnlySpan<int> Indices => m_Indices.AsSpan(0, m_IndexCount);

    internal ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(m_Batches);

    /// <summary>
    /// The scale at which art of its natural size is painted for a window, in sixths so that resizing seldom repaints.
    /// </summary>
    internal static float ArtScaleFor(float height) => Math.Clamp(MathF.Round(height / AuthoredHeight * 6) / 6, 0.5f, MaxArtScale);

    /// <summary>
    /// Starts a frame that shows <paramref name="view"/> in a rectangle of the screen, measured from the bottom left.
    /// </summary>
    internal void Begin(Rect view, Rect pixelRect, int screenHeight)
    {
        m_Batches.Clear();
        m_VertexCount = 0;
        m_IndexCount = 0;
        ClearColor = Color.Black;
        View = view;
        m_WorldToPixels = Matrix3x2.CreateTranslation(-view.Min)
            * Matrix3x2.CreateScale(pixelRect.Width / view.Width, -pixelRect.Height / view.Height)
            * Matrix3x2.CreateTranslation(pixelRect.XMin, screenHeight - pixelRect.YMin);
        m_Viewport = PixelsOf(view);
        ArtScale = ArtScaleFor(pixelRect.Height);
        m_ArtPixelsPerPixel = AuthoredHeight / pixelRect.Height;
        Clip = null;
        Opacity = 1;
    }

    /// <summary>
    /// Once the frame is collected, gives its texture coordinates over the rows that each page has by then; until then they
    /// are over the whole page, so that a page may grow while the frame is collected.
    /// </summary>
    internal void End()
    {
        foreach (DrawBatch batch in Batches)
        {
            if (batch.Page.Rows == batch.Page.FullHeight)
                continue;

            var scale = new Vector2(1, (float)batch.Page.FullHeight / batch.Page.Rows);
            foreach (ref DeviceVertex vertex in m_Vertices.AsSpan(batch.FirstVertex, batch.VertexCount))
                vertex = vertex with { Uv = vertex.Uv * scale };
        }
    }

    /// <summary>
    /// Picks the raster for a sprite whose whole picture covers <paramref name="size"/> of the current coordinates; null while
    /// it is being painted and nothing can stand in for it.
    /// </summary>
    private SpriteImage? ImageOf(Sprite sprite, Vector2 size, Material? material, bool trimmed)
    {
        Vector2 authored = sprite.Picture.Artwork.Size;
        Vector2 zoom = Vector2.Abs(size) * PixelsPerUnit * m_ArtPixelsPerPixel / authored;
        float scale = sprite.FixedScale ? 1 : ArtScale * ZoomStep(Math.Max(zoom.X, zoom.Y), sprite.Picture);
        return sprite.Picture.Resolve(new ImageKey(scale, material?.Look ?? SpriteLook.Plain, trimmed), Atlas) is { } image
            ? Atlas.Place(image)
            : null;
    }

    // Art that is drawn much larger or smaller than it was authored gets a raster of its own, in steps of two.
    private float ZoomStep(float zoom, SpritePicture picture)
    {
        float step = zoom switch
        {
            < 0.27f => 0.25f,
            < 0.55f => 0.5f,
            < 1.3f => 1,
            < 2.6f => 2,
            _ => 4,
        };
        float longSide = Math.Max(picture.Artwork.Size.X, picture.Artwork.Size.Y) * ArtScale;
        while (step > 1 && longSide * step > (picture.IsFrame ? MaxEnlargedFrame : MaxEnlargedStill))
            step /= 2;
        return step;
    }

    internal Vector4 Premultiply(Color color)
    {
        float alpha = Math.Clamp(color.A * Opacity, 0, 1);
        return Vector4.Clamp(new Vector4(color.R, color.G, color.B, 1), Vector4.Zero, Vector4.One) * alpha;
    }

    /// <summary>Adds a parallelogram given in screen pixels by its bottom left corner and its two sides.</summary>
    internal void AddQuad(
        AtlasPage page, BlendMode blend, Vector2 corner, Vector2 across, Vector2 up, Vector2 uvMin, Vector2 uvMax, Vector4 color)
    {
        if (blend == BlendMode.Add && Atlas.AddsWithoutAlpha)
            (blend, color.W) = (BlendMode.Normal, 0);

        int first = Reserve(page, blend, 4, 6, out Span<DeviceVertex> vertices, out Span<int> indices);
        vertices[0] = new DeviceVertex(corner, color, uvMin);
        vertices[1] = new DeviceVertex(corner + across, color, new Vector2(uvMax.X, uvMin.Y));
        vertices[2] = new DeviceVertex(corner + across + up, color, uvMax);
        vertices[3] = new DeviceVertex(corner + up, color, new Vector2(uvMin.X, uvMax.Y));
        indices[0] = indices[3] = first;
        indices[1] = first + 1;
        indices[2] = indices[4] = first + 2;
        indices[5] = first + 3;
    }

    /// <summary>Whether a parallelogram in screen pixels reaches into the clip rectangle.</summary>
    internal bool Shows(Vector2 corner, Vector2 across, Vector2 up)
    {
        Vector2 centre = corner + (across + up) / 2;
        Vector2 reach = (Vector2.Abs(across) + Vector2.Abs(up)) / 2;
        return centre.X + reach.X > m_PixelClip.Left && centre.X - reach.X < m_PixelClip.Right
            && centre.Y + reach.Y > m_PixelClip.Top && centre.Y - reach.Y < m_PixelClip.Bottom
            && m_PixelClip.Width > 0 && m_PixelClip.Height > 0;
    }

    /// <summary>Makes room in the current batch, or a new one, and gives the index of the first new vertex in it.</summary>
    private int Reserve(
        AtlasPage page, BlendMode blend, int vertexCount, int indexCount, out Span<DeviceVertex> vertices, out Span<int> indices)
    {
        if (m_Batches is not [.., var last] || last.Page != page || last.Blend != blend || last.Clip != m_PixelClip)
        {
            m_Batches.Add(new DrawBatch(page, blend, m_PixelClip, m_VertexCount, m_IndexCount));
            page.LastDrawnFrame = Atlas.Frame;
        }

        if (m_VertexCount + vertexCount > m_Vertices.Length)
            Array.Resize(ref m_Vertices, (m_VertexCount + vertexCount) * 2);
        if (m_IndexCount + indexCount > m_Indices.Length)
            Array.Resize(ref m_Indices, (m_IndexCount + indexCount) * 2);

        vertices = m_Vertices.AsSpan(m_VertexCount, vertexCount);
        indices = m_Indices.AsSpan(m_IndexCount, indexCount);
        m_VertexCount += vertexCount;
        m_IndexCount += indexCount;
        ref DrawBatch batch = ref CollectionsMarshal.AsSpan(m_Batches)[^1];
        batch.VertexCount += vertexCount;
        batch.IndexCount += indexCount;
        return batch.VertexCount - vertexCount;
    }

    private SKRectI PixelsOf(Rect world)
    {
        var limit = new Vector2(short.MaxValue);
        var topLeft = Vector2.Clamp(Vector2.Transform(new Vector2(world.XMin, world.YMax), m_WorldToPixels), -limit, limit);
        var bottomRight = Vector2.Clamp(Vector2.Transform(new Vector2(world.XMax, world.YMin), m_WorldToPixels), topLeft, limit);
        return SKRectI.Round(new SKRect(topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y));
    }
}
