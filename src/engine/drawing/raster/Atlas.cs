using System.Diagnostics;

namespace Orvix.Engine;

/// <summary>
/// The textures that sprites and glyphs are packed into at run time; pages that go unused are dropped when it is full.
/// </summary>
internal sealed class Atlas(IDrawDevice device) : IDisposable
{
    private const int PageSide = 2048;
    private const int OwnPageAbove = 1024;
    private const long BudgetBytes = 512L << 20;

    private static readonly TimeSpan s_PaintTimePerFrame = TimeSpan.FromMilliseconds(5);

    private readonly List<AtlasPage> m_Pages = [];
    private readonly List<SpriteImage> m_Pending = [];
    private TimeSpan m_PaintTime;

    public int Frame { get; private set; }

    /// <summary>Whether drawing waits for every image in place of using stand-ins, as a picture of one frame must.</summary>
    public bool WaitsForArt { get; set; }

    public bool HasTimeToPaint => m_PaintTime < s_PaintTimePerFrame;

    public void BeginFrame()
    {
        Frame++;
        m_PaintTime = TimeSpan.Zero;
        foreach (SpriteImage image in m_Pending)
        {
            if (image.Job is { IsValueCreated: true } && HasTimeToPaint)
                Finish(image);
        }

        m_Pending.RemoveAll(static image => !image.IsPending);
    }

    public void Begin(SpriteImage image, Func<Raster> paint)
    {
        image.Job = new(() => image.Cut(paint()));
        m_Pending.Add(image);
    }

    /// <summary>Stores a begun image, painting it here if no worker has yet.</summary>
    public void Finish(SpriteImage image)
    {
        long start = Stopwatch.GetTimestamp();
        (Raster pixels, image.Coverage) = image.Job!.Value;
        image.Region = Add(pixels);
        image.Job = null;
        m_PaintTime += Stopwatch.GetElapsedTime(start);
        SpritePicture.ReportFailures();
    }

    /// <summary>Stores pixels that have a rim of one.</summary>
    public AtlasRegion Add(Raster pixels)
    {
        if (pixels.Width > OwnPageAbove || pixels.Height > OwnPageAbove)
            return AddPage(pixels.Width, pixels.Height).TryAdd(pixels)!.Value;

        for (int i = m_Pages.Count - 1; i >= 0; i--)
        {
            if (m_Pages[i].TryAdd(pixels) is { } region)
                return region;
        }

        return AddPage(PageSide, PageSide).TryAdd(pixels)!.Value;
    }

    /// <summary>Drops every page; whatever is drawn next is painted again.</summary>
    public void Clear()
    {
        m_Pages.ForEach(page => page.Dispose());
        m_Pages.Clear();
    }

    public void Dispose()
    {
        Clear();
        m_Pending.ForEach(image => image.Job = null);
    }

    private AtlasPage AddPage(int width, int height)
    {
        while (m_Pages.Sum(page => page.Bytes) > BudgetBytes
            && m_Pages.MinBy(page => page.LastDrawnFrame) is { } oldest
            && oldest.LastDrawnFrame < Frame - 1)
        {
            oldest.Dispose();
            m_Pages.Remove(oldest);
        }

        var added = new AtlasPage(device.CreateTexture(width, height), width, height) { LastDrawnFrame = Frame };
        m_Pages.Add(added);
        return added;
    }
}
