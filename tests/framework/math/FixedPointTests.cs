/*
 * Compares fixed-point arithmetic, angles and plane geometry with floating point or with values
 * worked out by hand. Most of the rows sit on a boundary, such as saturation, the half turn, a
 * shared corner or crossed limits, where a small change of comparison would alter the result.
 */
using Quarn.Math;

namespace Quarn.Tests;

public class FixedPointTests
{
    /// <summary>
    /// An absolute tolerance. Fix64 itself moves in steps of 2^-32, about 2.3e-10, so this leaves
    /// room for errors in the functions.
    /// </summary>
    private const double Tolerance = 1e-7;

    [Fact]
    public void Sums_saturate_and_whole_numbers_round_down()
    {
        // The negative range reaches one step further than the positive, so negating MinValue has
        // no exact result and saturates.
        Assert.Equal((Fix64.MaxValue, Fix64.MinValue, Fix64.MaxValue), (Fix64.MaxValue + 1, Fix64.MinValue - 1, -Fix64.MinValue));
        Assert.Equal(-2, (int)(Fix64)(-1.5f));
        Assert.Equal("Negative value passed to Sqrt", Assert.Throws<ArgumentOutOfRangeException>(() => Fix64.Sqrt(-1)).Message);
    }

    [Fact]
    public void The_functions_agree_with_floating_point_all_round_the_circle()
    {
        for (double arc = -10; arc < 10; arc += 0.037)
        {
            (double sin, double cos) = System.Math.SinCos(arc);
            Assert.Equal(sin, (double)Fix64.Sin((Fix64)arc), Tolerance);
            Assert.Equal(cos, (double)Fix64.Cos((Fix64)arc), Tolerance);
            // Atan2 depends only on direction, so the factor 90 must not matter. The result lies
            // within half a turn and is therefore compared with Math.Atan2 and not with arc.
            Assert.Equal(System.Math.Atan2(sin, cos), (double)Fix64.Atan2((Fix64)(sin * 90), (Fix64)(cos * 90)), Tolerance);
            Assert.Equal(System.Math.Abs(arc * 999), (double)Fix64.Sqrt((Fix64)(arc * arc * 999 * 999)), Tolerance);
        }
    }

    /// <summary>
    /// From 170 to -170 is 20 across the half turn, not 340 back. A target of 540 is exactly
    /// opposite and counts as -180, so the turn goes the negative way.
    /// </summary>
    [Theory]
    [InlineData(170, -170, 90, 20)]
    [InlineData(0, 179, 30, 30)]
    [InlineData(0, 540, 30, -30)]
    public void A_turn_takes_the_short_way_up_to_its_limit(int from, int to, int limit, double turn) =>
        Assert.Equal(turn, (double)MathEx.CalcDir4Turn2(from, to, limit), 1e-6);

    [Fact]
    public void Geometry_includes_ends_and_edges_but_not_parallels()
    {
        Vec2[] square = [new(0, 0), new(2, 0), new(2, 2), new(0, 2)];

        Assert.True(Geo.LineSegementsIntersect(square[0], square[2], square[3], square[1], out Vec2 centre));
        Assert.Equal(new Vec2(1, 1), centre);
        Assert.True(Geo.LineSegementsIntersect(square[0], square[1], square[1], square[2], out _));
        // These two lie on the same line and even overlap, but parallel segments count as not
        // intersecting.
        Assert.False(Geo.LineSegementsIntersect(square[0], square[2], centre, square[2], out _));
        Assert.Equal((true, false), (Geo.IsPointInPolygon(square, centre), Geo.IsPointInPolygon(square, new Vec2(3, 1))));
        Assert.Equal((true, false), (MU.InRect(square[2], square[2]), MU.InRect(new Vec2(3, 1), square[2])));
        // Seen along the edge from (0, 0) to (2, 0), the right side is negative y. The point (3,
        // -1) is on that side too but lies beyond the edge's end, and is refused.
        Assert.Equal(
            [true, false, false],
            new Vec2[] { new(1, -1), new(1, 1), new(3, -1) }.Select(p => Geo.IsPointOnRightSide(square[0], square[1], p)));
        // The distance 3 equals the radii 1 + 2, so the two only just touch, and that counts when
        // dir is 90, which faces positive x.
        Assert.Equal(
            [true, false],
            ((int[])[90, 0]).Select(dir => MU.IsFunOverlappedCircle(new Vec2(3, 0), 1, Vec2.Zero, 2, dir, 60)));
    }

    /// <summary>
    /// With min 7 above max 3 the lower bound is applied first: 5 is below 7 and gives 7, while 9
    /// passes it and is cut to 3.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 3, 3)]
    [InlineData(5, 7, 3, 7)]
    [InlineData(9, 7, 3, 3)]
    public void The_clamp_accepts_crossed_bounds(int value, int min, int max, int expected) =>
        Assert.Equal(expected, MU.Clamp(value, min, max));

    /// <summary>
    /// The range includes -180 but not 180, so 180 turns into -180, and -900 plus two full turns
    /// gives -180 as well.
    /// </summary>
    [Theory]
    [InlineData(180, -180)]
    [InlineData(540, -180)]
    [InlineData(-180, -180)]
    [InlineData(-190, 170)]
    [InlineData(-900, 180 - 360)]
    public void Directions_are_brought_into_the_half_open_circle(int dir, int expected) =>
        Assert.Equal((Fix64)expected, MathEx.RangeIn180(dir));

    [Fact]
    public void Stored_vectors_are_their_raw_values_and_a_negative_count_is_no_array()
    {
        var w = new WriteBuffer();
        w.Write([new Vec2(1, -0.5f)]);

        // The count 1 is followed by 8 raw bytes for each coordinate, low byte first. 1 is stored
        // as 2^32 and -0.5 as -2^31.
        Assert.Equal(Hex.Bytes("01000000 0000000001000000 00000080FFFFFFFF"), w.Data);
        Assert.Equal([new Vec2(1, -0.5f)], new RingBuffer(w.Data).ReadVec2Arr());
        Assert.Equal((null, 0), (Hex.Reader("FFFFFFFF").ReadVec2Arr(), Hex.Reader("00000000").ReadVec2Arr().Length));
    }
}
