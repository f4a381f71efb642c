namespace Orvix.Engine;

/// <summary>
/// The texture of a shared page that went, kept until the next map for the next page, or the next growth, that wants about
/// as many rows. A texture of a few thousand rows takes the drawing driver as long to make as a frame of the fight, most of it
/// clearing the memory, which a texture kept has no need of: what a page stores covers its pictures, rims included, and
/// nothing else of it is ever drawn.
/// </summary>
internal sealed class SpareTexture : IDisposable
{
    private ITexture? m_Texture;
    private int m_Width;

    /// <summary>The rows of the texture kept, 0 if none is.</summary>
    public int Rows { get; private set; }

    public long Bytes => 4L * m_Width * Rows;

    /// <summary>How many textures were taken in place of new ones since the start.</summary>
    public int Taken { get; private set; }

    /// <summary>Keeps a texture of that size, and lets go the one kept before unless it is the taller.</summary>
    public void Keep(ITexture texture, int width, int rows)
    {
        if (m_Texture != null && Rows > rows && m_Width == width)
        {
            texture.Dispose();
            return;
        }

        Dispose();
        (m_Texture, m_Width, Rows) = (texture, width, rows);
    }

    /// <summary>
    /// The texture kept, and its rows, if it is as wide and has at least the rows asked for, but not a quarter more: a page
    /// would otherwise hold far more than its art.
    /// </summary>
    public (ITexture Texture, int Rows)? TryTake(int width, int rows)
    {
        if (m_Texture is not { } texture || m_Width != width || Rows < rows || Rows > rows + rows / 4)
            return null;

        (ITexture, int) taken = (texture, Rows);
        (m_Texture, Rows) = (null, 0);
        Taken++;
        return taken;
    }

    public void Dispose()
    {
        m_Texture?.Dispose();
        (m_Texture, Rows) = (null, 0);
    }
}
