/*
 * Checks whether two flat shapes overlap, for sectors, rectangles and polygons. Square builds a
 * target of side 1 along the axes, and Outline turns it into a polygon of its corners. Two of the
 * tests ask both forms the same question, so the rectangle route and the polygon route have to
 * agree.
 */
using Orvix.Geometry;

namespace Orvix.Tests;

public class OverlapTests
{
    // The sector starts at the origin, points right, reaches 4 and is 90 degrees wide; the target is a square of side 1.
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(2, 0, true)]
    [InlineData(4.4f, 0, true)]
    [InlineData(4.6f, 0, false)]
    [InlineData(1, 1.9f, true)]
    [InlineData(1, 2.1f, false)]
    [InlineData(1, -2.1f, false)]
    [InlineData(-1, 0, false)]
    [InlineData(3.5f, 3.4f, false)]
    public void A_sector_meets_a_square(float x, float y, bool overlaps)
    {
        // The last argument is half the opening. With its centre at x = 1 the square reaches to
        // 1.5, where the sector's edge is 1.5 high: a centre at y = 1.9 puts its lower side at
        // 1.4, inside, and 2.1 puts it at 1.6, outside.
        var sector = new Sector(Vector2.Zero, Vector2.UnitX, 4, 45);
        Rectangle square = Square(x, y);

        Assert.Equal(overlaps, GeometryExtension.SectorIntersectRectangle(sector, square));
        Assert.Equal(overlaps, GeometryExtension.SectorIntersectPolygon(sector, Outline(square)));
    }

    // The strip is 1 wide and 6 long, centred on the origin, and runs along the rising diagonal.
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(2.7f, 2.7f, false)]
    [InlineData(0.8f, -0.8f, true)]
    [InlineData(0.9f, -0.9f, false)]
    public void A_turned_strip_meets_a_square(float x, float y, bool overlaps)
    {
        // Along the diagonal the limit is 3 + 0.707 = 3.707, and (2.7, 2.7) lies 3.818 out. Across
        // it the limit is 0.5 + 0.707 = 1.207, between the 1.131 of 0.8 and the 1.273 of 0.9.
        var strip = new Rectangle(Vector2.Zero, 1, 6, new Vector2(1, -1).Normalized(), Vector2.One.Normalized());
        Rectangle square = Square(x, y);

        Assert.Equal(overlaps, GeometryExtension.RectangleIntersectRectangle(strip, square));
        Assert.Equal(overlaps, GeometryExtension.RectangleIntersectPolygon(strip, Outline(square)));
    }

    [Theory]
    [InlineData(3.5f, 0, true)]
    [InlineData(0, 1.1f, false)]
    public void A_strip_on_its_side_swaps_width_and_height_and_touching_counts(float x, float y, bool overlaps)
    {
        // The strip ends at x = 3, just where the square around 3.5 begins.
        var strip = new Rectangle(Vector2.Zero, 1, 6, Vector2.UnitY, Vector2.UnitX);

        Assert.Equal(overlaps, GeometryExtension.RectangleIntersectRectangle(strip, Square(x, y)));
    }

    // Bars that cross like a plus sign hold no corner of each other. Upright they take the quick test, turned the full
    // one.
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 1, true)]
    [InlineData(0, 3.6f, false)]
    [InlineData(1, 4.3f, false)]
    public void Crossing_bars_overlap_and_bars_beyond_reach_do_not(float x, float y, bool overlaps)
    {
        foreach (Vector2 along in new[] { Vector2.UnitY, Vector2.One.Normalized() })
        {
            Vector2 across = new(along.Y, -along.X);
            var upright = new Rectangle(Vector2.Zero, 1, 6, across, along);
            // The offset is measured along the bars' own axes, so the same rows serve both turns.
            // The limit is 3 + 0.5 = 3.5 either way, which 3.6 and 4.3 exceed.
            var flat = new Rectangle((x * across) + (y * along), 6, 1, across, along);

            Assert.Equal(overlaps, GeometryExtension.RectangleIntersectRectangle(upright, flat));
        }
    }

    [Fact]
    public void An_outline_without_points_meets_nothing() =>
        Assert.False(GeometryExtension.RectangleIntersectPolygon(Square(0, 0), new Polygon()));

    private static Rectangle Square(float x, float y) => new(new Vector2(x, y), 1, 1, Vector2.UnitX, Vector2.UnitY);

    private static Polygon Outline(Rectangle square)
    {
        var polygon = new Polygon { Center = square.Center };
        polygon.Vertexes.AddRange(Enumerable.Range(0, 4).Select(square.GetVertexs));
        return polygon;
    }
}
