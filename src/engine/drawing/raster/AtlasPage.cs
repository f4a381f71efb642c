using SkiaSharp;

namespace Orvix.Engine;

/// <summary>
/// One texture of the atlas. Pictures are packed from the top, each as high up as it fits along the skyline of those before
/// it; the texture holds only the rows that are taken so far, and grows when they are not enough. Texture coordinates are
/// given over the whole page, as if every row were there.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    private readonly IDrawDevice m_Device;
    private readonly SpareTexture? m_Spare;

    // The lowest taken row under each stretch of columns, left to right, covering the whole width.
    private readonly List<(int X, int Y, int Width)> m_Skyline;

    /// <param name="rows">How many rows the texture has at first.</param>
    /// <param name="spare">A texture left by a page that went, taken in place of a new one where it is tall enough.</param>
    public AtlasPage(IDrawDevice device, int width, int height, int rows, SpareTexture? spare = null)
    {
        (m_Device, m_Spare, Width, FullHeight, Rows) = (device, spare, width, height, Math.Min(rows, height));
        m_Skyline = [(0, 0, width)];
        if (spare?.TryTake(width, Rows) is (ITexture texture, int taken))
            (Texture, Rows) = (texture, taken);
        else
            Texture = device.CreateTexture(width, Rows);
    }

    public ITexture Texture { get; private set; }

    public int Width { get; }

    /// <summary>The height that the texture coordinates are given over.</summary>
    public int FullHeight { get; }

    /// <summary>The rows that the texture has now.</summary>
    public int Rows { get; private set; }

    public long Bytes => 4L * Width * Rows;

    /// <summary>The rows down to the lowest picture.</summary>
    public int FilledRows { get; private set; }

    public bool IsAlive { get; private set; } = true;

    public int LastDrawnFrame { get; set; }

    /// <summary>How many times pixels were stored into the page; a frame drawn before a store may not look the same after.</summary>
    public int Writes { get; private set; }

    /// <summary>Stores pixels that have a rim; the region lies inside the rim.</summary>
    public AtlasRegion? TryAdd(Raster pixels)
    {
        if (TryTake(pixels.Width, pixels.Height) is not { } region)
            return null;

        SKRectI area = region.Area;
        Write(area.Left, area.Top, pixels);
        return region;
    }

    /// <summary>Takes room for pixels of that size with their rim, and grows to hold it; the region lies inside the rim.</summary>
    public AtlasRegion? TryTake(int width, int height)
    {
        if (Find(width, height) is not (int index, int y))
            return null;

        int x = m_Skyline[index].X;
        Take(index, x, y + height, width);
        FilledRows = Math.Max(FilledRows, y + height);
        if (Rows < FilledRows)
            Grow();

        var size = new Vector2(Width, FullHeight);
        return new AtlasRegion(this, new Vector2(x + 1, y + height - 1) / size, new Vector2(x + width - 1, y + 1) / size);
    }

    /// <summary>Stores pixels at that place of the texture.</summary>
    public void Write(int x, int y, Raster pixels)
    {
        Texture.Write(x, y, pixels);
        Writes++;
    }

    /// <summary>Copies an area of another texture to that place of this one, on the device; false if the device cannot.</summary>
    public bool TryCopy(ITexture from, SKRectI area, int x, int y)
    {
        if (!m_Device.TryCopy(from, area, Texture, x, y))
            return false;

        Writes++;
        return true;
    }

    public void Dispose()
    {
        IsAlive = false;
        Texture.Dispose();
    }

    /// <summary>Goes, handing its texture over to be taken by a page to come; what it holds is never drawn again.</summary>
    public void GoLeavingTexture()
    {
        IsAlive = false;
        m_Spare!.Keep(Texture, Width, Rows);
    }

    /// <summary>
    /// The rows of the texture that the next picture of that size, with its rim, would have the page take: as many as it grows
    /// to if the picture would lie below its rows, all of them for the next page if it fits nowhere here, 0 if it fits.
    /// </summary>
    public int RowsWantedFor(int width, int height)
    {
        if (Find(width, height) is not (_, int y))
            return FullHeight;

        return y + height <= Rows ? 0 : GrownRows(Math.Max(FilledRows, y + height));
    }

    /// <summary>The stretch at whose left a picture would lie highest, and the row of its top; null if it fits nowhere.</summary>
    private (int Index, int Y)? Find(int width, int height)
    {
        (int Index, int Y)? best = null;
        for (int i = 0; i < m_Skyline.Count && m_Skyline[i].X + width <= Width; i++)
        {
            int y = 0;
            for (int j = i; j < m_Skyline.Count && m_Skyline[j].X < m_Skyline[i].X + width; j++)
                y = Math.Max(y, m_Skyline[j].Y);
            if (y + height <= FullHeight && (best is not { } found || y < found.Y))
                best = (i, y);
        }

        return best;
    }

    /// <summary>Raises the skyline over the columns that a picture now takes, from the stretch where it begins.</summary>
    private void Take(int index, int x, int bottom, int width)
    {
        int end = x + width;
        while (index < m_Skyline.Count && m_Skyline[index].X + m_Skyline[index].Width <= end)
            m_Skyline.RemoveAt(index);
        if (index < m_Skyline.Count && m_Skyline[index].X < end)
        {
            (int X, int Y, int Width) rest = m_Skyline[index];
            m_Skyline[index] = (end, rest.Y, rest.X + rest.Width - end);
        }

        m_Skyline.Insert(index, (x, bottom, width));
        if (index > 0 && m_Skyline[index - 1].Y == bottom)
        {
            m_Skyline[index - 1] = (m_Skyline[index - 1].X, bottom, m_Skyline[index - 1].Width + width);
            m_Skyline.RemoveAt(index--);
        }

        if (index + 1 < m_Skyline.Count && m_Skyline[index + 1].Y == bottom)
        {
            m_Skyline[index] = (m_Skyline[index].X, bottom, m_Skyline[index].Width + m_Skyline[index + 1].Width);
            m_Skyline.RemoveAt(index + 1);
        }
    }

    /// <summary>The rows that the page grows to when its pictures fill that many.</summary>
    private int GrownRows(int filled)
    {
        int step = Math.Max(FullHeight / 16, 1);
        int wanted = Rows * 2 >= FullHeight ? FullHeight : Math.Max(filled, Rows + (Rows + 3) / 4);
        return Math.Min((wanted + step - 1) / step * step, FullHeight);
    }

    /// <summary>
    /// By a quarter at least, in sixteenths of the whole height, so that a page that fills grows seldom; a page past half the
    /// whole height grows to all of it.
    /// </summary>
    /// <remarks>
    /// Making the taller texture is most of what a growth costs, in proportion to its rows, and a page whose art has taken
    /// half of it is most often on its way to fill it: a boss's map fills its page and more. Grown a quarter at a time it
    /// would make three more textures on the way, each in a frame of the fight; at once, one.
    /// </remarks>
    private void Grow()
    {
        int rows = GrownRows(FilledRows);
        if (m_Spare?.TryTake(Width, rows) is (ITexture spare, int taken))
        {
            if (m_Device.TryCopy(Texture, new SKRectI(0, 0, Width, Rows), spare, 0, 0))
            {
                Texture.Dispose();
                (Texture, Rows) = (spare, taken);
                return;
            }

            spare.Dispose();
        }

        Texture = m_Device.Enlarge(Texture, Width, Rows, rows);
        Rows = rows;
    }
}
