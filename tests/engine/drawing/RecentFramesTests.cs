/*
 * Checks a cache of recorded pictures: a frame is recorded once whatever size it is painted at,
 * and a byte budget drops the least recently used. The first test paints sprites through the
 * shared cache, the second drives a small cache of its own with plain objects as keys. Both judge
 * reuse by the count of recordings.
 */
using SkiaSharp;

namespace Orvix.Engine.Tests;

public sealed class RecentFramesTests : EngineTest
{
    [Fact]
    public void AFramePaintedAgainAtAnotherSizeIsReadOnceAndPaintsAsIfReadAnew()
    {
        Content.Put("Assets/a.svg", """
            <svg viewBox="-32 -32 96 64" data-pivot="0 0" data-fps="10">
              <rect id="box" x="-16" y="-16" width="32" height="32" fill="#ff0000"/>
              <clip name="slide" dur=".3"><key part="box" move="0; 32 0" fill="#ff0000; #0000ff" ease="linear"/></clip>
            </svg>
            """);
        IReadOnlyList<Sprite> frames = Assets.Load<Flipbook>("Assets/a.png#slide").Frames;
        // Drops anything recorded so far, so that the count taken next covers only the paints
        // below.
        RecentFrames.Shared.Clear();
        int before = RecentFrames.Shared.Recordings;

        uint[] large = Painted(frames[1], 1);
        uint[] small = Painted(frames[1], 0.5f);
        uint[] next = Painted(frames[2], 0.5f);
        // Three paints make two recordings, one per frame. After the next clear the same three add
        // two more, hence before + 4.
        Assert.Equal(before + 2, RecentFrames.Shared.Recordings);

        RecentFrames.Shared.Clear();
        Assert.Equal(large, Painted(frames[1], 1));
        Assert.Equal(small, Painted(frames[1], 0.5f));
        Assert.Equal(next, Painted(frames[2], 0.5f));
        Assert.NotEqual(small, next);
        Assert.Equal(before + 4, RecentFrames.Shared.Recordings);
    }

    [Fact]
    public void TheBudgetLetsTheLeastRecentlyUsedGoAndFreesOneInUseOnlyOnceItsPainterIsDone()
    {
        var frames = new RecentFrames(budgetBytes: 2 * Bytes());
        (object a, object b, object c) = (new(), new(), new());
        SKPicture? held = null;

        frames.Use(a, Record, picture => held = picture);
        frames.Use(b, Record, _ => { });
        // Using a again leaves b the oldest, so c pushes b out, and b's return, the fourth
        // recording, pushes a out. The picture of a is still being painted, so its handle lasts
        // until this callback is done.
        frames.Use(a, Record, picture =>
        {
            Assert.Same(held, picture);
            frames.Use(c, Record, _ => { });
            frames.Use(b, Record, _ => { });
            Assert.NotEqual(IntPtr.Zero, picture.Handle);
        });

        Assert.Equal(IntPtr.Zero, held!.Handle);
        Assert.Equal(4, frames.Recordings);
        Assert.Equal(2 * Bytes(), frames.Bytes);
    }

    private static uint[] Painted(Sprite frame, float scale) => frame.Picture.Paint(scale).Span.ToArray();

    private static SKPicture Record()
    {
        using var recorder = new SKPictureRecorder();
        using var paint = new SKPaint { Color = SKColors.White };
        recorder.BeginRecording(new SKRect(0, 0, 4, 4)).DrawRect(0, 0, 2, 2, paint);
        return recorder.EndRecording();
    }

    private static long Bytes()
    {
        using SKPicture picture = Record();
        return picture.ApproximateBytesUsed;
    }
}
