/*
 * Tests the arrow at the edge of the screen that points to an item out of view, and the segment
 * intersection in Line2D. The arrow test moves one chest out of view, into view and out of
 * existence, stepping the arena after each change so that the indicator can catch up.
 */
namespace Orvix.Tests;

public class EdgeArrowTests
{
    /// <summary>
    /// The edge runs from (0, 0) to (0, 10). The segment from (-5, 5) to (5, 0) meets it halfway,
    /// at y 2.5; the second one ends on it at y 4 and still counts. One that stays to the right, or
    /// lies along the edge, gives a zero point.
    /// </summary>
    [Theory]
    [InlineData(-5, 5, 5, 0, Line2D.CROSS, 2.5f)]
    [InlineData(5, 3, 0, 4, Line2D.CROSS, 4)]
    [InlineData(1, 5, 5, 0, Line2D.NOT_CROSS, 0)]
    [InlineData(0, 5, 0, 15, Line2D.COLINE, 0)]
    public void ASegmentCrossesAnEdgeEvenByTouchingIt(float x1, float y1, float x2, float y2, int result, float y)
    {
        Assert.Equal(result, new Line2D(Vector2.Zero, new Vector2(0, 10)).Intersection(new(x1, y1), new(x2, y2), out Vector2 point));
        Assert.Equal(new Vector2(0, y), point);
    }

    [Fact]
    public void TheArrowKeepsToTheEdgeThroughResizesAndIsReusedOnceItsItemIsGone()
    {
        using var arena = new Arena();
        var indicator = WidgetTests.Show<UIDropItemIndicate>("base: UI/Widgets/_DropIndicator");
        var chest = new SceneObject("Chest") { Position = Arena.Center + new Vector2(500, 0) };
        indicator.OnShowSceenEdge(chest, EnumScreenEdgeType.Chest);
        SceneObject arrow = indicator.Tips[0].SceneObject;

        foreach ((int width, int height) in new[] { (960, 540), (1920, 1080), (960, 540) })
        {
            Screen.ResizeHeadless(width, height);
            arena.Step(3);
            Assert.Equal((1f, 1f), (arrow.LocalScale.X, MathF.Round(arrow.Right.X, 2)));
            Assert.Equal(width, HostDriver.ScreenPointOf(arrow).X, 0.5f);
        }

        chest.Position = Arena.Center + Vector2.One;
        arena.Step();
        // With the chest in view the arrow is hidden by a zero scale.
        Assert.Equal(Vector2.Zero, arrow.LocalScale);

        chest.DestroyNow();
        arena.Step();
        indicator.OnShowSceenEdge(new SceneObject("Reactor"), EnumScreenEdgeType.TaskItem);
        // The new item takes over the arrow that the destroyed chest freed, so there is still one.
        Assert.Single(indicator.Tips);
    }
}
