using SkiaSharp;

namespace Orvix.Engine;

/// <summary>
/// The textures that sprites and glyphs are packed into at run time. Painted images wait in memory and enter a texture only
/// when they are drawn, so that one page holds a whole fight, however much art the run has seen. Once in a texture, an
/// image keeps no pixels of its own: when its page is let go, those that were drawn lately are read back from it first.
/// </summary>
internal sealed class Atlas(IDrawDevice device) : IDisposable
{
    private const int PageSide = 4096;
    private const int FirstRows = 512;
    private const int OwnPageAbove = 1024;
    private const int FramesBetweenRepackings = 600;
    private const long PaintedBudgetBytes = 16L << 20;
    private const int ReadRows = 256;

    // What a frame moves from a page left behind into the current one, rims included: a few frames' worth for a whole page.
    private const long MovedBytesPerFrame = 2L << 20;

    // The frame being collected and the one before, which is on the screen.
    private const int ReadAfterClearFrames = 2;

    private readonly List<AtlasPage> m_Pages = [];
    private readonly List<AtlasPage> m_OwnPages = [];
    private readonly List<AtlasPage> m_Leaving = [];
    private readonly List<SpriteImage> m_Moving = [];
    private readonly List<SpriteImage> m_Pending = [];
    private readonly List<SpriteImage> m_Painted = [];
    private readonly List<SpriteImage> m_Placed = [];
    private readonly Dictionary<string, int> m_RowsOfMaps = [];
    private readonly SpareTexture m_Spare = new();
    private string m_Map = "";

    // How tall the pages of the map left last grew.
    private int m_LeftRows;

    // The first page of the map that the player is on the way to, made before it is entered.
    private (string Map, AtlasPage Page)? m_Ahead;
    private long m_PaintedBytes;
    private int m_PackedInFrame;

    // The widest and the tallest picture stored in a shared page on this map, rims included.
    private (int Width, int Height) m_Largest;

    // The frame in which a texture was last asked to be made ahead.
    private int m_ForeseenFrame;

    public int Frame { get; private set; }

    /// <summary>Pixels kept in memory until their image enters a texture, or enters one again.</summary>
    public long PaintedBytes => m_PaintedBytes;

    /// <summary>How often a picture was wanted in the window before it was painted, and a stand-in or nothing was drawn.</summary>
    public int Misses { get; set; }

    /// <summary>How many images were painted again, or read again from the cache folder, after their pixels were let go.</summary>
    public int Repaints { get; private set; }

    /// <summary>How many images were painted, or read from the cache folder, since the start.</summary>
    public int Paints { get; private set; }

    /// <summary>Whether some image that was begun is still being painted, or waits for a painter.</summary>
    public bool IsPainting => m_Pending.Exists(static image => image.Job is { IsValueCreated: false });

    /// <summary>The bytes of the pictures stored into the textures since the start, rims included.</summary>
    public long StoredBytes { get; private set; }

    /// <summary>How often a page has grown taller since the start.</summary>
    public int Growths { get; private set; }

    private IEnumerable<AtlasPage> Textures =>
        m_Pages.Concat(m_OwnPages).Concat(m_Leaving).Concat(m_Ahead is { Page: var ahead } ? [ahead] : []);

    public long TextureBytes => Textures.Sum(static page => page.Bytes) + m_Spare.Bytes;

    /// <summary>What the pictures in the textures take, down to the lowest one of each page.</summary>
    public long FilledTextureBytes => Textures.Sum(static page => 4L * page.Width * page.FilledRows);

    public int PageCount => m_Pages.Count + m_OwnPages.Count + m_Leaving.Count + (m_Ahead is null ? 0 : 1);

    /// <summary>How many textures were made for pages or their growths since the start; a page that took a kept one makes none.</summary>
    public int TexturesMade { get; private set; }

    /// <summary>How many pages or growths took the texture of a full page that went, in place of making one.</summary>
    public int SparesTaken => m_Spare.Taken;

    /// <summary>The rows of the tallest texture kept from a full page that went, 0 if none is.</summary>
    public int SpareRows => m_Spare.Rows;

    /// <summary>How many textures of full pages that went are kept.</summary>
    public int SpareCount => m_Spare.Count;

    /// <summary>Pictures in pages left behind, drawn lately, that are still to be copied into the current page.</summary>
    public int MovesLeft => m_Moving.Count;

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

        // The pages drawn since the next map's first page was made have grown, so entering it would want other rows.
        if (m_Ahead is ({ } aheadFor, { } ahead) && ahead.Rows != Math.Min(RowsOnEntering(aheadFor), PageSide))
            MakePageAhead(aheadFor);

        // A fight whose art is all stored grows no more: what was made ahead for it would only sit in memory.
        if (Frame - m_ForeseenFrame == FramesBetweenRepackings)
            device.DropAhead();
        MoveSome();
        if (Frame % FramesBetweenRepackings == 0)
            ForgetUndrawnReadBacks();
        if (m_PaintedBytes > PaintedBudgetBytes)
            ForgetOldestImages();
    }

    public void Begin(SpriteImage image, Func<Raster> paint)
    {
        Repaints += image.WasPainted ? 1 : 0;
        Paints++;
        image.Job = new(() => image.Cut(paint()));
        m_Pending.Add(image);
    }

    /// <summary>Takes over a begun image, painting it here if no worker has yet.</summary>
    public void Finish(SpriteImage image)
    {
        (image.Pixels, image.Coverage) = image.Job!.Value;
        (image.Job, image.LastUsedFrame, image.WasPainted) = (null, Frame, true);
        m_Painted.Add(image);
        m_PaintedBytes += image.Bytes;
        SpritePicture.ReportFailures();
    }

    /// <summary>Makes sure that a painted image is in a texture.</summary>
    public SpriteImage Place(SpriteImage image)
    {
        image.LastUsedFrame = Frame;
        if (image.Region.IsValid)
            return image;

        image.Region = Add(image.Pixels!);
        m_Painted.Remove(image);
        m_PaintedBytes -= image.Bytes;
        image.Pixels!.GiveBack();
        (image.Pixels, image.WasPlaced) = (null, true);
        m_Placed.Add(image);
        return image;
    }

    /// <summary>Stores pixels that have a rim of one.</summary>
    public AtlasRegion Add(Raster pixels)
    {
        StoredBytes += 4L * pixels.Width * pixels.Height;
        if (pixels.Width > OwnPageAbove || pixels.Height > OwnPageAbove)
            return AddPage(m_OwnPages, pixels.Width, pixels.Height, pixels.Height).TryAdd(pixels)!.Value;

        AtlasRegion region = TryTake(pixels.Width, pixels.Height)!.Value;
        region.Page!.Write(region.Area.Left, region.Area.Top, pixels);
        return region;
    }

    /// <summary>
    /// Leaves the shared pages behind as a new map is entered, remembering how tall the last map's page grew, and makes the
    /// new map's first page in the frame that loads it (see <see cref="FirstRowsOf"/>), unless it was made on the way there
    /// (see <see cref="MakePageAhead"/>). A picture on a page of its own stays
    /// there, and its page goes once it has not been drawn for a while, as in play, with nothing to read back from it:
    /// reading a whole picture back would hold up the frame that loads. A full page of the last map leaves its texture
    /// for a page or a growth of this one to take (see <see cref="SpareTexture"/>), until the next map.
    /// </summary>
    /// <remarks>
    /// What a page costs to grow is mostly the making of its taller texture: in the window, one of 4096 rows took as long to
    /// make as a frame of the fight, and copying the old rows into it on the device a tenth of that. So the rows that a map
    /// will want are made in the frame that loads it, behind the fade, rather than a few more at a time in the frames of its
    /// fight, picture by picture.
    /// </remarks>
    public void EnterMap(string map)
    {
        int rows = RowsOnEntering(map);
        if (m_Pages.Count > 0)
            m_RowsOfMaps[m_Map] = m_LeftRows = m_Pages.Max(static page => page.Rows);
        (m_Map, m_Largest) = (map, (0, 0));
        foreach (AtlasPage page in m_Pages)
            Leave(page, ReadAfterClearFrames);
        m_Pages.Clear();

        if (m_Ahead is ({ } aheadFor, { } ahead) && aheadFor == map && ahead.Rows == Math.Min(rows, PageSide))
        {
            ahead.LastDrawnFrame = Frame;
            m_Pages.Add(ahead);
        }
        else
        {
            m_Ahead?.Page.Dispose();
            AddPage(m_Pages, PageSide, PageSide, rows);
        }

        m_Ahead = null;

        // Textures kept on the last map and not taken there are not wanted: the pages left now may leave some for this map.
        m_Spare.Dispose();
        device.DropAhead();
    }

    /// <summary>
    /// Makes, before the map is entered, the first page that <see cref="EnterMap"/> would make for it, on a frame of the way
    /// there rather than in the frame that loads it. Where the pages drawn meanwhile grow, so that the map would want other
    /// rows, it is made again at the next frame's start (see <see cref="BeginFrame"/>); entering that map then takes it, and
    /// entering another map lets it go. Like a page made at the load, it takes the
    /// texture kept from a full page if that serves.
    /// </summary>
    public void MakePageAhead(string map)
    {
        m_Ahead?.Page.Dispose();
        m_Ahead = null;
        int taken = m_Spare.Taken;
        m_Ahead = (map, new AtlasPage(device, PageSide, PageSide, RowsOnEntering(map), m_Spare));
        TexturesMade += m_Spare.Taken == taken ? 1 : 0;
    }

    /// <summary>The rows of the first page of that map, were it entered now (see <see cref="FirstRowsOf"/>).</summary>
    private int RowsOnEntering(string map)
    {
        if (m_Pages.Count == 0)
            return FirstRowsOf(map);

        int grown = m_Pages.Max(static page => page.Rows);
        return map == m_Map ? grown : m_RowsOfMaps.GetValueOrDefault(map, Math.Max(FirstRows, grown));
    }

    /// <summary>
    /// The rows that the first page of that map begins with: as many as it grew to when it was last entered, and on a first
    /// visit as many as the map before it grew to. The maps of one trial draw the same player and mostly the same monsters
    /// and effects, so the next one seldom needs fewer, and a page as short as the rows first drawn would grow three to six
    /// times in its first fight.
    /// </summary>
    public int FirstRowsOf(string map) => m_RowsOfMaps.GetValueOrDefault(map, Math.Max(FirstRows, m_LeftRows));

    /// <summary>
    /// Drops every page; whatever is drawn next is stored again, from the pixels of what was drawn in the last frame, which
    /// are read back, or painted again.
    /// </summary>
    /// <param name="texturesLost">Whether the pages can no longer be read, so that what they held must be painted again.</param>
    public void Clear(bool texturesLost = false)
    {
        m_Ahead?.Page.Dispose();
        m_Ahead = null;
        device.DropAhead();
        if (texturesLost)
        {
            m_Spare.Dispose();
            m_Moving.Clear();
            m_Leaving.ForEach(page => LetGo(page, 0));
            m_Leaving.Clear();
        }

        foreach (AtlasPage page in m_OwnPages)
            LetGo(page, texturesLost ? 0 : ReadAfterClearFrames);
        foreach (AtlasPage page in m_Pages)
        {
            if (texturesLost)
                LetGo(page, 0);
            else
                Leave(page, ReadAfterClearFrames);
        }

        m_Pages.Clear();
        m_OwnPages.Clear();
    }

    /// <summary>Lets go the textures kept from full pages that went, and one made ahead, as when nobody plays.</summary>
    public void DropSpare()
    {
        m_Spare.Dispose();
        device.DropAhead();
    }

    public void Dispose()
    {
        Clear(texturesLost: true);
        m_Pending.ForEach(image => image.Job = null);
        m_Painted.ForEach(image => image.Pixels = null);
    }

    private AtlasPage AddPage(List<AtlasPage> pages, int width, int height, int rows)
    {
        int taken = m_Spare.Taken;
        pages.Add(new AtlasPage(device, width, height, rows, pages == m_Pages ? m_Spare : null) { LastDrawnFrame = Frame });
        TexturesMade += m_Spare.Taken == taken ? 1 : 0;
        return pages[^1];
    }

    /// <summary>Once the first page has overflowed, it is left behind: what is still on the screen moves to the new one.</summary>
    private void DropIdlePages()
    {
        if (m_Pages.Count > 1 && Frame - m_PackedInFrame >= FramesBetweenRepackings)
        {
            m_PackedInFrame = Frame;
            for (; m_Pages.Count > 1; m_Pages.RemoveAt(0))
                Leave(m_Pages[0], FramesBetweenRepackings);
        }

        for (int i = m_OwnPages.Count - 1; i >= 0; i--)
        {
            if (Frame - m_OwnPages[i].LastDrawnFrame < FramesBetweenRepackings)
                continue;

            LetGo(m_OwnPages[i], FramesBetweenRepackings);
            m_OwnPages.RemoveAt(i);
        }
    }

    /// <summary>
    /// Leaves a page behind. The images in it that were drawn within the last frames given are copied into the current page
    /// over the next frames, a few at a time, and drawn from the old one until then; the others are painted again, or read
    /// from the cache folder, should they be wanted after all. Where the device cannot copy between textures, the page is let
    /// go at once.
    /// </summary>
    private void Leave(AtlasPage page, int drawnWithinFrames)
    {
        List<SpriteImage> drawn = SortOut(page, drawnWithinFrames, staysPlaced: true);

        // The last drawn go first, so that what is on the screen leaves the old page soonest.
        drawn.Sort(static (a, b) => a.LastUsedFrame.CompareTo(b.LastUsedFrame));
        m_Moving.AddRange(drawn);
        m_Leaving.Add(page);
    }

    /// <summary>
    /// Copies pictures of the pages left behind into the current page, up to a frame's share, from the end of the list. A
    /// picture that the current page cannot hold as it is waits while the texture that it would take is still being made
    /// ahead, and is drawn from its old page until then: a move is never worth the frame waiting for the texture's making.
    /// </summary>
    private void MoveSome()
    {
        long moved = 0;
        while (m_Moving.Count > 0 && moved < MovedBytesPerFrame)
        {
            SpriteImage image = m_Moving[^1];
            SKRectI area = image.Region.Area;
            if (image.Region.IsValid && device.IsMakingAhead && !CurrentPageHolds(area.Width, area.Height))
                return;

            AtlasRegion? region = image.Region.IsValid ? TryTake(area.Width, area.Height) : null;
            if (region is { } into && into.Page!.TryCopy(image.Region.Page!.Texture, area, into.Area.Left, into.Area.Top))
            {
                image.Region = into;
                moved += 4L * area.Width * area.Height;
                m_Moving.RemoveAt(m_Moving.Count - 1);
                continue;
            }

            // The device cannot copy, so the rest are read back together as their pages go.
            foreach (AtlasPage page in m_Leaving)
                LetGo(page, int.MaxValue);
            m_Moving.Clear();
            m_Leaving.Clear();
            return;
        }

        if (m_Moving.Count > 0)
            return;

        // A full page that went is kept for a next page or growth to take: the map that filled it is likely to fill more.
        foreach (AtlasPage page in m_Leaving)
        {
            if (page.Rows == page.FullHeight)
                page.GoLeavingTexture();
            else
                page.Dispose();
        }

        m_Leaving.Clear();
    }

    private bool CurrentPageHolds(int width, int height) => m_Pages.Count > 0 && m_Pages[^1].RowsWantedFor(width, height) == 0;

    /// <summary>Room in the current page, or in a new one if it is full.</summary>
    private AtlasRegion? TryTake(int width, int height)
    {
        int rows = m_Pages.Count > 0 ? m_Pages[^1].Rows : 0;
        int taken = m_Spare.Taken;
        AtlasRegion? region = m_Pages.Count > 0 ? m_Pages[^1].TryTake(width, height) : null;
        bool grew = m_Pages.Count > 0 && m_Pages[^1].Rows > rows;
        Growths += grew ? 1 : 0;
        TexturesMade += grew && m_Spare.Taken == taken ? 1 : 0;
        // A page that follows one that overflowed is sure to fill too.
        region ??= AddPage(m_Pages, PageSide, PageSide, m_Pages.Count > 0 ? PageSide : FirstRowsOf(m_Map)).TryTake(width, height);
        Foresee(width, height);
        return region;
    }

    /// <summary>
    /// Has the device make ahead the texture that a picture as wide and as tall as the largest stored on this map would have
    /// the current page make next: its growth, or the next page. The pictures of a fight come in few sizes, a monster's
    /// frames all of one, and the largest of them is the one that overflows first; where a kept texture would serve, nothing
    /// is made.
    /// </summary>
    /// <remarks>
    /// Making a texture is most of what a growth or a new page costs its frame, in proportion to its rows: made ahead, that
    /// frame only copies the old rows on the device, or takes the texture made. Once nothing has been asked for in
    /// <see cref="FramesBetweenRepackings"/> frames, what was made is let go (see <see cref="BeginFrame"/>).
    /// </remarks>
    private void Foresee(int width, int height)
    {
        m_Largest = (Math.Max(m_Largest.Width, width), Math.Max(m_Largest.Height, height));
        int rows = m_Pages[^1].RowsWantedFor(m_Largest.Width, m_Largest.Height);
        if (rows <= 0 || m_Spare.Serves(PageSide, rows))
            return;

        device.MakeAhead(PageSide, rows);
        m_ForeseenFrame = Frame;
    }

    /// <summary>
    /// Disposes of a page. The images in it that were drawn within the last frames given get their pixels back from it, to
    /// enter the next page when they are drawn again; the others are painted again, or read from the cache folder, should
    /// they be wanted after all.
    /// </summary>
    private void LetGo(AtlasPage page, int drawnWithinFrames)
    {
        List<SpriteImage> drawn = SortOut(page, drawnWithinFrames, staysPlaced: false);
        if (drawn.Count > 0)
            ReadBack(page, drawn);
        page.Dispose();
    }

    /// <summary>The images in a page that were drawn within the last frames given; the others lose their place in it.</summary>
    /// <param name="staysPlaced">Whether those drawn lately are still counted among the placed, as they are when they move.</param>
    private List<SpriteImage> SortOut(AtlasPage page, int drawnWithinFrames, bool staysPlaced)
    {
        List<SpriteImage> drawn = [];
        for (int i = m_Placed.Count - 1; i >= 0; i--)
        {
            SpriteImage image = m_Placed[i];
            if (image.Region.Page != page)
                continue;

            bool lately = Frame - image.LastUsedFrame < drawnWithinFrames;
            if (lately)
                drawn.Add(image);
            else
                image.Region = default;
            if (!lately || !staysPlaced)
                m_Placed.RemoveAt(i);
        }

        return drawn;
    }

    /// <summary>Reads the page a band of rows at a time, and only the bands that the images lie in.</summary>
    private void ReadBack(AtlasPage page, List<SpriteImage> images)
    {
        foreach (SpriteImage image in images)
        {
            SKRectI area = image.Region.Area;
            image.Pixels = Raster.Take(area.Width, area.Height);
        }

        Raster band = Raster.Take(page.Width, Math.Min(ReadRows, page.Rows));
        for (int top = 0; top < page.Rows; top += band.Height)
        {
            int rows = Math.Min(band.Height, page.Rows - top);
            bool read = false;
            foreach (SpriteImage image in images)
            {
                SKRectI area = image.Region.Area;
                int from = Math.Max(area.Top, top);
                int to = Math.Min(area.Bottom, top + rows);
                if (from >= to)
                    continue;

                if (!read)
                    device.Read(page.Texture, top, rows, band);
                read = true;
                for (int y = from; y < to; y++)
                {
                    band.Pixels.Slice((y - top) * band.Width + area.Left, area.Width)
                        .CopyTo(image.Pixels!.Pixels[((y - area.Top) * area.Width)..]);
                }
            }
        }

        band.GiveBack();
        foreach (SpriteImage image in images)
        {
            image.Region = default;
            m_Painted.Add(image);
            m_PaintedBytes += image.Bytes;
        }
    }

    /// <summary>Pixels read back from a page that was let go, whose image has not been drawn since, as with a map left behind.</summary>
    private void ForgetUndrawnReadBacks()
    {
        for (int i = m_Painted.Count - 1; i >= 0; i--)
        {
            SpriteImage image = m_Painted[i];
            if (!image.WasPlaced || Frame - image.LastUsedFrame < FramesBetweenRepackings)
                continue;

            m_PaintedBytes -= image.Bytes;
            image.Pixels!.GiveBack();
            image.Pixels = null;
            m_Painted.RemoveAt(i);
        }
    }

    /// <summary>They are painted again, or read from the cache folder, should they be wanted after all.</summary>
    private void ForgetOldestImages()
    {
        m_Painted.Sort(static (a, b) => b.LastUsedFrame.CompareTo(a.LastUsedFrame));
        for (; m_PaintedBytes > PaintedBudgetBytes * 7 / 8 && m_Painted[^1].LastUsedFrame < Frame - 1; m_Painted.RemoveAt(m_Painted.Count - 1))
        {
            m_PaintedBytes -= m_Painted[^1].Bytes;
            m_Painted[^1].Pixels!.GiveBack();
            m_Painted[^1].Pixels = null;
        }
    }
}
