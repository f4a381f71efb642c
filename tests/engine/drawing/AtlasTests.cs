/*
 * Checks how pictures are packed into texture pages, and how pages grow, are left, are made ahead
 * and hand their textures on. A few tests draw real sprites and read the screen with ColorsAt; the
 * rest drive Atlas, AtlasPage or SpareTexture over a MemoryDevice, whose textures are plain arrays
 * that can be compared pixel by pixel. The device lists its textures in the order they were made,
 * so the last entry is the newest. Time passes for an atlas through BeginFrame, an image counts as
 * drawn when it is placed, and EnterMap begins a new page, so the order of these calls decides
 * what is kept.
 */
using SkiaSharp;

namespace Orvix.Engine.Tests;

public sealed class AtlasTests : DrawingTest
{
    /// <summary>
    /// The width and the greatest height of an atlas page here. Four pictures of 1,000 pixels fit
    /// side by side and four above one another, hence sixteen to a page.
    /// </summary>
    private const int PageSide = 4096;

    public AtlasTests()
    {
        Content.Put("Assets/red.svg", """<svg viewBox="0 0 32 32"><rect width="32" height="32" fill="#f00"/></svg>""");
        Content.Put("Assets/green.svg", """<svg viewBox="0 0 32 32"><rect width="32" height="32" fill="#0f0"/></svg>""");
    }

    [Fact]
    public void PicturesOfEverySizeKeepTheirPixelsAndPlacesWhileThePageGrows()
    {
        var device = new MemoryDevice();
        // The page may grow to 256 rows but starts with 16, so that it has to grow several times.
        var page = new AtlasPage(device, 256, 256, 16);
        (int, int)[] sizes =
        [
            (3, 3), (250, 9), (17, 5), (64, 3), (9, 20), (31, 12), (40, 17), (128, 30), (5, 40), (256, 8), (70, 64), (200, 100),
            (30, 128), (256, 40), (90, 250),
        ];
        List<(Raster Pixels, AtlasRegion Region)> placed = [];
        int refused = 0;
        // One round of the sizes covers 70,916 pixels and the whole page has 65,536, so two rounds
        // are bound to meet refusals.
        for (int i = 0; i < 2 * sizes.Length; i++)
        {
            // Every pixel of every picture is a value of its own, so an overlap or a lost row shows.
            (int width, int height) = sizes[i % sizes.Length];
            var pixels = new Raster(width, height);
            // The largest picture has 90 * 250 = 22,500 pixels, well below 2^17, so the index
            // never runs into the picture's number in the bits above it.
            for (int p = 0; p < pixels.Pixels.Length; p++)
                pixels.Pixels[p] = (uint)(i + 1) << 17 | (uint)p;
            if (page.TryAdd(pixels) is { } region)
                placed.Add((pixels, region));
            else
                refused++;
        }

        Assert.True(placed.Count > 15 && refused > 0, $"{placed.Count} placed, {refused} refused");
        // Each growth adds a quarter at least, in sixteenths of the whole height, and the old texture is let go.
        int[] rows = [.. device.Made.Select(texture => texture.Rows)];
        Assert.True(rows.Length > 3, string.Join(", ", rows));
        // From 16 rows a quarter more is 20, and the next multiple of 16 is 32; the full height of
        // 256 caps the demand.
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.True(pair.Second >= Math.Min(pair.First * 5 / 4, 256) && pair.Second % 16 == 0));
        Assert.Equal((page.Rows, false), (rows[^1], device.Made[^1].IsDisposed));
        Assert.All(device.Made.SkipLast(1), texture => Assert.True(texture.IsDisposed));
        Assert.InRange(page.FilledRows, 1, page.Rows);
        foreach ((Raster pixels, AtlasRegion region) in placed)
        {
            Assert.Same(page, region.Page);
            // A region leaves out the one-pixel rim round its picture, so the picture starts one
            // pixel further up and left. The coordinates are fractions of the full 256, whatever
            // height the page had when the picture was placed.
            var corner = Vector2.Round(new Vector2(region.BottomLeft.X, region.TopRight.Y) * 256) - Vector2.One;
            // The bottom has the greater y, hence the factor of -256. A picture of 3 by 3 has a
            // region of 1 by 1, and the two rims make it 3 again.
            Vector2 size = Vector2.Round((region.TopRight - region.BottomLeft) * new Vector2(256, -256)) + new Vector2(2);
            Assert.Equal(new Vector2(pixels.Width, pixels.Height), size);
            // Read from the newest texture, so pictures placed before a growth must have been
            // carried over with it.
            for (int y = 0; y < pixels.Height; y++)
            {
                Assert.Equal(
                    pixels.Pixels.Slice(y * pixels.Width, pixels.Width),
                    device.Made[^1].Pixels.AsSpan(((int)corner.Y + y) * 256 + (int)corner.X, pixels.Width));
            }
        }
    }

    [Fact]
    public void ASpriteDrawnBeforeItsPageGrewAndOnePlacedBelowTheFirstRowsBothShow()
    {
        Spawn("SpriteRenderer: { Sprite: red.png }");
        Assert.Equal("ff0000", ColorsAt(Vector2.Zero));
        Atlas atlas = Graphics.List.Atlas;
        long first = atlas.TextureBytes;

        // Rows of fillers push the lowest free place past some growths of the page.
        while (atlas.FilledTextureBytes < 3 * first)
            atlas.Add(new Raster(66, 66));
        Spawn("SpriteRenderer: { Sprite: green.png }").Position = new Vector2(3, 0);

        // Red keeps the place it got in the first, shorter texture, and green lies below those
        // rows; one capture has to find both in the grown page.
        Assert.Equal("ff0000 00ff00", ColorsAt(Vector2.Zero, new Vector2(3, 0)));
        // Three times the first size was already filled, so the texture cannot be smaller, and the
        // upper bound keeps growth from overshooting.
        Assert.InRange(atlas.TextureBytes, 3 * first, 4 * first);
    }

    [Fact]
    public void ANewMapsReleaseMovesWhatIsOnTheScreenIntoAFreshPageAndLetsTheOldOneGo()
    {
        Spawn("SpriteRenderer: { Sprite: red.png }");
        Assert.Equal("ff0000", ColorsAt(Vector2.Zero));
        long first = Graphics.List.Atlas.TextureBytes;

        // The release leaves red waiting as a single move, which the next drawing carries out. The
        // bytes then equal one first page again, so the old page has gone.
        MemoryRelease.AfterLoading("Base");

        Assert.Equal(1, Graphics.List.Atlas.MovesLeft);
        Assert.Equal("ff0000", ColorsAt(Vector2.Zero));
        Assert.Equal((first, 1, 0, 0L), (Graphics.List.Atlas.TextureBytes, Graphics.List.Atlas.PageCount, Graphics.List.Atlas.MovesLeft, Graphics.List.Atlas.PaintedBytes));
        // The picture was carried over and not painted a second time.
        Assert.Equal(0, Graphics.List.Atlas.Repaints);
    }

    [Fact]
    public void AMapsPageIsMadeAsItLoadsAsTallAsItGrewThereLastTimeOrAsTheMapBeforeGrew()
    {
        var device = new MemoryDevice();
        var atlas = new Atlas(device);
        List<int> begun = [];
        void Enter(string map)
        {
            // Entering a map makes its page at once, so the newest texture is the one it begins
            // with.
            atlas.EnterMap(map);
            begun.Add(device.Made[^1].Rows);
        }

        Enter("Title");
        atlas.Add(new Raster(8, 8));
        Enter("Base");
        for (int i = 0; i < 8; i++)
            atlas.Add(new Raster(1000, 700));
        // Eight pictures stand in two rows of four, so the page needs at least 2 * 700 = 1,400
        // rows.
        int grown = device.Made[^1].Rows;
        Assert.True(grown >= 1400, $"{grown} rows");

        Enter("Fight");
        Enter("Title");
        Enter("Base");
        int growths = atlas.Growths;
        for (int i = 0; i < 8; i++)
            atlas.Add(new Raster(1000, 700));

        // Title and Base begin at 512 as nothing is known yet. Fight is new and takes the height
        // Base had grown to; Title returns to its own 512 and Base to its own grown height.
        Assert.Equal([512, 512, grown, 512, grown], begun);
        // The same pictures now fit from the start, so the second stay on the map causes no
        // growth.
        Assert.Equal((grown, growths), (device.Made[^1].Rows, atlas.Growths));
    }

    [Fact]
    public void APageMadeOnTheWayIsTakenByItsMapUnlessThePagesGrewSinceOrAnotherMapIsEntered()
    {
        (MemoryDevice device, Atlas atlas, PlainTexture ahead) = AtTheBaseWithAFightsPageMadeAhead();
        atlas.EnterMap("Fight");
        AtlasRegion region = atlas.Add(new Raster(8, 8));
        // The newest texture is still the one made ahead, so entering the map made no other.
        Assert.Equal((ahead, false, 512), (device.Made[^1], ahead.IsDisposed, ahead.Rows));
        Assert.Same(ahead, region.Page!.Texture);

        // The fight's page grows on the way to a map not seen before, which begins as tall as the map before it grew.
        atlas.MakePageAhead("Lab");
        // Made while the fight's page still had 512 rows; the pictures of 700 rows added next
        // outgrow that, so this one is thrown away when its map is entered.
        PlainTexture tooShort = device.Made[^1];
        for (int i = 0; i < 4; i++)
            atlas.Add(new Raster(1000, 700));
        int grown = region.Page.Rows;
        atlas.EnterMap("Lab");
        Assert.True(grown > 512, $"{grown} rows");
        Assert.Equal((true, grown), (tooShort.IsDisposed, device.Made[^1].Rows));

        // A page made for a map that is not entered counts among the textures until the next map is.
        atlas.MakePageAhead("Range");
        PlainTexture unused = device.Made[^1];
        // A pixel takes 4 bytes, and the sum over the textures still alive includes the unused
        // one.
        Assert.Equal(device.Made.Where(made => !made.IsDisposed).Sum(made => 4L * made.Width * made.Rows), atlas.TextureBytes);
        atlas.EnterMap("Base");
        Assert.True(unused.IsDisposed);
        Assert.NotSame(unused, device.Made[^1]);
    }

    [Fact]
    public void APageMadeOnTheWayIsMadeAgainAtTheNextFrameOnceThePagesDrawnHaveGrownAndItsMapTakesThat()
    {
        (MemoryDevice device, Atlas atlas, PlainTexture first) = AtTheBaseWithAFightsPageMadeAhead();

        // A frame with nothing grown leaves it as it is.
        atlas.BeginFrame();
        Assert.Equal((false, first), (first.IsDisposed, device.Made[^1]));

        // A picture of 700 rows does not fit into 512, so the page being drawn on grows; the page
        // ahead is replaced at the next frame and not at once.
        int grown = atlas.Add(new Raster(1000, 700)).Page!.Rows;
        atlas.BeginFrame();
        PlainTexture remade = device.Made[^1];
        Assert.True(grown > 512, $"{grown} rows");
        Assert.Equal((true, false, grown), (first.IsDisposed, remade.IsDisposed, remade.Rows));

        // Entering the map must take the remade page, which leaves the number of textures as it
        // is.
        int made = device.Made.Count;
        atlas.EnterMap("Fight");
        Assert.Same(remade, atlas.Add(new Raster(8, 8)).Page!.Texture);
        Assert.Equal(made, device.Made.Count);
    }

    // An atlas on the base's map, with the first page of the fight made ahead of it, and that page's texture.
    private static (MemoryDevice Device, Atlas Atlas, PlainTexture Ahead) AtTheBaseWithAFightsPageMadeAhead()
    {
        var device = new MemoryDevice();
        var atlas = new Atlas(device);
        atlas.EnterMap("Base");
        atlas.MakePageAhead("Fight");
        // MakePageAhead creates its texture straight away, so it is the last one made.
        return (device, atlas, device.Made[^1]);
    }

    [Fact]
    public void APictureOnAPageOfItsOwnStaysThereOnANewMapUntilItIsNoLongerDrawn()
    {
        var device = new MemoryDevice();
        var atlas = new Atlas(device);
        // So large a picture gets a page to itself, which a new map need not empty.
        SpriteImage large = Painted(atlas, 1500, 1100, 3);
        atlas.Place(large);
        AtlasPage own = large.Region.Page!;

        atlas.EnterMap("Fight");
        atlas.BeginFrame();
        Assert.Equal((true, true, 0), (own.IsAlive, large.Region.IsValid, device.Reads));
        Assert.Same(own, large.Region.Page);

        // Nothing places the picture during these frames, so it ages until its page goes, and it
        // is dropped without being read back.
        while (atlas.Frame < 600)
            atlas.BeginFrame();
        Assert.Equal((false, false, 0, 0L), (own.IsAlive, large.Region.IsValid, device.Reads, atlas.PaintedBytes));
    }

    [Fact]
    public void APageLeftBehindByAnOverflowHandsItsLatelyDrawnPicturesOverAFewAFrame()
    {
        var device = new MemoryDevice();
        var atlas = new Atlas(device);
        // Sixteen pictures of 1,000 pixels square fill a page; the seventeenth begins another, as tall as a page.
        SpriteImage[] images = [.. Enumerable.Range(0, 17).Select(i => Painted(atlas, 1000, 1000, (uint)i))];
        // Copied before placing, because an image gives up its pixels once a page holds them.
        uint[][] pixels = [.. images.Select(image => image.Pixels!.Span.ToArray())];
        Array.ForEach(images, image => atlas.Place(image));
        AtlasPage first = images[0].Region.Page!;
        Assert.Equal((2, 4096), (atlas.PageCount, images[16].Region.Page!.Rows));

        // Some are drawn on and the others not, until the first page has been idle long enough to be left.
        for (int frame = 0; atlas.MovesLeft == 0 && frame < 1000; frame++)
        {
            atlas.BeginFrame();
            foreach (SpriteImage image in images.Where((_, i) => i % 3 == 0))
                atlas.Place(image);
        }

        int drawnInFirst = Enumerable.Range(0, 16).Count(i => i % 3 == 0);
        // Pictures 0, 3, 6, 9, 12 and 15 were drawn. One of the six moves in the very frame that
        // leaves the page, so five are still waiting.
        Assert.Equal(drawnInFirst - 1, atlas.MovesLeft);
        for (int left = atlas.MovesLeft; left > 0; left--)
        {
            // The old page has to live until its last picture has been copied out of it.
            Assert.True(first.IsAlive);
            atlas.BeginFrame();
            Assert.Equal(left - 1, atlas.MovesLeft);
        }

        atlas.BeginFrame();
        Assert.False(first.IsAlive);
        Assert.Equal(1, atlas.PageCount);
        for (int i = 0; i < images.Length; i++)
        {
            // Picture 16 was not drawn either, but its page is the one that stays; the other
            // undrawn ones went with the first page.
            Assert.Equal(i % 3 == 0 || i == 16, images[i].Region.IsValid);
            if (i % 3 == 0)
                Assert.Equal(pixels[i], PixelsAt(device, images[i].Region));
        }
    }

    // Sixteen pictures of 1,000 pixels square fill a page; the seventeenth begins another, as tall as a page. The textures of
    // the two full pages left on entering the next map are both kept, the second to be taken first; the new map's page is as
    // tall.
    private static (MemoryDevice Device, Atlas Atlas, PlainTexture Kept) TwoFullPagesLeftForANewMap()
    {
        var device = new MemoryDevice();
        var atlas = new Atlas(device);
        atlas.EnterMap("Title");
        atlas.EnterMap("Fight");
        Array.ForEach(Enumerable.Range(0, 17).Select(i => Painted(atlas, 1000, 1000, (uint)i)).ToArray(), image => atlas.Place(image));
        // Two frames without a drawing make the pictures too old to be moved, so their pages can
        // go as soon as the next map is entered.
        atlas.BeginFrame();
        atlas.BeginFrame();
        atlas.EnterMap("Next");
        PlainTexture first = device.Made[^1];
        atlas.BeginFrame();
        Assert.Equal((PageSide, 2, 1, PageSide), (atlas.SpareRows, atlas.SpareCount, atlas.PageCount, first.Rows));
        // Textures are listed as they were made, so the last full one that is alive, apart from
        // the new map's, is that of the second page.
        return (device, atlas, device.Made.Last(texture => texture.Rows == PageSide && !texture.IsDisposed && texture != first));
    }

    [Fact]
    public void TheNextMapsOverflowsTakeBothTexturesOfTheFullPagesThatWentAndMakeNone()
    {
        (MemoryDevice device, Atlas atlas, PlainTexture kept) = TwoFullPagesLeftForANewMap();
        PlainTexture other = device.Made.Single(texture => texture.Rows == PageSide && !texture.IsDisposed && texture != kept && texture != device.Made[^1]);

        int made = device.Made.Count;
        // The first 16 fill the map's own page, the 17th overflows into one kept texture and the
        // 33rd into the other.
        SpriteImage[] next = [.. Enumerable.Range(0, 33).Select(i => Painted(atlas, 1000, 1000, 100 + (uint)i))];
        uint[] last = [.. next[^1].Pixels!.Span];
        Array.ForEach(next, image => atlas.Place(image));

        Assert.Equal((made, 2, 0), (device.Made.Count, atlas.SparesTaken, atlas.SpareCount));
        Assert.Equal([kept, other], new[] { next[16], next[32] }.Select(image => (PlainTexture)image.Region.Page!.Texture));
        // The texture held another map's pictures before, so this shows that the new pixels
        // replaced them.
        Assert.Equal(last, PixelsAt(device, next[^1].Region));
    }

    [Fact]
    public void AtMostTwoTexturesAreKeptTheShortestGoingFirstAndTheLastKeptIsTakenFirst()
    {
        var device = new MemoryDevice();
        var spare = new SpareTexture();
        PlainTexture[] textures = [.. new[] { 64, 48, 64, 64 }.Select(rows => (PlainTexture)device.CreateTexture(16, rows))];
        foreach (PlainTexture texture in textures)
            spare.Keep(texture, 16, texture.Rows);

        // The short one went when the third came, the first full one when the fourth did.
        Assert.Equal([true, true, false, false], textures.Select(texture => texture.IsDisposed));
        // A texture of 64 rows is too tall for a request of 48 but serves one of 60 below; a width
        // of 8 gets nothing from textures 16 wide.
        Assert.Null(spare.TryTake(16, 48));
        Assert.Null(spare.TryTake(8, 64));
        Assert.Same(textures[3], spare.TryTake(16, 64)?.Texture);
        Assert.Same(textures[2], spare.TryTake(16, 60)?.Texture);
        Assert.Equal((0, 0L, 2), (spare.Count, spare.Bytes, spare.Taken));
    }

    /// <summary>
    /// A quarter more than 1,792 is 2,240, which rounds up to 2,304, the next multiple of 4,096 /
    /// 16 = 256. At 2,048, exactly half, the page already goes to its full height.
    /// </summary>
    [Theory]
    [InlineData(1792, 2304)]
    [InlineData(2048, PageSide)]
    [InlineData(3072, PageSide)]
    public void APagePastHalfItsHeightGrowsToAllOfItAndAShorterOneByAQuarter(int rows, int grown)
    {
        var device = new MemoryDevice();
        var page = new AtlasPage(device, PageSide, PageSide, rows);
        // This fills the page to the last pixel without a growth, so the small picture after it
        // must cause one.
        page.TryAdd(new Raster(PageSide, rows));
        Assert.Equal((rows, 1), (page.Rows, device.Made.Count));

        page.TryAdd(new Raster(8, 8));

        Assert.Equal((grown, 2, true), (page.Rows, device.Made.Count, device.Made[0].IsDisposed));
    }

    /// <summary>
    /// Four pictures fill a row. With rows of 200, a second ends at 400 and fits into 512, but a
    /// third ends at 600, and 512 plus a quarter rounds up to 768. A second row of 400 ends at 800
    /// and needs 1,024. After sixteen of 1,000 the page is full, so a whole new one is wanted.
    /// </summary>
    [Theory]
    [InlineData(1000, 200, 4, 0)]
    [InlineData(1000, 200, 8, 768)]
    [InlineData(1000, 400, 4, 1024)]
    [InlineData(1000, 1000, 16, PageSide)]
    public void TheTextureThatTheNextPictureOfTheLastOnesSizeWouldMakeIsAskedForAhead(int width, int height, int count, int asked)
    {
        var device = new MemoryDevice();
        var atlas = new Atlas(device);
        atlas.EnterMap("Fight");

        Array.ForEach(Enumerable.Range(0, count).Select(i => Painted(atlas, width, height, (uint)i)).ToArray(), image => atlas.Place(image));

        // An empty list yields a default size with 0 rows, which stands for nothing asked.
        Assert.Equal(asked, device.Ahead.LastOrDefault().Rows);

        // The next picture of that size makes the texture asked for, or none.
        int made = device.Made.Count;
        atlas.Place(Painted(atlas, width, height, 99));
        // No new texture gives 0 as well, and more than one makes SingleOrDefault throw.
        Assert.Equal(asked, device.Made.Skip(made).Select(texture => texture.Rows).SingleOrDefault());
    }

    [Fact]
    public void WhatWasAskedForAheadGoesOnceNothingIsAskedForAWhile()
    {
        var device = new MemoryDevice();
        var atlas = new Atlas(device);
        atlas.EnterMap("Fight");
        Array.ForEach(Enumerable.Range(0, 8).Select(i => Painted(atlas, 1000, 200, (uint)i)).ToArray(), image => atlas.Place(image));
        int drops = device.Drops;

        // After 599 idle frames the request still stands; the two further frames see it dropped,
        // once, and not made again.
        for (int i = 0; i < 599; i++)
            atlas.BeginFrame();
        Assert.Equal(drops, device.Drops);
        atlas.BeginFrame();
        atlas.BeginFrame();

        Assert.Equal((1, drops + 1), (device.Ahead.Count, device.Drops));
    }

    [Fact]
    public void NothingIsAskedForAheadWhereAKeptTextureServesAndWhatWasAskedGoesWithTheMap()
    {
        (MemoryDevice device, Atlas atlas, _) = TwoFullPagesLeftForANewMap();
        (int asked, int drops) = (device.Ahead.Count, device.Drops);

        // The sixteenth fills the page, and the next would overflow into a kept texture.
        Array.ForEach(Enumerable.Range(0, 16).Select(i => Painted(atlas, 1000, 1000, 100 + (uint)i)).ToArray(), image => atlas.Place(image));
        atlas.EnterMap("Last");

        // An equal count of requests means the sixteen pictures asked for nothing; the one drop
        // comes from entering the map.
        Assert.Equal((asked, drops + 1), (device.Ahead.Count, device.Drops));
    }

    [Fact]
    public void APictureMovedFromAPageLeftBehindThatWouldOverflowWaitsWhileTheNextPageIsMadeAhead()
    {
        var device = new MemoryDevice();
        var atlas = new Atlas(device);
        // Two full pages and one picture on a third; all are drawn, so the first two pages' 32 move into the third, which holds 15 more.
        SpriteImage[] images = [.. Enumerable.Range(0, 33).Select(i => Painted(atlas, 1000, 1000, (uint)i))];
        uint[][] pixels = [.. images.Select(image => image.Pixels!.Span.ToArray())];
        Array.ForEach(images, image => atlas.Place(image));
        (AtlasPage first, AtlasPage second, AtlasPage third) = (images[0].Region.Page!, images[16].Region.Page!, images[32].Region.Page!);
        Assert.Equal(3, atlas.PageCount);

        // While the device says that it is still making a texture, a move that needs a new page
        // has to wait.
        device.IsMakingAhead = true;
        for (int frame = 0; atlas.MovesLeft == 0 && frame < 1000; frame++)
        {
            atlas.BeginFrame();
            Array.ForEach(images, image => atlas.Place(image));
        }

        // One picture of 1,000 pixels square is more than a frame's share, so one moves a frame.
        for (int frame = 0; frame < 30; frame++)
            atlas.BeginFrame();
        // Fifteen moves fill the third page; the remaining frames of the thirty change nothing,
        // and no page is added.
        Assert.Equal((32 - 15, 3), (atlas.MovesLeft, atlas.PageCount));
        // The one taken off is picture 32, which was on the third page from the start.
        Assert.Equal(15, images.Count(image => image.Region.Page == third) - 1);

        device.IsMakingAhead = false;
        atlas.BeginFrame();
        // The first frame after the device is ready begins the fourth page and moves one picture
        // into it.
        Assert.Equal((32 - 16, 4), (atlas.MovesLeft, atlas.PageCount));
        while (atlas.MovesLeft > 0)
            atlas.BeginFrame();
        atlas.BeginFrame();
        // The third page took 15 of them, a fourth 16, and the last began a fifth.
        Assert.Equal((false, false, 3), (first.IsAlive, second.IsAlive, atlas.PageCount));
        for (int i = 0; i < images.Length; i++)
            Assert.Equal(pixels[i], PixelsAt(device, images[i].Region));
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(2000, false, true)]
    [InlineData(0, true, false)]
    public void AFullPageThatWentLendsItsTextureToTheNextPageThatOverflowsOnTheNextMap(int framesBetween, bool mapBetween, bool taken)
    {
        (MemoryDevice device, Atlas atlas, PlainTexture kept) = TwoFullPagesLeftForANewMap();

        // However many frames pass on the same map, here 2,000, the kept texture stays.
        for (int i = 0; i < framesBetween; i++)
            atlas.BeginFrame();
        // A map entered in between, whose page is short, lets the kept texture go.
        if (mapBetween)
        {
            atlas.EnterMap("Title");
            Assert.Equal((true, 0), (kept.IsDisposed, atlas.SpareRows));
            atlas.BeginFrame();
        }

        int made = device.Made.Count;
        SpriteImage[] next = [.. Enumerable.Range(0, 17).Select(i => Painted(atlas, 1000, 1000, 100 + (uint)i))];
        uint[] last = [.. next[^1].Pixels!.Span];
        Array.ForEach(next, image => atlas.Place(image));

        // Either the overflowing page draws in the kept texture or that texture was disposed of;
        // it is not left lying about.
        Assert.Equal((taken, !taken), (next[^1].Region.Page!.Texture == kept, kept.IsDisposed));
        Assert.True(!taken || device.Made.Count == made);
        Assert.Equal(last, PixelsAt(device, next[^1].Region));
    }

    [Fact]
    public void APageMadeOnTheWayTakesTheTextureThatAFullPageLeftAndItsMapDrawsInIt()
    {
        (MemoryDevice device, Atlas atlas, PlainTexture kept) = TwoFullPagesLeftForANewMap();

        int made = device.Made.Count;
        // Lab has not been seen before, so its page is to be as tall as the current full one, and
        // the kept texture fits.
        atlas.MakePageAhead("Lab");
        atlas.EnterMap("Lab");
        AtlasRegion region = atlas.Add(new Raster(8, 8));

        Assert.Equal((made, 1, 0, false), (device.Made.Count, atlas.SparesTaken, atlas.SpareRows, kept.IsDisposed));
        Assert.Same(kept, region.Page!.Texture);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APageGrowsIntoAKeptTextureOfAboutTheRowsItWantsWithItsPicturesWhereTheDeviceCopies(bool deviceCopies)
    {
        var device = new MemoryDevice { Copies = deviceCopies };
        var spare = new SpareTexture();
        var kept = (PlainTexture)device.CreateTexture(PageSide, PageSide);
        spare.Keep(kept, PageSide, PageSide);
        var page = new AtlasPage(device, PageSide, PageSide, 3072, spare);
        // The kept texture has 4,096 rows, too many for a page that begins with 3,072, so it is
        // left for the growth.
        Assert.Equal((3072, PageSide), (page.Rows, spare.Rows));

        List<(Raster Pixels, AtlasRegion Region)> placed = [];
        // Three rows of four fit into 3,072 rows, so the thirteenth picture makes the page grow
        // and ends the loop.
        for (uint i = 0; page.Rows == 3072; i++)
        {
            var pixels = new Raster(1000, 1000);
            // A picture has 1,000,000 pixels, fewer than 2^24, so the index leaves the top byte to
            // the picture's number.
            for (int p = 0; p < pixels.Pixels.Length; p++)
                pixels.Pixels[p] = i << 24 | (uint)p;
            placed.Add((pixels, page.TryAdd(pixels)!.Value));
        }

        Assert.Equal(PageSide, page.Rows);
        // Without copying, the pictures could not be brought into the kept texture, so it is
        // disposed of and the page is enlarged by the device instead.
        Assert.Equal((deviceCopies, !deviceCopies, 0), (page.Texture == kept, kept.IsDisposed, spare.Rows));
        Assert.All(placed, one => Assert.Equal(one.Pixels.Pixels.ToArray(), PixelsAt(device, one.Region)));
    }

    /// <summary>
    /// An image drawn in this frame or the one before is saved, and at two frames it is forgotten.
    /// Lost textures leave nothing to copy or read, so even an image drawn just now is forgotten.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, "moved")]
    [InlineData(1, false, true, "moved")]
    [InlineData(2, false, true, "forgotten")]
    [InlineData(0, true, true, "forgotten")]
    [InlineData(0, false, false, "read back")]
    [InlineData(1, false, false, "read back")]
    [InlineData(2, false, false, "forgotten")]
    public void AnImageInAPageKeepsNoPixelsAndIsCopiedOrReadBackIfDrawnLatelyWhenThePageGoes(
        int framesSinceDrawn, bool texturesLost, bool deviceCopies, string fate)
    {
        var device = new MemoryDevice { Copies = deviceCopies };
        var atlas = new Atlas(device);
        // This takes up whole rows first, so the image does not begin at the top row and a copy
        // that ignored its position would show.
        atlas.Add(new Raster(4096, 240));
        SpriteImage image = Painted(atlas, 300, 40, 7);
        uint[] pixels = [.. image.Pixels!.Span];

        atlas.Place(image);
        Assert.Equal((null, 0L), (image.Pixels, atlas.PaintedBytes));
        for (int i = 0; i < framesSinceDrawn; i++)
            atlas.BeginFrame();
        AtlasPage page = image.Region.Page!;
        atlas.Clear(texturesLost);
        // Clear marks the page to be left; the frame that follows does the moving or reading back
        // and lets it go.
        atlas.BeginFrame();

        Assert.False(page.IsAlive);
        if (fate == "moved")
        {
            Assert.True(image.Region.IsValid);
            Assert.Equal((0L, 0, 1), (atlas.PaintedBytes, atlas.MovesLeft, atlas.PageCount));
            Assert.Equal(pixels, PixelsAt(device, image.Region));
            return;
        }

        bool readBack = fate == "read back";
        Assert.Equal((false, readBack), (image.Region.IsValid, image.IsReady));
        // Pixels read back count as painted bytes again: 300 * 40 * 4 = 48,000.
        Assert.Equal(readBack ? 4L * pixels.Length : 0, atlas.PaintedBytes);
        if (!readBack)
            return;

        Assert.Equal(pixels, image.Pixels!.Span.ToArray());
        // Read back but not drawn again, as when the map that drew it is left: forgotten once it has not been drawn for as long.
        for (int i = framesSinceDrawn; i < 1200; i++)
            atlas.BeginFrame();
        Assert.Equal((false, 0L), (image.IsReady, atlas.PaintedBytes));
    }

    [Fact]
    public void APictureStoredInAPageHandsItsBlockToTheNextWhichStoresOnlyItsOwnPixels()
    {
        var device = new MemoryDevice();
        var atlas = new Atlas(device);
        SpriteImage first = Painted(atlas, 300, 100, 1);
        (nint block, uint[] firstPixels) = (PixelPoolTests.Start(first.Pixels!), [.. first.Pixels!.Span]);
        atlas.Place(first);

        // Placing the first picture freed its block, and a picture of the same size gets that
        // block next.
        SpriteImage second = Painted(atlas, 300, 100, 2);
        uint[] secondPixels = [.. second.Pixels!.Span];
        Assert.Equal(block, PixelPoolTests.Start(second.Pixels));
        atlas.Place(second);

        // If both patterns were equal, the two checks below could not tell whether the reused
        // block had spoilt the first picture in the page.
        Assert.NotEqual(firstPixels, secondPixels);
        Assert.Equal(firstPixels, PixelsAt(device, first.Region));
        Assert.Equal(secondPixels, PixelsAt(device, second.Region));
    }

    /// <summary>An image of that size, painted, whose every pixel is a value of its own.</summary>
    private static SpriteImage Painted(Atlas atlas, int width, int height, uint seed)
    {
        // The seed is the identity in the key, so pictures in one atlas need different seeds.
        var image = new SpriteImage(new ImageKey(seed, SpriteLook.Plain, Trimmed: false));
        var painted = new Raster(width, height);
        // The product wraps at 2^32, and as the factor is odd, no two indices give the same value.
        // The seed changes the top byte, so it must stay below 256 to tell pictures apart.
        for (int p = 0; p < painted.Pixels.Length; p++)
            painted.Pixels[p] = (uint)p * 2654435761 ^ seed << 24;
        atlas.Begin(image, () => painted);
        // Painting has to be finished before the image is returned, since callers read its pixels
        // at once.
        atlas.Finish(image);
        return image;
    }

    /// <summary>The pixels of a region of a page of the memory device, its rim included.</summary>
    private static uint[] PixelsAt(MemoryDevice device, AtlasRegion region)
    {
        SKRectI area = region.Area;
        // Fails unless the page's texture is one that this device made.
        PlainTexture texture = device.Made.Single(made => made == region.Page!.Texture);
        var pixels = new uint[area.Width * area.Height];
        // A row begins at the texture's row times the page's width, plus the left edge: at left
        // 1,000 and top 1,000 on a page 4,096 wide, that is 4,097,000.
        for (int y = 0; y < area.Height; y++)
            texture.Pixels.AsSpan((area.Top + y) * region.Page!.Width + area.Left, area.Width).CopyTo(pixels.AsSpan(y * area.Width));
        return pixels;
    }

    /// <summary>Textures as plain rows of pixels, to read back what a page holds.</summary>
    private sealed class MemoryDevice : IDrawDevice
    {
        /// <summary>
        /// Disposed textures stay in the list, so tests can count what was made and ask what became
        /// of it.
        /// </summary>
        public List<PlainTexture> Made { get; } = [];

        /// <summary>Whether it copies between textures, as a device that draws through OpenGL does.</summary>
        public bool Copies { get; init; } = true;

        public bool AddsWithoutAlpha => false;

        public ITexture CreateTexture(int width, int height)
        {
            Made.Add(new PlainTexture(width, height));
            return Made[^1];
        }

        /// <summary>The sizes of the textures asked for ahead, in order.</summary>
        public List<(int Width, int Rows)> Ahead { get; } = [];

        public int Drops { get; private set; }

        /// <summary>
        /// This just notes the request and makes no texture, so Made grows through CreateTexture
        /// alone.
        /// </summary>
        public void MakeAhead(int width, int rows) => Ahead.Add((width, rows));

        public void DropAhead() => Drops++;

        /// <summary>Whether the texture asked for ahead is still being made, as the test sets.</summary>
        public bool IsMakingAhead { get; set; }

        /// <summary>
        /// The width stays the same, so the old rows can be copied as one run. The larger texture
        /// goes through CreateTexture and therefore appears in Made, and the old one is disposed of
        /// here, not by the caller.
        /// </summary>
        public ITexture Enlarge(ITexture texture, int width, int rows, int newRows)
        {
            var larger = (PlainTexture)CreateTexture(width, newRows);
            ((PlainTexture)texture).Pixels.AsSpan(0, width * rows).CopyTo(larger.Pixels);
            texture.Dispose();
            return larger;
        }

        public bool TryCopy(ITexture from, SKRectI area, ITexture to, int x, int y)
        {
            (PlainTexture source, PlainTexture target) = ((PlainTexture)from, (PlainTexture)to);
            // With Copies false the loop does not run at all, so the target is untouched when the
            // method returns false.
            for (int row = 0; Copies && row < area.Height; row++)
                source.Pixels.AsSpan((area.Top + row) * source.Width + area.Left, area.Width).CopyTo(target.Pixels.AsSpan((y + row) * target.Width + x));
            return Copies;
        }

        public int Reads { get; private set; }

        /// <summary>
        /// Reads whole rows, and the offset uses the raster's width, so the raster must be as wide
        /// as the texture.
        /// </summary>
        public void Read(ITexture texture, int top, int rows, Raster into)
        {
            Reads++;
            ((PlainTexture)texture).Pixels.AsSpan(top * into.Width, rows * into.Width).CopyTo(into.Pixels);
        }

        public void Render(DrawList list)
        {
        }

        /// <summary>
        /// The tests on this device compare stored pixels directly and have no need of a drawn
        /// picture.
        /// </summary>
        public Raster Capture(DrawList list, int width, int height) => throw new NotSupportedException();
    }

    private sealed class PlainTexture(int width, int rows) : ITexture
    {
        /// <summary>
        /// Row after row from the top, with no gap between rows.
        /// </summary>
        public uint[] Pixels { get; } = new uint[width * rows];

        public int Rows { get; } = rows;

        public int Width => width;

        public bool IsDisposed { get; private set; }

        public void Write(int x, int y, Raster pixels)
        {
            // Rows of the picture are width apart in the texture. One that reached past the right
            // edge would run into the next row, so the caller must keep it within the page.
            for (int row = 0; row < pixels.Height; row++)
                pixels.Pixels.Slice(row * pixels.Width, pixels.Width).CopyTo(Pixels.AsSpan((y + row) * width + x));
        }

        /// <summary>
        /// Just sets the flag; the pixels remain readable.
        /// </summary>
        public void Dispose() => IsDisposed = true;
    }
}
