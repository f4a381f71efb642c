using SkiaSharp;

namespace Orvix.Engine;

/// <summary>A block of premultiplied RGBA pixels, top row first.</summary>
internal sealed class Raster
{
    private uint[] m_Array;
    private PixelBlock? m_Block;

    public Raster(int width, int height) => (Width, Height, m_Array) = (width, height, new uint[width * height]);

    private Raster(int width, int height, PixelBlock block) => (Width, Height, m_Array, m_Block) = (width, height, [], block);

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Red is the lowest byte and alpha the highest. A block taken from the pool may run on past the last row; nothing once
    /// the raster has been given back.
    /// </summary>
    public Span<uint> Pixels => m_Block is { } block ? block.Span : m_Array;

    /// <summary>The pixels of the rows, without what a pooled block has beyond them.</summary>
    public Span<uint> Span => Pixels[..(Width * Height)];

    /// <summary>Whether the pixels lie in a block of the pool, outside the managed heap.</summary>
    public bool IsPooled => m_Block is not null;

    public SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    /// <summary>
    /// A raster of any pixels, in a block from the pool if it is large; give it back once nothing reads it. One that is
    /// never given back is only collected, as any other, and its block freed then.
    /// </summary>
    public static Raster Take(int width, int height) => Take(width, height, PixelPool.MinLength);

    private static Raster Take(int width, int height, int minPooledLength) =>
        width * height >= minPooledLength
            ? new Raster(width, height, PixelPool.Take(width * height))
            : new Raster(width, height);

    /// <summary>Hands a pooled block to the next painter; the raster keeps no pixels, so that it can never show another's.</summary>
    public void GiveBack()
    {
        if (m_Block is { } block)
            PixelPool.Give(block);
        (m_Array, m_Block) = ([], null);
    }

    public static Raster Paint(int width, int height, Action<SKCanvas> paint) => PaintOn(new Raster(width, height), paint);

    /// <summary>Paints on transparent pixels, in a block from the pool if the raster is large.</summary>
    public static Raster PaintPooled(int width, int height, Action<SKCanvas> paint)
    {
        Raster raster = Take(width, height);
        raster.Span.Clear();
        return PaintOn(raster, paint);
    }

    private static unsafe Raster PaintOn(Raster raster, Action<SKCanvas> paint)
    {
        fixed (uint* pixels = raster.Pixels)
        {
            using var surface = SKSurface.Create(raster.Info, (nint)pixels);
            paint(surface.Canvas);
        }

        return raster;
    }

    public byte AlphaAt(int x, int y) =>
        x < 0 || y < 0 || x >= Width || y >= Height ? (byte)0 : (byte)(Pixels[y * Width + x] >> 24);

    /// <summary>The part that is not transparent, with one pixel to spare on each side.</summary>
    public SKRectI VisibleArea()
    {
        var area = new SKRectI(Width, Height, 0, 0);
        for (int y = 0; y < Height; y++)
        {
            ReadOnlySpan<uint> row = Pixels.Slice(y * Width, Width);
            int first = row.IndexOfAnyExcept(0u);
            int end = row.LastIndexOfAnyExcept(0u) + 1;
            if (first >= 0)
                area = new SKRectI(Math.Min(area.Left, first), Math.Min(area.Top, y), Math.Max(area.Right, end), y + 1);
        }

        return area.Right == 0
            ? new SKRectI(0, 0, 1, 1)
            : SKRectI.Intersect(SKRectI.Inflate(area, 1, 1), new SKRectI(0, 0, Width, Height));
    }

    /// <summary>
    /// A copy of an area inside a rim that repeats its edge, so that filtering never reads a neighbour in the atlas; every
    /// pixel of it is written, so it may lie in a block from the pool, as it does unless it is tiny: it waits to be stored.
    /// </summary>
    public Raster WithRim(SKRectI area)
    {
        Raster copy = Take(area.Width + 2, area.Height + 2, PixelPool.MinWaitingLength);
        for (int y = 0; y < copy.Height; y++)
        {
            int sourceY = Math.Clamp(area.Top + y - 1, area.Top, area.Bottom - 1);
            Span<uint> row = copy.Pixels.Slice(y * copy.Width, copy.Width);
            Pixels.Slice(sourceY * Width + area.Left, area.Width).CopyTo(row[1..]);
            row[0] = row[1];
            row[^1] = row[^2];
        }

        return copy;
    }

    public unsafe byte[] ToPng()
    {
        fixed (uint* pixels = Pixels)
        {
            using var pixmap = new SKPixmap(Info, (nint)pixels);
            using SKData png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, 3))!;
            return png.ToArray();
        }
    }
}
