namespace Orvix.Engine.Tests;

public sealed class RendererTests : DrawingTest
{
    public RendererTests()
    {
        Content.Put("Assets/w.svg", """<svg viewBox="0 0 32 32"><rect width="32" height="32" fill="#fff"/></svg>""");
        Content.Put("Assets/corner.svg", """
            <svg viewBox="0 0 32 32" data-slice="16 0 0 16"><rect width="32" height="32" fill="#00f"/><rect x="16" width="16" height="16" fill="#f00"/></svg>
            """);
    }

    [Theory]
    [InlineData("{}", "", "", "00ff00")]
    [InlineData("{}", "SortingOrder: 1", "", "ff0000")]
    [InlineData("{}", "SortingOrder: -5", "SortingOrder: -70000", "ff0000")]
    [InlineData("{}", "SortingLayer: Front, SortingOrder: -9", "SortingOrder: 9", "ff0000")]
    [InlineData("{ SortingGroup: { SortingOrder: -1 } }", "SortingOrder: 50", "", "00ff00")]
    [InlineData("{ SortingGroup: { SortingOrder: 1 } }", "SortingOrder: -50", "", "ff0000")]
    public void RenderersAreDrawnByGroupLayerOrderAndAge(string redParent, string red, string green, string expected)
    {
        Spawn($$"""SpriteRenderer: { Sprite: w.png, Color: "#ff0000", {{red}} }""").SetParent(Spawn(redParent));
        Spawn($$"""SpriteRenderer: { Sprite: w.png, Color: "#00ff00", {{green}} }""");

        Assert.Equal(expected, ColorsAt(Vector2.Zero));
    }

    [Theory]
    [InlineData("Tint: '#ffffff80'", "80007f")]
    [InlineData("Blend: Add", "ff00ff")]
    [InlineData("Blend: Multiply", "000000")]
    [InlineData("Look: Grey", "4c4c4c")]
    [InlineData("Look: Silhouette", "ffffff")]
    public void AMaterialBlendsAndRecolours(string material, string expected)
    {
        Content.Put("Assets/m.mat.yaml", material);
        Spawn("""{ scale: 3, SpriteRenderer: { Sprite: w.png, Color: "#0000ff" } }""");
        Spawn("SpriteRenderer: { Sprite: corner.png, Material: m.mat }");

        Assert.Equal(expected, ColorsAt(new Vector2(0.25f, 0.25f)));
    }

    [Theory]
    [InlineData("", 0.25f, 0.25f)]
    [InlineData("FlipX: true", -0.25f, 0.25f)]
    [InlineData("FlipY: true", 0.25f, -0.25f)]
    [InlineData("Size: [4, 4]", -1.3f, -1.3f)]
    [InlineData("Size: [4, 4], Tiled: true", -1.25f, 0.75f)]
    public void ASpriteIsFlippedSlicedAndTiled(string settings, float redX, float redY)
    {
        Spawn($"SpriteRenderer: {{ Sprite: corner.png, {settings} }}");

        Assert.Equal("ff0000 0000ff", ColorsAt(new(redX, redY), new(redX - 0.5f * (settings.Contains("FlipX") ? -1 : 1), redY)));
    }

    [Theory]
    [InlineData(TileFlip.None, 0.75f, 0.75f)]
    [InlineData(TileFlip.Horizontal, 0.25f, 0.75f)]
    [InlineData(TileFlip.Diagonal, 0.25f, 0.25f)]
    [InlineData(TileFlip.Diagonal | TileFlip.Horizontal, 0.75f, 0.25f)]
    public void TilesAreFlippedAndOnlyThoseInViewAreDrawn(TileFlip flip, float redX, float redY)
    {
        var tiles = new Tile[200, 200];
        for (int i = 0; i < 200 * 200; i++)
            tiles[i % 200, i / 200] = new Tile(Assets.Load<Sprite>("Assets/corner.png"), flip);
        new SceneObject("Tiles").Add<TileLayerRenderer>().Tiles = tiles;
        Camera.Main.SceneObject.Position = new Vector2(100);

        Assert.Equal("ff0000", ColorsAt(new Vector2(100 + redX, 100 + redY)));
        Assert.Equal(30 * 18, Graphics.List.Vertices.Length / 4);
    }

    [Fact]
    public void ACameraWithBarsMapsPointsBothWaysAndLinesFollowTheirObject()
    {
        Camera.Main.Viewport = new Rect(0.25f, 0, 0.5f, 1);
        Camera.Main.SceneObject.Position = new Vector2(1, 0);
        Spawn("{ position: [1, 0], rotation: 90, LineRenderer: { Points: [[0, 0], [3, 0]], WorldSpace: false } }");
        Spawn("LineRenderer: { Points: [[-20, -2], [20, -2]] }");

        AssertNear(new Vector2(512, 302), Camera.Main.WorldToScreen(new Vector2(2, 1)));
        AssertNear(new Vector2(2, 1), Camera.Main.ScreenToWorld(new Vector2(512, 302)));
        Assert.Equal("ffffff 000000 ffffff 000000", ColorsAt(new(1, 2), new(3, 0), new(8, -2), new(9, -2)));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(10)]
    public void AParticleIsReadableAtOnceFliesTheSameAtAnyFrameRateAndOutlivesAStop(int framesPerSecond)
    {
        Driver.FrameSeconds = 1f / framesPerSecond;
        ParticleEmitter emitter = Spawn(
            "ParticleEmitter: { Speed: 4, Spread: 0, Gravity: [0, -8], SizeOverLife: { 0: 0, 1: 4 } }").Get<ParticleEmitter>();
        int stops = 0;
        emitter.Stopped.Add(() => stops++);
        var live = new Particle[4];

        emitter.Emit(1);
        Assert.Equal(1, emitter.GetParticles(live));
        emitter.Pause();
        Driver.Run(2);
        emitter.Play();
        emitter.Stop();
        Driver.Run(0.5f);
        emitter.GetParticles(live);
        AssertNear(new Vector2(0, 1), live[0].Position);
        Assert.Equal(0.5f, live[0].Size, 1e-3f);
        Assert.Equal(0, stops);

        Driver.Run(1);
        Assert.Equal((0, 1), (emitter.ParticleCount, stops));
    }
}
