using SkiaSharp;

namespace Orvix.Engine;

/// <summary>A block of premultiplied RGBA pixels, top row first.</summary>
internal sealed class Raster(int width, int height)
{
    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Red is the lowest byte and alpha the highest.</summary>
    public uint[] Pixels { get; } = new uint[width * height];

    public SKImageInfo Info => new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul);

    public static unsafe Raster Paint(int width, int height, Action<SKCanvas> paint)
    {
        var raster = new Raster(width, height);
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
            ReadOnlySpan<uint> row = Pixels.AsSpan(y * Width, Width);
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
    /// A copy of an area inside a rim that repeats its edge, so that filtering never reads a neighbour in the atlas.
    /// </summary>
    public Raster WithRim(SKRectI area)
    {
        var copy = new Raster(area.Width + 2, area.Height + 2);
        for (int y = 0; y < copy.Height; y++)
        {
            int sourceY = Math.Clamp(area.Top + y - 1, area.Top, area.Bottom - 1);
            Span<uint> row = copy.Pixels.AsSpan(y * copy.Width, copy.Width);
            Pixels.AsSpan(sourceY * Width + area.Left, area.Width).CopyTo(row[1..]);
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
