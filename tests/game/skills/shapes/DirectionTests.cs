/*
 * Checks small maths helpers with plain values and no game: directions, angles, clamping,
 * rotation, projection, Roman numerals and steps between cells. The tests share no state. Many
 * rows sit on a border, such as a zero, a NaN or an unknown enum value, and fix which side it
 * falls on.
 */
namespace Orvix.Tests;

public class DirectionTests
{
    /// <summary>
    /// Signs decide, not size: -0.01 beside 7 is already UpLeft. The zero vector and a NaN both
    /// come out as Right.
    /// </summary>
    [Theory]
    [InlineData(0.2f, -5, Dir.DownRight)]
    [InlineData(-3, 0, Dir.Left)]
    [InlineData(-0.01f, 7, Dir.UpLeft)]
    [InlineData(0, 0, Dir.Right)]
    [InlineData(float.NaN, 1, Dir.Right)]
    public void A_vector_points_in_the_grid_direction_of_its_signs(float x, float y, Dir expected)
    {
        Assert.Equal(expected, Utils.ToDir(new Vector2(x, y)));
        Assert.Equal(expected, Utils.ToDir(new Vector3(x, y, 9)));
    }

    [Theory]
    [InlineData(1, 0, 360)]
    [InlineData(0, 1, 90)]
    [InlineData(-1, 0, 180)]
    [InlineData(0, -1, 270)]
    [InlineData(1, -1, 315)]
    public void Angles_run_counter_clockwise_from_the_x_axis_and_the_axis_itself_is_360(float x, float y, float degrees) =>
        Assert.Equal(degrees, new Vector2(x, y).GetDirAngle(), 3);

    [Fact]
    public void Clamping_rotating_and_projecting_follow_the_plane()
    {
        Assert.Equal(new Vector2(0, 4), Utils.Clamp(new Vector2(-3, 9), new Rect(0, 0, 4, 4)));
        Assert.Equal(new Vector3(0, 4, -2), Utils.Clamp(new Vector3(-3, 9, -2), new Rect(0, 0, 4, 4)));

        // A rectangle of negative size: the upper bound is applied last, so it wins.
        Assert.Equal(new Vector2(-1, -1), Utils.Clamp(new Vector2(5, 5), new Rect(0, 0, -1, -1)));

        Vector3 turned = Utils.Rotate(new Vector3(1, 0, 3), 90);
        Assert.Equal(0, turned.X, 5);
        Assert.Equal(1, turned.Y, 5);
        Assert.Equal(3, turned.Z);

        // Ranges that only touch, here at 1, count as meeting.
        Assert.True(Utils.Intersect(new MinMax(0, 1), new MinMax(1, 2)));
        Assert.False(Utils.Intersect(new MinMax(0, 1), new MinMax(1.01f, 2)));
        // Without points the result is an empty range that meets nothing, however wide the other
        // one is.
        MinMax nothing = Utils.Project(Vector2.UnitX, new List<Vector2>());
        Assert.False(Utils.Intersect(nothing, new MinMax(-1000, 1000)));
        // The axis is 2 long, but the shadow is measured along its unit vector: the raw products
        // -2, 6 and 2 become -1, 3 and 1.
        MinMax shadow = Utils.Project(new Vector2(0, 2), [new Vector2(5, -1), new Vector2(0, 3), new Vector2(-2, 1)]);
        Assert.Equal((-1f, 3f), (shadow.min, shadow.max));
    }

    [Theory]
    [InlineData(1994, "MCMXCIV", "MCMXCIV")]
    [InlineData(4, "IV", "Ⅳ")]
    [InlineData(10, "X", "Ⅹ")]
    [InlineData(12, "XII", "XII")]
    [InlineData(0, "", "0")]
    [InlineData(-3, "", "-3")]
    public void Numbers_are_written_as_numerals(int number, string roman, string single)
    {
        Assert.Equal(roman, Utils.ToRoman(number));
        Assert.Equal(single, Utils.ToRomanSingle(number));
    }

    [Theory]
    [InlineData(Dir.UpLeft, -1, 1)]
    [InlineData(Dir.DownRight, 1, -1)]
    [InlineData((Dir)42, 1, -1)]
    public void A_step_goes_to_the_neighbouring_cell_and_an_unknown_direction_goes_down_right(Dir dir, float dx, float dy)
    {
        Assert.Equal(new Pos(2 + dx, 5 + dy), Utils.NextPos(new Pos(2, 5), dir));
        // The side position goes 0.3 of a cell the same way: UpLeft from (2, 5) gives (1.7, 5.3).
        Assert.Equal(new Vector2(2 + (0.3f * dx), 5 + (0.3f * dy)), Utils.GetSidePosition(new Pos(2, 5), dir));
    }
}
