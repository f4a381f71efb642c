namespace Orvix.Engine;

/// <summary>One texture of the atlas, filled shelf by shelf.</summary>
internal sealed class AtlasPage(ITexture texture, int width, int height) : IDisposable
{
    private const int ShelfStep = 8;

    private readonly List<(int Y, int Height, int Used)> m_Shelves = [];
    private int m_Top;

    public ITexture Texture { get; } = texture;

    public long Bytes => 4L * width * height;

    public bool IsAlive { get; private set; } = true;

    public int LastDrawnFrame { get; set; }

    /// <summary>Stores pixels that have a rim; the region lies inside the rim.</summary>
    public AtlasRegion? TryAdd(Raster pixels)
    {
        int index = m_Shelves.FindIndex(shelf =>
            shelf.Height >= pixels.Height && shelf.Height <= pixels.Height * 5 / 4 + ShelfStep
                && shelf.Used + pixels.Width <= width);
        if (index < 0)
        {
            if (m_Top + pixels.Height > height || pixels.Width > width)
                return null;

            index = m_Shelves.Count;
            m_Shelves.Add((m_Top, Math.Min((pixels.Height + ShelfStep - 1) / ShelfStep * ShelfStep, height - m_Top), 0));
            m_Top += m_Shelves[index].Height;
        }

        (int y, int shelfHeight, int x) = m_Shelves[index];
        m_Shelves[index] = (y, shelfHeight, x + pixels.Width);
        Texture.Write(x, y, pixels);
        var size = new Vector2(width, height);
        return new AtlasRegion(
            this, new Vector2(x + 1, y + pixels.Height - 1) / size, new Vector2(x + pixels.Width - 1, y + 1) / size);
    }

    public void Dispose()
    {
        IsAlive = false;
        Texture.Dispose();
    }
}
