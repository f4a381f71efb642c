/*
 * Paints a draw list in memory through Skia and gives the picture back as a raster. Each texture
 * is a Skia bitmap of 32-bit pixels, so enlarging, copying, reading and writing textures are plain
 * memory copies. Capture clears the canvas and paints the batches in list order, each as clipped,
 * textured triangles; Render shows nothing.
 */
using SkiaSharp;

namespace Orvix.Engine;

/// <summary>Draws in memory, for pictures taken without a display; SDL's software renderer does not filter textures.</summary>
internal sealed class SkiaDevice : IDrawDevice
{
    public bool AddsWithoutAlpha => false;

    public ITexture CreateTexture(int width, int height) => new Texture(width, height);

    /// <summary>
    /// Rows lie one after another in memory, so the old pixels keep their place only if width is
    /// that of the old texture, and newRows must be at least rows. The old texture is disposed
    /// here, so the caller must go on with the returned one.
    /// </summary>
    public unsafe ITexture Enlarge(ITexture texture, int width, int rows, int newRows)
    {
        var larger = new Texture(width, newRows);
        SKBitmap old = ((Texture)texture).Bitmap;
        new Span<uint>((void*)old.GetPixels(), width * rows).CopyTo(new Span<uint>((void*)larger.Bitmap.GetPixels(), width * newRows));
        texture.Dispose();
        return larger;
    }

    public unsafe bool TryCopy(ITexture from, SKRectI area, ITexture to, int x, int y)
    {
        (SKBitmap source, SKBitmap target) = (((Texture)from).Bitmap, ((Texture)to).Bitmap);
        var pixels = new ReadOnlySpan<uint>((void*)source.GetPixels(), source.Width * source.Height);
        var into = new Span<uint>((void*)target.GetPixels(), target.Width * target.Height);
        // A pixel lies at row * width + column: in a source 8 wide, an area with left 2 and top 1
        // starts at index 10.
        for (int row = 0; row < area.Height; row++)
            pixels.Slice((area.Top + row) * source.Width + area.Left, area.Width).CopyTo(into[((y + row) * target.Width + x)..]);
        return true;
    }

    /// <summary>
    /// The raster's width serves as the row length, so it must equal the texture's.
    /// </summary>
    public unsafe void Read(ITexture texture, int top, int rows, Raster into) =>
        new ReadOnlySpan<uint>((void*)((Texture)texture).Bitmap.GetPixels(), into.Width * (top + rows))[(into.Width * top)..]
            .CopyTo(into.Pixels);

    public void Render(DrawList list)
    {
    }

    public Raster Capture(DrawList list, int width, int height) => Raster.Paint(width, height, canvas =>
    {
        canvas.Clear(new SKColorF(list.ClearColor.R, list.ClearColor.G, list.ClearColor.B));
        foreach (DrawBatch batch in list.Batches)
            Draw(canvas, list, batch);
    });

    private static void Draw(SKCanvas canvas, DrawList list, DrawBatch batch)
    {
        SKBitmap page = ((Texture)batch.Page.Texture).Bitmap;
        var positions = new SKPoint[batch.IndexCount];
        var texels = new SKPoint[batch.IndexCount];
        var colors = new SKColor[batch.IndexCount];
        for (int i = 0; i < batch.IndexCount; i++)
        {
            DeviceVertex vertex = list.Vertices[batch.FirstVertex + list.Indices[batch.FirstIndex + i]];
            // Vertex colours come multiplied by alpha, while SKColor takes them straight: (0.25,
            // 0, 0, 0.5) becomes red 0.5 at alpha 0.5. The floor avoids a division by zero.
            Vector4 straight = vertex.Color / Math.Max(vertex.Color.W, 1e-6f);
            positions[i] = new SKPoint(vertex.Position.X, vertex.Position.Y);
            texels[i] = new SKPoint(vertex.Uv.X * page.Width, vertex.Uv.Y * page.Height);
            colors[i] = (SKColor)new SKColorF(straight.X, straight.Y, straight.Z, vertex.Color.W);
        }

        // Wraps the page's pixels without copying them, so the page must stay alive until the
        // triangles are drawn.
        using var image = SKImage.FromPixels(page.Info, page.GetPixels());
        using SKShader shader =
            image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
        using var vertices = SKVertices.CreateCopy(SKVertexMode.Triangles, positions, texels, colors);
        using var paint = new SKPaint { Shader = shader };
        paint.BlendMode = batch.Blend switch
        {
            BlendMode.Add => SKBlendMode.Plus,
            BlendMode.Multiply => SKBlendMode.Multiply,
            _ => SKBlendMode.SrcOver,
        };
        canvas.Save();
        // A clip only narrows the one before it, so Save and Restore keep this batch's clip from
        // cutting the next.
        canvas.ClipRect(batch.Clip);
        canvas.DrawVertices(vertices, SKBlendMode.Modulate, paint);
        canvas.Restore();
    }

    private sealed class Texture(int width, int height) : ITexture
    {
        public SKBitmap Bitmap { get; } =
            new(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul), SKBitmapAllocFlags.ZeroPixels);

        public unsafe void Write(int x, int y, Raster pixels)
        {
            var page = new Span<uint>((void*)Bitmap.GetPixels(), width * height);
            for (int row = 0; row < pixels.Height; row++)
                pixels.Pixels.Slice(row * pixels.Width, pixels.Width).CopyTo(page[((y + row) * width + x)..]);
        }

        public void Dispose() => Bitmap.Dispose();
    }
}
