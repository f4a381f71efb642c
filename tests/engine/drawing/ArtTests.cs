/*
 * Draws SVG sources through the asset system and checks the sprites, flipbooks, outlines and error
 * messages that come of them, then the raster cache on the disk. A test puts an .svg into Content
 * and loads it under a .png or sprite atlas key, and ColorsAt draws the scene and reads colours at
 * points in world units. The cache tests set the static RasterCache.Folder before anything is
 * drawn. They swap a renderer's sprite for one with another key but the same source text, which
 * leads back to the same cache file.
 */
using System.Diagnostics;

namespace Orvix.Engine.Tests;

public sealed class ArtTests : DrawingTest
{
    /// <summary>
    /// The box is 32 pixels wide and centred on the pivot, and 32 pixels make one unit, so the move
    /// of 32 shifts its centre from 0 to 1. At 10 frames a second "once" has 3 frames, and "round",
    /// which takes its key from "once", has 4.
    /// </summary>
    private const string Slider = """
        <svg viewBox="-32 -32 96 64" data-pivot="0 0" data-fps="10">
          <rect id="box" x="-16" y="-16" width="32" height="32" fill="#ff0000"/>
          <clip name="once" dur=".3"><key part="box" move="0; 32 0" fill="#ff0000; #0000ff" ease="linear"/></clip>
          <clip name="round" from="once" dur=".4" loop="true"/>
        </svg>
        """;

    [Fact]
    public void TheRootGivesSizePivotAndBorderInAuthoredPixelsFromTheBottomLeft()
    {
        // A view of 40 by 20 drawn 80 wide is scaled by 2. The pivot's x is (20 - 10) * 2 = 20 and
        // its y, counted from the bottom, (20 - 15) * 2 = 10; at 16 pixels a unit the size is 5 by
        // 2.5.
        Content.Put("Assets/Icons/a.svg", """<svg viewBox="10 0 40 20" width="80" data-pivot="20 15" data-ppu="16" data-slice="1 2 3 4"/>""");

        Sprite sprite = Assets.Load<SpriteAtlas>("Assets/Icons.spriteatlas[a]").GetSprite("a");
        // The new name must not show in the sprite that is loaded by its key below, which is still
        // called "a".
        sprite.Name = "renamed";

        Assert.Equal(
            (new Vector2(80, 40), new Vector2(20, 10), new Vector2(5, 2.5f)), (sprite.Rect.Size, sprite.Pivot, sprite.Size));
        // The slice is not scaled with the drawing, and its second and fourth numbers change
        // places in the border.
        Assert.Equal(new Vector4(1, 4, 3, 2), sprite.Border);
        Assert.Equal("a", Assets.Load<Sprite>("Assets/Icons.spriteatlas[a]").Name);
        Assert.Null(Assets.Load<SpriteAtlas>("Assets/Icons.spriteatlas").GetSprite("b"));
    }

    /// <summary>
    /// Three frames that end on the last pose lie at 0, 1/2 and 1. Four looping frames lie at
    /// quarters and stop at 0.75, because the first frame follows and the end pose would be shown
    /// beside it.
    /// </summary>
    [Theory]
    [InlineData("once", new[] { 0, 0.5f, 1 })]
    [InlineData("round", new[] { 0, 0.25f, 0.5f, 0.75f })]
    public void AClipArrivesAtItsLastPoseUnlessItLoopsAndEachFrameHasItsOutline(string clip, float[] centres)
    {
        Content.Put("Assets/a.svg", Slider);

        Flipbook flipbook = Assets.Load<Flipbook>($"Assets/a.png#{clip}");

        Assert.Equal(centres, flipbook.Frames.Select(frame => frame.Outline.Average(point => point.X)));
        Assert.False(Assets.Exists<Flipbook>("Assets/a.png#other"));
    }

    [Fact]
    public void AnOutlineFollowsTheLargestShapeIntoItsHollowsAndLeavesOutGlows()
    {
        // The faint square covers the whole view and the small one lies apart at the top right, so
        // an outline that took in either would have other corners than the L-shaped path.
        Content.Put("Assets/a.svg", """
            <svg viewBox="0 0 64 64" data-pivot="0 64">
              <rect width="64" height="64" opacity=".3"/><rect x="56" width="4" height="4"/><path d="M0 16H16V48H48V64H0Z"/>
            </svg>
            """);

        // The pivot is the bottom left corner and y turns upwards: the path's point (48, 48)
        // becomes (48 / 32, (64 - 48) / 32) = (1.5, 0.5).
        Vector2[] corners = [new(0, 0), new(1.5f, 0), new(1.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 1.5f), new(0, 1.5f)];
        // Compared as sets, since neither the corner an outline starts from nor its direction
        // matters here.
        Assert.Equal(corners.ToHashSet(), Assets.Load<Sprite>("Assets/a.png").Outline.ToHashSet());
    }

    [Fact]
    public void ADrawingInheritsPartsAndClipsAndRecoloursThem()
    {
        // Neither drawing names this file, yet a.svg gets its ramp and ink from it, while b.svg
        // puts a ramp of its own in place of "hide".
        Content.Put("Assets/Art/Shared.svg", """<svg><ramp name="hide" value="#ffffff #ff0000 #800000"/><color name="ink" value="#202020"/></svg>""");
        Content.Put("Assets/lib/_Parts.svg", """
            <svg><circle id="ball" r="14" data-form="hide" data-ink="6"/><clip name="hop" dur="1"><key part="body tail" move="0 -32"/></clip></svg>
            """);
        Content.Put("Assets/x/a.svg", """<svg viewBox="-64 -64 128 128"><include href="../lib/_Parts.svg"/><use id="body" href="#ball"/></svg>""");
        Content.Put("Assets/x/b.svg", """<svg data-base="a.svg"><ramp name="hide" value="#ffffff #00ff00 #008000"/></svg>""");

        Spawn("SpriteRenderer: { Sprite: x/a.png }");
        Spawn("{ position: [4, 0], SpriteRenderer: { Sprite: x/b.png#hop } }");

        // The second point is 0.53 * 32 = 17 pixels from the centre of a ball of radius 14, so it
        // falls on the ink; the third is inside, on the ramp's dark side. The hop lifts the ball
        // at x = 4 by one unit, which leaves (4, 0) empty.
        Assert.Equal(
            "ff0000 202020 800000 00ff00 000000", ColorsAt(new(0, 0), new(0, 0.53f), new(0.19f, -0.33f), new(4, 1), new(4, 0)));
    }

    [Theory]
    [InlineData("<g>\n</svg>", "a.svg:3")]
    [InlineData("<rect fill='$nothing'/></svg>", "a.svg:2: the palette has no colour $nothing")]
    [InlineData("<use href='#lost'/></svg>", "a.svg:2: nothing has the id")]
    [InlineData("<image href='/etc/passwd'/></svg>", "a.svg:2: href must be")]
    [InlineData("<include href='../../outside.svg'/></svg>", "a.svg:2: cannot read")]
    [InlineData("<include href='a.svg'/></svg>", "a.svg:2: Assets/a.svg includes itself")]
    [InlineData("<clip name='c' dur='1'>\n<key part='jaw' rotate='0;9'/></clip></svg>", "a.svg:3: no element has the id or class \"jaw\"")]
    [InlineData("<clip name='c' dur='1'>\n<key rotate='0;9;0' times='0;1'/></clip></svg>", "a.svg:3: rotate has 3 values for 2 times")]
    [InlineData("<clip name='c'/></svg>", "a.svg:2: clip \"c\" needs a dur")]
    public void ABrokenDrawingGivesOneErrorWithItsFileAndLine(string body, string error)
    {
        Content.Put("Assets/a.svg", "<svg viewBox='0 0 8 8'>\n" + body);

        // Both kinds are loaded from the same broken source, and the second failure must not raise
        // another alarm.
        Assert.Null(Assets.Load<Sprite>("Assets/a.png"));
        Assert.Null(Assets.Load<Flipbook>("Assets/a.png"));

        Assert.StartsWith("Assets/" + error, Assert.Single(Driver.TakeAlarms()));
    }

    [Fact]
    public void TheCacheFollowsTheSourceSurvivesDamageAndStaysEmptyUntilSomethingIsDrawn()
    {
        string folder = RasterCache.Folder = Path.Combine(App.PersistentPath, "cache");
        Content.Put("Assets/a.svg", Slider).Put("Assets/same.svg", Slider).Put(
            "Assets/b.svg", Slider.Replace("#ff0000", "#00ff00"));
        SpriteRenderer renderer = Spawn("SpriteRenderer: { Sprite: a.png }").Get<SpriteRenderer>();
        Driver.Step(3);
        // Three steps with a sprite in the scene paint nothing, so even the folder is missing
        // until ColorsAt draws.
        Assert.False(Directory.Exists(folder));

        Assert.Equal("ff0000", ColorsAt(Vector2.Zero));
        // The next sprite has the same source under another key, so it comes upon the damaged file
        // and has to be painted afresh.
        File.WriteAllText(Assert.Single(Directory.GetFiles(folder)), "damaged");
        renderer.Sprite = Assets.Load<Sprite>("Assets/same.png");
        Assert.Equal("ff0000", ColorsAt(Vector2.Zero));
        renderer.Sprite = Assets.Load<Sprite>("Assets/b.png");
        Assert.Equal("00ff00", ColorsAt(Vector2.Zero));
        // One file serves both a.svg and same.svg, whose text is equal, and the other is for
        // b.svg.
        Assert.Equal(2, Directory.GetFiles(folder).Length);
    }

    [Fact]
    public void APipeInTheCacheIsNeverWaitedOnAndALinkAtADraftNameIsNeverWrittenThrough()
    {
        string folder = RasterCache.Folder = Path.Combine(App.PersistentPath, "cache");
        string outside = Path.Combine(App.PersistentPath, "outside");
        File.WriteAllText(outside, "mine");
        Content.Put("Assets/a.svg", Slider).Put("Assets/same.svg", Slider).Put("Assets/b.svg", Slider.Replace("#ff0000", "#00ff00"))
            .Put("Assets/same-b.svg", Slider.Replace("#ff0000", "#00ff00"));
        SpriteRenderer renderer = Spawn("SpriteRenderer: { Sprite: a.png }").Get<SpriteRenderer>();
        Assert.Equal("ff0000", ColorsAt(Vector2.Zero));
        string cached = Assert.Single(Directory.GetFiles(folder));
        File.Delete(cached);
        string pipe = Path.Combine(App.PersistentPath, "pipe");
        Process.Start("mkfifo", [pipe])!.WaitForExit();
        // Without -s this is a hard link: the cache file's name now leads to the pipe itself.
        Process.Start("ln", [pipe, cached])!.WaitForExit();

        // A writer waits to open the pipe until a reader does. Were the drawing to open it, the writer would get in before
        // the drawing is done, and let it go on; otherwise an opening to read and write, which never waits, lets it in after.
        // Both go by a second name, which stays the pipe's when the drawing writes its cache file over the first.
        bool drawn = false, waited = false;
        // Opening the pipe blocks this thread until a reader comes, so it must not run on the
        // test's own thread.
        var writer = new Thread(() =>
        {
            using var unblock = new FileStream(pipe, FileMode.Open, FileAccess.Write);
            waited = !Volatile.Read(ref drawn);
        });
        writer.Start();
        renderer.Sprite = Assets.Load<Sprite>("Assets/same.png");
        Assert.Equal("ff0000", ColorsAt(Vector2.Zero));
        Volatile.Write(ref drawn, true);
        // A reader that opens and closes at once may miss the writer, so it is repeated until the
        // thread has ended; after that "waited" has its final value.
        while (writer.IsAlive)
        {
            using (new FileStream(pipe, FileMode.Open, FileAccess.ReadWrite))
                Thread.Yield();
        }

        Assert.False(waited);

        renderer.Sprite = Assets.Load<Sprite>("Assets/b.png");
        Assert.Equal("00ff00", ColorsAt(Vector2.Zero));
        // The drawing of same.svg has put a regular file back under the first name, so the one
        // other file belongs to b.svg.
        string green = Directory.GetFiles(folder).Single(file => file != cached);
        File.Delete(green);
        // The draft's name gives the painting thread, which may be any.
        for (int thread = 1; thread <= 256; thread++)
            File.CreateSymbolicLink($"{green}.{Environment.ProcessId}.{thread}", outside);
        // The green file was deleted, so this equal source must be painted and written again,
        // under a draft name that is now a link.
        renderer.Sprite = Assets.Load<Sprite>("Assets/same-b.png");
        Assert.Equal("00ff00", ColorsAt(Vector2.Zero));
        Assert.Equal("mine", File.ReadAllText(outside));
    }

    [Fact]
    public void ALinkInPlaceOfTheCacheFolderIsNeitherFilledNorPruned()
    {
        string mine = Directory.CreateDirectory(Path.Combine(App.PersistentPath, "videos")).FullName;
        // Two files of 300 MiB, a day apart in age, give a pruning that went through the link
        // something to remove by size or by age.
        foreach ((string name, int day) in (ReadOnlySpan<(string, int)>)[("old", 1), ("new", 2)])
        {
            using (var video = File.Create(Path.Combine(mine, name)))
                video.SetLength(300L << 20);
            File.SetLastWriteTimeUtc(Path.Combine(mine, name), new DateTime(2020, 1, day, 0, 0, 0, DateTimeKind.Utc));
        }

        RasterCache.Folder = Path.Combine(App.PersistentPath, "cache");
        Directory.CreateSymbolicLink(RasterCache.Folder, mine);
        Content.Put("Assets/a.svg", Slider);
        Spawn("SpriteRenderer: { Sprite: a.png }");
        // The picture shows even though the cache folder cannot be used.
        Assert.Equal("ff0000", ColorsAt(Vector2.Zero));
        RasterCache.Prune();

        // Both files are still there, and no cache file has joined them.
        Assert.Equal(["new", "old"], Directory.GetFiles(mine).Select(Path.GetFileName).Order());
    }
}
