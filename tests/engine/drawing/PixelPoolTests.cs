using SkiaSharp;

namespace Orvix.Engine.Tests;

public sealed class PixelPoolTests
{
    [Fact]
    public void ARasterPaintedInAReusedArrayShowsNothingOfThePictureBefore()
    {
        Raster before = Raster.Take(203, 151);
        before.Span.Fill(0xff0000ff);
        uint[] array = before.Pixels;
        before.GiveBack();
        Assert.Empty(before.Pixels);

        using var white = new SKPaint { Color = SKColors.White };
        Raster painted = Raster.PaintPooled(203, 151, canvas => canvas.DrawRect(10, 10, 20, 20, white));

        Assert.Same(array, painted.Pixels);
        Assert.Equal((400, 203 * 151 - 400), (painted.Span.Count(0xffffffff), painted.Span.Count(0u)));
    }

    [Fact]
    public void ARasterGivenBackTwiceReachesOnlyOneTaker()
    {
        Raster raster = Raster.Take(211, 149);
        raster.GiveBack();
        raster.GiveBack();

        Assert.NotSame(Raster.Take(211, 149).Pixels, Raster.Take(211, 149).Pixels);
    }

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
    public void ThePoolLetsTheOldestGoBeyondItsBudgetAndGivesTheLatestFirst()
    {
        PixelPool.Clear();
        uint[][] given = [.. Enumerable.Range(0, 10).Select(_ => new uint[1 << 20])];
        Array.ForEach(given, PixelPool.Give);

        Assert.Equal(24L << 20, PixelPool.IdleBytes);
        for (int i = 9; i >= 4; i--)
            Assert.Same(given[i], PixelPool.Take(1 << 20));
        uint[] taken = PixelPool.Take(1 << 20);
        Assert.DoesNotContain(given, array => ReferenceEquals(array, taken));
        PixelPool.Clear();
    }

    [Theory]
    [InlineData(10_000, 10_240, 20_480)]
    [InlineData(100_000, 106_496, 319_488)]
    public void TheShortestIdleArrayServesUpToTwiceAsLongAsWantedOrThriceIfLarge(int wanted, int rounded, int longest)
    {
        PixelPool.Clear();
        (uint[] shorter, uint[] longer, uint[] longestThatServes, uint[] tooLong) =
            (new uint[rounded + 1], new uint[rounded + 2], new uint[longest], new uint[longest + 1]);
        Array.ForEach([longer, tooLong, longestThatServes, shorter], PixelPool.Give);

        Assert.Same(shorter, PixelPool.Take(wanted));
        Assert.Same(longer, PixelPool.Take(wanted));
        Assert.Same(longestThatServes, PixelPool.Take(wanted));
        Assert.Equal(rounded, PixelPool.Take(wanted).Length);
        PixelPool.Clear();
    }

    [Theory]
    [InlineData(60, true)]
    [InlineData(29, false)]
    public void ACutWaitingToBeStoredIsInAPooledArrayUnlessItIsTiny(int side, bool shared)
    {
        PixelPool.Clear();
        Raster whole = Raster.Paint(side, side, canvas => canvas.Clear(SKColors.White));
        Raster first = whole.WithRim(new SKRectI(0, 0, side, side));
        uint[] array = first.Pixels;
        first.GiveBack();
        Raster second = whole.WithRim(new SKRectI(0, 0, side, side));

        Assert.Equal(shared, ReferenceEquals(array, second.Pixels));
        Assert.Equal((side + 2) * (side + 2), second.Span.Count(0xffffffff));
        PixelPool.Clear();
    }

    [Fact]
    public void SmallRastersAreMadeNewAndTheirArraysNeverShared()
    {
        Raster small = Raster.Take(100, 100);
        uint[] array = small.Pixels;
        small.GiveBack();

        Assert.Equal(10_000, array.Length);
        Assert.NotSame(array, Raster.Take(100, 100).Pixels);
    }
}
