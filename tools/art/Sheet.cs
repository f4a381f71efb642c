/*
 * Lays sprites out in rows from left to right and draws them onto one raster. AddStill and AddClip
 * paint nothing: through Place they record a cell with its rectangle, moving the pen and the
 * lowest edge that the next cell depends on. Paint then renders the recorded pictures and draws
 * the cells, so whatever is to show must be added before it is called.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvix.Tools;

/// <summary>A contact sheet: stills side by side and each clip on rows of its own, on the colour of a floor.</summary>
internal sealed class Sheet(int zoom, bool showsOutlines, SpriteLook look)
{
    private const int PageWidth = 1800;
    private const int Gap = 4;
    private const int CaptionHeight = 15;
    private const int StillWidth = 92;

    private readonly List<(Sprite Sprite, string Caption, SKRectI Area)> m_Cells = [];
    private SKPointI m_Pen = new(Gap, CaptionHeight);
    /// <summary>
    /// Lowest edge of the cells placed so far, which sets both where the next row starts and how
    /// tall the page is.
    /// </summary>
    private int m_Bottom;

    public int Count => m_Cells.Count;

    public void AddStill(Sprite sprite) => Place(sprite, sprite.Name, StillWidth);

    public void AddClip(string drawing, Flipbook clip)
    {
        // Harmless when the pen is already at the start of a row, since m_Bottom has not moved and
        // the same point results.
        NewRow();
        string caption = FormattableString.Invariant($"{drawing}#{clip.Name}  {clip.Length:0.##} s{(clip.Loops ? ", loops" : "")}");
        for (int i = 0; i < clip.Frames.Count; i++)
            Place(clip.Frames[i], i == 0 ? caption : "", 0);
        NewRow();
    }

    public Raster Paint()
    {
        // Painted in parallel, but AsOrdered keeps the cells' order, on which the Zip below relies
        // to pair each cell with its own raster.
        Raster[] rasters =
            [.. m_Cells.AsParallel().AsOrdered().Select(cell => SpriteLooks.Apply(look, cell.Sprite.Picture.Paint(zoom)))];
        SpritePicture.ReportFailures();
        // Leaves room for a caption beside a narrow last cell; an empty sheet still gets 3 * 92 +
        // 4 = 280 pixels.
        int width = m_Cells.Select(cell => Math.Max(cell.Area.Right, cell.Area.Left + StillWidth)).Append(3 * StillWidth).Max();
        return Raster.Paint(width + Gap, m_Bottom + Gap, canvas =>
        {
            canvas.Clear(new SKColor(0x1a, 0x2a, 0x35));
            foreach (((Sprite sprite, string caption, SKRectI area), Raster raster) in m_Cells.Zip(rasters))
                PaintCell(canvas, sprite, caption, area, raster);
        });
    }

    private void PaintCell(SKCanvas canvas, Sprite sprite, string caption, SKRectI area, Raster raster)
    {
        using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans"), 10);
        using var paint = new SKPaint { Color = new SKColor(0x24, 0x3b, 0x46), IsAntialias = true };
        using var image = SKImage.FromPixelCopy(raster.Info, MemoryMarshal.AsBytes(raster.Pixels));
        canvas.DrawRect(area, paint);
        canvas.DrawImage(image, area.Left, area.Top, SKSamplingOptions.Default);
        paint.Color = new SKColor(0x93, 0xaa, 0xb2);
        canvas.DrawText(caption, area.Left, area.Top - 3, SKTextAlign.Left, font, paint);
        if (!showsOutlines)
            return;

        // Local units grow upwards from the pivot and sheet pixels downwards, hence the
        // subtraction from the bottom edge: at zoom 2 a pivot of (16, 10) lands 32 right of the
        // left edge and 20 above the bottom.
        SKPoint ToSheet(Vector2 local)
        {
            Vector2 pixels = (local * sprite.PixelsPerUnit + sprite.Pivot) * zoom;
            return new SKPoint(area.Left + pixels.X, area.Bottom - pixels.Y);
        }

        paint.Color = SKColors.Lime;
        // The first point is repeated at the end to close the outline.
        canvas.DrawPoints(SKPointMode.Polygon, [.. sprite.Outline.Concat(sprite.Outline.Take(1)).Select(ToSheet)], paint);
        canvas.DrawCircle(ToSheet(Vector2.Zero), 2, paint);
    }

    private void Place(Sprite sprite, string caption, int minWidth)
    {
        // At zoom 2 a still of 32 by 48 fills 64 by 96, and the pen moves on by 92 + 4 because the
        // caption needs more than the picture.
        var size = new SKSizeI((int)MathF.Round(sprite.Rect.Width * zoom), (int)MathF.Round(sprite.Rect.Height * zoom));
        // Checked once only, so a picture wider than the page is still placed, and Paint widens
        // the sheet for it.
        if (m_Pen.X + size.Width > PageWidth)
            NewRow();
        m_Cells.Add((sprite, caption, SKRectI.Create(m_Pen, size)));
        m_Bottom = Math.Max(m_Bottom, m_Pen.Y + size.Height);
        m_Pen.X += Math.Max(size.Width, minWidth) + Gap;
    }

    private void NewRow() => m_Pen = new SKPointI(Gap, m_Bottom + CaptionHeight);
}
