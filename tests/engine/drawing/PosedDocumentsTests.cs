/*
 * Tests PosedDocuments, which keeps an SVG document once read and poses it again for other frames
 * of its clip. Correctness is judged by pixels: Painted goes through the cache by way of Render,
 * PaintedAnew reads the same plain SVG from scratch, and the two must agree. The Reads and Poses
 * counters then show which way the cache took, and IdleElements how much it holds between
 * paintings.
 */
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Orvix.Engine.Tests;

public sealed class PosedDocumentsTests : EngineTest
{
    // The form's shading follows its radius, and the two clips pose different attributes of different parts.
    private const string Drawing = """
        <svg viewBox="-32 -32 96 64" data-pivot="0 0">
          <rect id="box" x="-16" y="-16" width="12" height="12" fill="#ff0000"/>
          <circle id="ball" cx="10" cy="0" r="6" data-form="#20a040 #105020"/>
          <clip name="slide" dur="1"><key part="box" move="0; 32 0" fill="#ff0000; #0000ff" ease="linear"/></clip>
          <clip name="swell" dur="1"><key part="ball" r="6; 14" opacity="1; .4" rotate="0; 90"/></clip>
        </svg>
        """;

    /// <summary>
    /// The ends hit the key values themselves and the middle ones fall between them: with linear
    /// easing, 0.3 moves the box 9.6 of its 32 units.
    /// </summary>
    private static readonly float[] s_Progress = [0, 0.3f, 0.6f, 1];

    [Fact]
    public void EachClipIsReadOnceAndItsFramesPaintAsIfEachWereReadAnew()
    {
        SvgDrawing drawing = Read(Drawing);
        var documents = new PosedDocuments(budgetElements: 1_000);

        // The clips take turns, as painters' queues mix them.
        foreach (float progress in s_Progress)
        {
            foreach (SvgClip clip in drawing.Clips)
                Assert.Equal(PaintedAnew(drawing, clip, progress), Painted(documents, drawing, clip, progress));
        }

        // Two clips at four points make eight paintings: the first of each clip reads, the other
        // six only pose.
        Assert.Equal((2, 6), (documents.Reads, documents.Poses));
        // Without a visible change between the ends, the comparisons above would pass even if
        // posing did nothing.
        Assert.NotEqual(PaintedAnew(drawing, drawing.Clips[1], 0), PaintedAnew(drawing, drawing.Clips[1], 1));
    }

    [Theory]
    [InlineData("""<rect id="box" width="8" height="8" style="fill:#00ff00"/>""")]
    [InlineData("""<style>#box { fill: #00ff00 }</style><rect id="box" width="8" height="8"/>""")]
    [InlineData("""<rect id="box" width="8" height="8"/><animate href="#box" attributeName="x" from="0" to="9" dur="1s"/>""")]
    public void ADrawingThatAStyleOrAnAnimationDecidesIsReadForEveryFrame(string body)
    {
        SvgDrawing drawing = Read($"""
            <svg viewBox="0 0 32 32">{body}<clip name="fade" dur="1"><key part="box" fill="#ff0000; #0000ff" move="0; 9 9"/></clip></svg>
            """);
        // The budget leaves ample room for this small drawing, so the repeated reads are not for
        // want of space.
        var documents = new PosedDocuments(budgetElements: 1_000);

        foreach (float progress in s_Progress)
            Assert.Equal(PaintedAnew(drawing, drawing.Clips[0], progress), Painted(documents, drawing, drawing.Clips[0], progress));

        Assert.Equal((4, 0), (documents.Reads, documents.Poses));
    }

    [Fact]
    public void ADocumentServesOnePainterAtATimeAndTheIdleOnesKeepToTheirBudget()
    {
        SvgDrawing drawing = Read(Drawing);
        SvgClip clip = drawing.Clips[0];
        var measure = new PosedDocuments(budgetElements: 1_000);
        Painted(measure, drawing, clip, 0);
        // Room for one and a half documents: one may stay idle, two may not.
        var documents = new PosedDocuments(budgetElements: measure.IdleElements * 3 / 2);

        // A painter that paints another frame while it holds the document reads one of its own.
        Painted(documents, drawing, clip, 0);
        uint[] inner = [];
        uint[] outer = Render(documents, drawing, clip, 0.3f, svg =>
        {
            // Runs while the outer frame still holds its document. If that one were posed to 0.6
            // here, the outer pixels, taken afterwards, would show the wrong frame.
            inner = Render(documents, drawing, clip, 0.6f, Pixels);
            return Pixels(svg);
        });
        Assert.Equal((2, 1), (documents.Reads, documents.Poses));
        Assert.Equal(PaintedAnew(drawing, clip, 0.3f), outer);
        Assert.Equal(PaintedAnew(drawing, clip, 0.6f), inner);

        // Only one of the two is kept idle.
        Assert.Equal(measure.IdleElements, documents.IdleElements);
        Painted(documents, drawing, clip, 1);
        Assert.Equal((2, 2), (documents.Reads, documents.Poses));
    }

    private SvgDrawing Read(string svg)
    {
        Content.Put("Assets/a.svg", svg);
        return SvgDrawing.Read("Assets/a.svg");
    }

    private static uint[] Painted(PosedDocuments documents, SvgDrawing drawing, SvgClip clip, float progress) =>
        Render(documents, drawing, clip, progress, Pixels);

    /// <summary>
    /// ReadAnew is handed over as a callback, for when no idle document can be posed. The result
    /// has to be drawn from the document inside the use callback, since a later frame may pose it
    /// differently.
    /// </summary>
    private static T Render<T>(PosedDocuments documents, SvgDrawing drawing, SvgClip clip, float progress, Func<SKSvg, T> use) =>
        documents.Render(clip, drawing.ToPlainSvg(clip, progress), pose => ReadAnew(pose, clip, progress), use);

    private static uint[] PaintedAnew(SvgDrawing drawing, SvgClip clip, float progress)
    {
        using SKSvg svg = ReadAnew(drawing.ToPlainSvg(clip, progress), clip, progress);
        return Pixels(svg);
    }

    private static SKSvg ReadAnew(XElement pose, SvgClip clip, float progress)
    {
        var svg = new SKSvg();
        svg.Load(pose.CreateReader());
        // Animations inside the SVG run on seconds, so progress is scaled by the clip's duration:
        // 0.3 of a one-second clip is 0.3 seconds.
        if (svg.HasAnimations)
            svg.SetAnimationTime(TimeSpan.FromSeconds(progress * clip.Duration));
        return svg;
    }

    private static uint[] Pixels(SKSvg svg)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(96, 64, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
            canvas.DrawPicture(svg.Picture);
        // Copied into an array of numbers, which outlives the bitmap and is compared element by
        // element.
        return [.. bitmap.Pixels.Select(color => (uint)color)];
    }
}
