namespace Orvix.Engine;

/// <summary>
/// The textures that sprites and glyphs are packed into at run time. Painted images wait in memory and enter a texture only
/// when they are drawn, so that one page holds a whole fight, however much art the run has seen.
/// </summary>
internal sealed class Atlas(IDrawDevice device) : IDisposable
{
    private const int PageSide = 4096;
    private const int FirstRows = 512;
    private const int OwnPageAbove = 1024;
    private const int FramesBetweenRepackings = 600;
    private const long PaintedBudgetBytes = 32L << 20;

    private readonly List<AtlasPage> m_Pages = [];
    private readonly List<AtlasPage> m_OwnPages = [];
    private readonly List<SpriteImage> m_Pending = [];
    private readonly List<SpriteImage> m_Painted = [];
    private long m_PaintedBytes;
    private int m_PackedInFrame;

    public int Frame { get; private set; }

    /// <summary>Pixels kept in memory so that an image can enter a texture again without being painted again.</summary>
    public long PaintedBytes => m_PaintedBytes;

    /// <summary>How often a picture was wanted in the window before it was painted, and a stand-in or nothing was drawn.</summary>
    public int Misses { get; set; }

    public long TextureBytes => m_Pages.Concat(m_OwnPages).Sum(static page => page.Bytes);

    /// <summary>What the pictures in the textures take, down to the lowest one of each page.</summary>
    public long FilledTextureBytes => m_Pages.Concat(m_OwnPages).Sum(static page => 4L * page.Width * page.FilledRows);

    public int PageCount => m_Pages.Count + m_OwnPages.Count;

    /// <summary>Whether drawing waits for every image in place of using stand-ins, as a picture of one frame must.</summary>
    public bool WaitsForArt { get; set; }

    /// <summary>Whether a vertex without alpha adds its colour, so that a light needs no batch of its own.</summary>
    public bool AddsWithoutAlpha => device.AddsWithoutAlpha;

    public void BeginFrame()
    {
        Frame++;
        foreach (SpriteImage image in m_Pending)
        {
            if (image.Job is { IsValueCreated: true })
                Finish(image);
        }

        m_Pending.RemoveAll(static image => !image.IsPending);
        DropIdlePages();
        if (m_PaintedBytes > PaintedBudgetBytes)
            ForgetOldestImages();
    }

    public void Begin(SpriteImage image, Func<Raster> paint)
    {
        image.Job = new(() => image.Cut(paint()));
        m_Pending.Add(image);
    }

    /// <summary>Takes over a begun image, painting it here if no worker has yet.</summary>
    public void Finish(SpriteImage image)
    {
        (image.Pixels, image.Coverage) = image.Job!.Value;
        (image.Job, image.LastUsedFrame) = (null, Frame);
        m_Painted.Add(image);
        m_PaintedBytes += image.Bytes;
        SpritePicture.ReportFailures();
    }

    /// <summary>Makes sure that a painted image is in a texture.</summary>
    public SpriteImage Place(SpriteImage image)
    {
        image.LastUsedFrame = Frame;
        if (!image.Region.IsValid)
            image.Region = Add(image.Pixels!);
        return image;
    }

    /// <summary>Stores pixels that have a rim of one.</summary>
    public AtlasRegion Add(Raster pixels)
    {
        if (pixels.Width > OwnPageAbove || pixels.Height > OwnPageAbove)
            return AddPage(m_OwnPages, pixels.Width, pixels.Height, pixels.Height).TryAdd(pixels)!.Value;

        return m_Pages.LastOrDefault()?.TryAdd(pixels) ?? AddPage(m_Pages, PageSide, PageSide, FirstRows).TryAdd(pixels)!.Value;
    }

    /// <summary>Drops every page; whatever is drawn next is stored again.</summary>
    public void Clear()
    {
        foreach (AtlasPage page in m_Pages.Concat(m_OwnPages))
            page.Dispose();
        m_Pages.Clear();
        m_OwnPages.Clear();
    }

    public void Dispose()
    {
        Clear();
        m_Pending.ForEach(image => image.Job = null);
        m_Painted.ForEach(image => image.Pixels = null);
    }

    private AtlasPage AddPage(List<AtlasPage> pages, int width, int height, int rows)
    {
        pages.Add(new AtlasPage(device, width, height, rows) { LastDrawnFrame = Frame });
        return pages[^1];
    }

    /// <summary>Once the first page has overflowed, it is left behind: what is still on the screen moves to the new one.</summary>
    private void DropIdlePages()
    {
        if (m_Pages.Count > 1 && Frame - m_PackedInFrame >= FramesBetweenRepackings)
        {
            m_PackedInFrame = Frame;
            for (; m_Pages.Count > 1; m_Pages.RemoveAt(0))
                m_Pages[0].Dispose();
        }

        for (int i = m_OwnPages.Count - 1; i >= 0; i--)
        {
            if (Frame - m_OwnPages[i].LastDrawnFrame < FramesBetweenRepackings)
                continue;

            m_OwnPages[i].Dispose();
            m_OwnPages.RemoveAt(i);
        }
    }

    /// <summary>They are painted again, or read from the cache folder, should they be wanted after all.</summary>
    private void ForgetOldestImages()
    {
        m_Painted.Sort(static (a, b) => b.LastUsedFrame.CompareTo(a.LastUsedFrame));
        for (; m_PaintedBytes > PaintedBudgetBytes * 7 / 8 && m_Painted[^1].LastUsedFrame < Frame - 1; m_Painted.RemoveAt(m_Painted.Count - 1))
        {
            m_PaintedBytes -= m_Painted[^1].Bytes;
            m_Painted[^1].Pixels = null;
        }
    }
}
