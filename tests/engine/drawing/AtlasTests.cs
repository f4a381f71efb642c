namespace Orvix.Engine.Tests;

public sealed class AtlasTests : DrawingTest
{
    public AtlasTests()
    {
        Content.Put("Assets/red.svg", """<svg viewBox="0 0 32 32"><rect width="32" height="32" fill="#f00"/></svg>""");
        Content.Put("Assets/green.svg", """<svg viewBox="0 0 32 32"><rect width="32" height="32" fill="#0f0"/></svg>""");
    }

    [Fact]
    public void PicturesOfEverySizeKeepTheirPixelsAndPlacesWhileThePageGrows()
    {
        var device = new MemoryDevice();
        var page = new AtlasPage(device, 256, 256, 16);
        (int, int)[] sizes =
        [
            (3, 3), (250, 9), (17, 5), (64, 3), (9, 20), (31, 12), (40, 17), (128, 30), (5, 40), (256, 8), (70, 64), (200, 100),
            (30, 128), (256, 40), (90, 250),
        ];
        List<(Raster Pixels, AtlasRegion Region)> placed = [];
        int refused = 0;
        for (int i = 0; i < 2 * sizes.Length; i++)
        {
            // Every pixel of every picture is a value of its own, so an overlap or a lost row shows.
            (int width, int height) = sizes[i % sizes.Length];
            var pixels = new Raster(width, height);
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
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.True(pair.Second >= Math.Min(pair.First * 5 / 4, 256) && pair.Second % 16 == 0));
        Assert.Equal((page.Rows, false), (rows[^1], device.Made[^1].IsDisposed));
        Assert.All(device.Made.SkipLast(1), texture => Assert.True(texture.IsDisposed));
        Assert.InRange(page.FilledRows, 1, page.Rows);
        foreach ((Raster pixels, AtlasRegion region) in placed)
        {
            Assert.Same(page, region.Page);
            var corner = Vector2.Round(new Vector2(region.BottomLeft.X, region.TopRight.Y) * 256) - Vector2.One;
            Vector2 size = Vector2.Round((region.TopRight - region.BottomLeft) * new Vector2(256, -256)) + new Vector2(2);
            Assert.Equal(new Vector2(pixels.Width, pixels.Height), size);
            for (int y = 0; y < pixels.Height; y++)
            {
                Assert.Equal(
                    pixels.Pixels.AsSpan(y * pixels.Width, pixels.Width),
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

        Assert.Equal("ff0000 00ff00", ColorsAt(Vector2.Zero, new Vector2(3, 0)));
        Assert.InRange(atlas.TextureBytes, 3 * first, 4 * first);
    }

    [Fact]
    public void ANewMapsReleaseLetsTheTexturesGoAndWhatIsDrawnNextEntersAFreshPage()
    {
        Spawn("SpriteRenderer: { Sprite: red.png }");
        Assert.Equal("ff0000", ColorsAt(Vector2.Zero));
        long first = Graphics.List.Atlas.TextureBytes;
        Assert.Equal(0, Graphics.List.Atlas.PaintedBytes);

        MemoryRelease.AfterLoading();

        Assert.Equal(0, Graphics.List.Atlas.TextureBytes);
        Assert.True(Graphics.List.Atlas.PaintedBytes > 0);
        Assert.Equal("ff0000", ColorsAt(Vector2.Zero));
        Assert.Equal(first, Graphics.List.Atlas.TextureBytes);
        Assert.Equal(0, Graphics.List.Atlas.PaintedBytes);
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(0, true, false)]
    public void AnImageInAPageKeepsNoPixelsAndGetsThemBackFromItIfDrawnLatelyWhenThePageGoes(
        int framesSinceDrawn, bool texturesLost, bool readBack)
    {
        var device = new MemoryDevice();
        var atlas = new Atlas(device);
        var image = new SpriteImage(new ImageKey(1, SpriteLook.Plain, Trimmed: false));
        var painted = new Raster(300, 40);
        for (int p = 0; p < painted.Pixels.Length; p++)
            painted.Pixels[p] = (uint)p * 2654435761;
        atlas.Add(new Raster(4096, 240));
        atlas.Begin(image, () => painted);
        atlas.Finish(image);
        uint[] pixels = [.. image.Pixels!.Pixels];

        atlas.Place(image);
        Assert.Equal((null, 0L), (image.Pixels, atlas.PaintedBytes));
        for (int i = 0; i < framesSinceDrawn; i++)
            atlas.BeginFrame();
        atlas.Clear(texturesLost);

        Assert.Equal((false, readBack), (image.Region.IsValid, image.IsReady));
        Assert.Equal(readBack ? 4L * pixels.Length : 0, atlas.PaintedBytes);
        if (!readBack)
            return;

        Assert.Equal(pixels, image.Pixels!.Pixels);
        // Read back but not drawn again, as when the map that drew it is left: forgotten once it has not been drawn for as long.
        for (int i = framesSinceDrawn; i < 1200; i++)
            atlas.BeginFrame();
        Assert.Equal((false, 0L), (image.IsReady, atlas.PaintedBytes));
    }

    /// <summary>Textures as plain rows of pixels, to read back what a page holds.</summary>
    private sealed class MemoryDevice : IDrawDevice
    {
        public List<PlainTexture> Made { get; } = [];

        public bool AddsWithoutAlpha => false;

        public ITexture CreateTexture(int width, int height)
        {
            Made.Add(new PlainTexture(width, height));
            return Made[^1];
        }

        public ITexture Enlarge(ITexture texture, int width, int rows, int newRows)
        {
            var larger = (PlainTexture)CreateTexture(width, newRows);
            ((PlainTexture)texture).Pixels.AsSpan(0, width * rows).CopyTo(larger.Pixels);
            texture.Dispose();
            return larger;
        }

        public void Read(ITexture texture, int top, int rows, Raster into) =>
            ((PlainTexture)texture).Pixels.AsSpan(top * into.Width, rows * into.Width).CopyTo(into.Pixels);

        public void Render(DrawList list)
        {
        }

        public Raster Capture(DrawList list, int width, int height) => throw new NotSupportedException();
    }

    private sealed class PlainTexture(int width, int rows) : ITexture
    {
        public uint[] Pixels { get; } = new uint[width * rows];

        public int Rows { get; } = rows;

        public bool IsDisposed { get; private set; }

        public void Write(int x, int y, Raster pixels)
        {
            for (int row = 0; row < pixels.Height; row++)
                pixels.Pixels.AsSpan(row * pixels.Width, pixels.Width).CopyTo(Pixels.AsSpan((y + row) * width + x));
        }

        public void Dispose() => IsDisposed = true;
    }
}
