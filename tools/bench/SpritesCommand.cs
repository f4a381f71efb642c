/*
 * Steps a scene of moving sprites through the engine and sets each frame's time against a bare
 * draw of the same list. Run opens the window, gives the host generated drawings and a temporary
 * folder, and hands over to Measure, which fills the scene with Drifters. The bare draw has to
 * follow the step, since it takes the Graphics.List that the step leaves. The medians of both then
 * decide whether the command succeeds.
 */
using System.Diagnostics;
using static SDL.SDL3;

namespace Orvix.Tools;

/// <summary>Measures what the engine adds to the bare cost of drawing a crowd of sprites.</summary>
internal sealed unsafe class SpritesCommand : Command
{
    private const int SpriteCount = 3000;
    private const int DrawingCount = 24;
    private const int WarmUpFrames = 200;
    private const int MeasuredFrames = 400;
    private const double AllowedRatio = 1.5;
    private const float FrameSeconds = 1f / 60;

    public override string Name => "sprites";

    public override string Summary => "Times 3,000 moving sprites against the same quads in one bare SDL call. Needs a display.";

    public override bool Run(Arguments arguments)
    {
        using Window? window = Window.TryOpen("Orvix", 1280, 720, out string problem);
        if (window is null)
        {
            Console.WriteLine(problem);
            return false;
        }

        // The host is disposed as the try block ends, so the folder it was given is deleted only
        // after that.
        DirectoryInfo data = Directory.CreateTempSubdirectory("orvix-");
        try
        {
            using var host =
                new Host(new HostOptions { Content = Drawings(), DataFolder = data.FullName, Window = window, Seed = 1 });
            return Measure(host, window);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    // The two kinds of frame take turns, so that a busy machine slows both alike.
    private static bool Measure(Host host, Window window)
    {
        new SceneObject("Camera").Add<Camera>();
        // The 24 drawings are dealt out in turn, 125 sprites to each; they are stored as .svg but
        // asked for here as .png.
        for (int i = 0; i < SpriteCount; i++)
            new SceneObject("Drifter").Add<Drifter>().Begin(Assets.Load<Flipbook>($"Assets/{i % DrawingCount}.png")!);

        List<double> engine = [], bare = [];
        for (int frame = 0; frame < WarmUpFrames + MeasuredFrames; frame++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step(FrameSeconds);
            engine.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds + BareDrawing.TimePresent(window));
            bare.Add(BareDrawing.Time(window, Graphics.List));
        }

        double ratio = Median(engine) / Median(bare);
        Console.WriteLine(
            $"{Graphics.List.Vertices.Length / 4} sprites on {SDL_GetRendererName(window.Renderer)}: "
            + FormattableString.Invariant($"{Median(engine):F2} ms a frame, {Median(bare):F2} ms bare, ratio {ratio:F2}"));
        // Speed alone does not pass: the last frame's list must also have stayed in a single
        // batch.
        return ratio <= AllowedRatio && Graphics.List.Batches.Length == 1;
    }

    /// <summary>
    /// Skips the warm-up by position, so the list must hold each frame in order; of the 400 left it
    /// takes index 200, the upper of the middle two.
    /// </summary>
    private static double Median(List<double> times) => times.Skip(WarmUpFrames).Order().ElementAt(MeasuredFrames / 2);

    /// <summary>Blobs from the size of a shot to that of a small enemy; every second one is animated.</summary>
    private static ContentSet Drawings()
    {
        var content = new ContentSet();
        for (int i = 0; i < DrawingCount; i++)
        {
            // The first colour byte is i * 10 in hex: 23 gives 230, e6. From 26 drawings on it
            // would need three digits and no longer make a six-digit colour.
            content.Put($"Assets/{i}.svg", $"""
                <svg viewBox="-24 -24 48 48">
                  <ellipse rx="{6 + i % 11}" ry="{5 + i % 7}" data-form="#{i * 10:x2}c080 #3f5080"/>
                  {(i % 2 == 0 ? "<clip name='idle' dur='.4' loop='true'><key scale='1; 1.2 .8; 1'/></clip>" : "")}
                </svg>
                """);
        }

        return content;
    }

    /// <summary>Circles, turns and animates, and is sorted by its height like an actor.</summary>
    private sealed class Drifter : Behaviour
    {
        private readonly Vector2 m_Home = new(Scatter.Range(-13f, 13f), Scatter.Range(-7f, 7f));
        private readonly float m_Phase = Scatter.Value;
        private SpriteRenderer m_Renderer = null!;
        private Flipbook m_Flipbook = null!;

        public void Begin(Flipbook flipbook) => (m_Renderer, m_Flipbook) = (SceneObject.Add<SpriteRenderer>(), flipbook);

        protected override void OnFrame()
        {
            // One turn takes two seconds, and the flipbook runs through four times in it. At 1 s
            // with a phase of 0.25, turns is 0.75: 270 degrees, and frame fraction 3 % 1 = 0.
            float turns = Time.Now / 2 + m_Phase;
            SceneObject.Position = m_Home + Maths.Direction(turns * 360);
            SceneObject.Rotation = turns * 360;
            m_Renderer.Sprite = m_Flipbook.FrameAt(turns * 4 % 1);
            // A lower sprite gets a higher order: a height of 1.5 gives -150. As the sprites
            // circle, their orders keep changing.
            m_Renderer.SortingOrder = (int)(SceneObject.Position.Y * -100);
        }
    }
}
