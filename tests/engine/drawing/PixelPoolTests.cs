/*
 * Tests how pixel memory is reused, both through Raster, which borrows blocks and gives them back,
 * and on PixelPool itself with bare blocks. Reuse is recognised by address: Start notes where a
 * raster's pixels begin, and a later raster with the same start was given the same block. The pool
 * is static and keeps idle blocks from one test to the next, so the tests that call it directly
 * begin with Clear.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Orvix.Engine.Tests;

public sealed class PixelPoolTests
{
    [Fact]
    public void ARasterPaintedInAReusedArrayShowsNothingOfThePictureBefore()
    {
        Raster before = Raster.Take(203, 151);
        before.Span.Fill(0xff0000ff);
        nint block = Start(before);
        before.GiveBack();
        Assert.True(before.Pixels.IsEmpty);

        using var white = new SKPaint { Color = SKColors.White };
        Raster painted = Raster.PaintPooled(203, 151, canvas => canvas.DrawRect(10, 10, 20, 20, white));

        Assert.Equal(block, Start(painted));
        // The square is 20 by 20, so 400 of the 30,653 pixels are white and the other 30,253 must
        // be zero. A leftover of the earlier fill would be missing from both counts.
        Assert.Equal((400, 203 * 151 - 400), (painted.Span.Count(0xffffffff), painted.Span.Count(0u)));
    }

    [Fact]
    public void ARasterGivenBackTwiceReachesOnlyOneTaker()
    {
        Raster raster = Raster.Take(211, 149);
        raster.GiveBack();
        raster.GiveBack();

        // Neither taker gives back, so if the second GiveBack had queued the block again, both
        // would start at the same address.
        Assert.NotEqual(Start(Raster.Take(211, 149)), Start(Raster.Take(211, 149)));
    }

    [Fact]
    public void APooledRasterLiesOutsideTheManagedHeap()
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Raster raster = Raster.PaintPooled(2000, 2000, canvas => canvas.Clear(SKColors.White));

        Assert.True(raster.IsPooled);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64 << 10);
        Assert.Equal(2000 * 2000, raster.Span.Count(0xffffffff));
        raster.GiveBack();
    }

    /// <summary>
    /// The step is an eighth of the largest power of two not above the length: for 100,000 that
    /// power is 65,536 and the step 8,192, and 13 steps make 106,496. An exact power stays as it
    /// is.
    /// </summary>
    [Theory]
    [InlineData(21_250, 22_528)]
    [InlineData(65_536, 65_536)]
    [InlineData(65_537, 73_728)]
    [InlineData(100_000, 106_496)]
    public void LengthsAreRoundedUpToAnEighthOfTheirPowerOfTwo(int length, int rounded)
    {
        PixelPool.Clear();
        Assert.Equal(rounded, PixelPool.Rounded(length));
        Assert.Equal(rounded, PixelPool.Take(length).Length);
    }

    [Fact]
    public void ThePoolFreesTheOldestBeyondItsBudgetAndGivesTheLatestFirst()
    {
        PixelPool.Clear();
        PixelBlock[] given = [.. Enumerable.Range(0, 10).Select(_ => new PixelBlock(1 << 20))];
        Array.ForEach(given, PixelPool.Give);

        // Each block takes 4 MiB, so the 24 MiB kept are six of the ten; the four given first were
        // freed, which shows as an empty span.
        Assert.Equal(24L << 20, PixelPool.IdleBytes);
        Assert.Equal([true, true, true, true, false], given[..5].Select(static block => block.Span.IsEmpty));
        for (int i = 9; i >= 4; i--)
            Assert.Same(given[i], PixelPool.Take(1 << 20));
        PixelBlock taken = PixelPool.Take(1 << 20);
        Assert.DoesNotContain(given, block => ReferenceEquals(block, taken));
        Assert.Equal(1 << 20, taken.Span.Length);
        PixelPool.Clear();
    }

    [Fact]
    public void ABlockTooLargeToKeepIsFreedAtOnce()
    {
        PixelPool.Clear();
        var block = new PixelBlock(7 << 20);
        PixelPool.Give(block);

        Assert.Equal((true, 0L), (block.Span.IsEmpty, PixelPool.IdleBytes));
    }

    [Theory]
    [InlineData(10_000, 10_240, 20_480)]
    [InlineData(100_000, 106_496, 319_488)]
    public void TheShortestIdleBlockServesUpToTwiceAsLongAsWantedOrThriceIfLarge(int wanted, int rounded, int longest)
    {
        PixelPool.Clear();
        (PixelBlock shorter, PixelBlock longer, PixelBlock longestThatServes, PixelBlock tooLong) =
            (new(rounded + 1), new(rounded + 2), new(longest), new(longest + 1));
        Array.ForEach([longer, tooLong, longestThatServes, shorter], PixelPool.Give);

        Assert.Same(shorter, PixelPool.Take(wanted));
        Assert.Same(longer, PixelPool.Take(wanted));
        Assert.Same(longestThatServes, PixelPool.Take(wanted));
        // Only the block one pixel over the limit is still idle; it is passed over, and a new one
        // of the rounded length is made.
        Assert.Equal(rounded, PixelPool.Take(wanted).Length);
        PixelPool.Clear();
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(29, false)]
    public void ACutWaitingToBeStoredIsInAPooledBlockUnlessItIsTiny(int side, bool shared)
    {
        PixelPool.Clear();
        Raster whole = Raster.Paint(side, side, canvas => canvas.Clear(SKColors.White));
        Raster first = whole.WithRim(new SKRectI(0, 0, side, side));
        nint block = Start(first);
        first.GiveBack();
        Raster second = whole.WithRim(new SKRectI(0, 0, side, side));

        // The rim adds a pixel on each side: side 60 gives 62 * 62 = 3,844 pixels, which are
        // pooled, and side 29 gives 961, which are not. Addresses count only for pooled cuts.
        Assert.Equal((shared, shared), (second.IsPooled, second.IsPooled && block == Start(second)));
        Assert.Equal((side + 2) * (side + 2), second.Span.Count(0xffffffff));
        PixelPool.Clear();
    }

    [Fact]
    public void SmallRastersAreMadeNewAndTheirArraysNeverShared()
    {
        Raster small = Raster.Take(100, 100);
        Span<uint> array = small.Pixels;
        small.GiveBack();

        Assert.Equal((10_000, false), (array.Length, small.IsPooled));
        Assert.False(Unsafe.AreSame(ref array[0], ref Raster.Take(100, 100).Pixels[0]));
    }

    /// <summary>Where a raster's pixels begin: two rasters alive at once share their pixels if and only if these are equal.</summary>
    internal static unsafe nint Start(Raster raster)
    {
        fixed (uint* start = raster.Pixels)
            return (nint)start;
    }
}
