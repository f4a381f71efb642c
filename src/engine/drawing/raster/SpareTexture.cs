namespace Orvix.Engine;

/// <summary>
/// The textures of shared pages that went, kept until the next map for the next pages, or growths, that want about as many
/// rows. A texture of a few thousand rows takes the drawing driver as long to make as a frame of the fight, most of it
/// clearing the memory, which a texture kept has no need of: what a page stores covers its pictures, rims included, and
/// nothing else of it is ever drawn.
/// </summary>
/// <remarks>
/// A map whose art is more than a page overflows again and again, and the pages that it leaves go together once they have
/// been idle a while, so that a few textures go at once and the next overflows want as many; more than
/// <see cref="MaxKept"/> are not kept.
/// </remarks>
internal sealed class SpareTexture : IDisposable
{
    /// <summary>How many textures are kept at most; the shortest go first.</summary>
    public const int MaxKept = 2;

    // The textures kept, the last kept taken first.
    private readonly List<(ITexture Texture, int Width, int Rows)> m_Kept = [];

    /// <summary>The rows of the tallest texture kept, 0 if none is.</summary>
    public int Rows => m_Kept.Count > 0 ? m_Kept.Max(static kept => kept.Rows) : 0;

    /// <summary>How many textures are kept.</summary>
    public int Count => m_Kept.Count;

    public long Bytes => m_Kept.Sum(static kept => 4L * kept.Width * kept.Rows);

    /// <summary>How many textures were taken in place of new ones since the start.</summary>
    public int Taken { get; private set; }

    /// <summary>Keeps a texture of that size; beyond <see cref="MaxKept"/>, the shortest of them goes (of equal ones, the oldest).</summary>
    public void Keep(ITexture texture, int width, int rows)
    {
        m_Kept.Add((texture, width, rows));
        if (m_Kept.Count <= MaxKept)
            return;

        int shortest = 0;
        for (int i = 1; i < m_Kept.Count; i++)
        {
            if (m_Kept[i].Rows < m_Kept[shortest].Rows)
                shortest = i;
        }

        m_Kept[shortest].Texture.Dispose();
        m_Kept.RemoveAt(shortest);
    }

    /// <summary>
    /// A texture kept, and its rows, if one is as wide and has at least the rows asked for, but not a quarter more: a page
    /// would otherwise hold far more than its art. Of those that serve, the last kept is taken.
    /// </summary>
    public (ITexture Texture, int Rows)? TryTake(int width, int rows)
    {
        for (int i = m_Kept.Count - 1; i >= 0; i--)
        {
            (ITexture texture, int keptWidth, int keptRows) = m_Kept[i];
            if (!Serves(keptWidth, keptRows, width, rows))
                continue;

            m_Kept.RemoveAt(i);
            Taken++;
            return (texture, keptRows);
        }

        return null;
    }

    /// <summary>Whether a texture kept would be taken by a page or growth of that size.</summary>
    public bool Serves(int width, int rows) => m_Kept.Exists(kept => Serves(kept.Width, kept.Rows, width, rows));

    private static bool Serves(int keptWidth, int keptRows, int width, int rows) =>
        keptWidth == width && keptRows >= rows && keptRows <= rows + rows / 4;

    public void Dispose()
    {
        m_Kept.ForEach(static kept => kept.Texture.Dispose());
        m_Kept.Clear();
    }
}
