/*
 * Checks where rectangles end up under anchors, canvas scaling and the row, column and grid
 * layouts. Show instantiates a template on the canvas and steps once, and Box then reads a child's
 * left, top, width and height from its parent's top left corner. Expected numbers follow from the
 * sizes, padding and spacing written in each template. Tests that change something afterwards
 * check that the layout follows.
 */
namespace Orvix.Engine.Tests;

public class LayoutTests : InterfaceTest
{
    /// <summary>
    /// Unless a pivot is given, it follows the anchor: at TopRight, 10 in from the right with width
    /// 50 puts the left edge at 200 - 10 - 50 = 140. Along a stretched axis the size is added to
    /// the parent's, so -40 gives 160. Insets run left, top, right, bottom, and the pivot does not
    /// shift them.
    /// </summary>
    [Theory]
    [InlineData("anchor: TopRight, at: [-10, -20], size: [50, 30]", 140, 20, 50, 30)]
    [InlineData("pivot: 0.5, anchor: BottomLeft, size: 20", -10, 90, 20, 20)]
    [InlineData("anchor: StretchBottom, size: [-40, 10]", 20, 90, 160, 10)]
    [InlineData("anchor: StretchRight, size: [30, 0]", 170, 0, 30, 100)]
    [InlineData("inset: [1, 2, 3, 4]", 1, 2, 196, 94)]
    [InlineData("inset: [1, 2, 3, 4], pivot: [0, 1]", 1, 2, 196, 94)]
    public void AnchorsPlaceARectangleWithoutAFrame(string entries, float left, float top, float width, float height)
    {
        // Show is not used here because it steps the driver, and the rectangle has to be right
        // before any frame runs.
        SceneObject panel = Template.Parse($"{{ size: [200, 100], children: {{ Child: {{ {entries} }} }} }}", "Panel").Instantiate(Root);

        Assert.Equal((left, top, width, height), Box(panel, "Child"));
    }

    [Fact]
    public void AWrittenPositionKeepsToItsAnchorWhenTheParentGrows()
    {
        SceneObject panel = Show("{ size: [200, 100], children: { Child: { anchor: Right, size: 10 } } }");
        SceneObject child = panel.Find("Child")!;

        child.LocalPosition = new Vector2(70, 5);
        panel.Rect!.Width = 400;

        // The anchor is the parent's right edge, 100 from its middle, so 70 is stored as -30. Once
        // the edge moves out to 200, the same offset gives 170.
        Assert.Equal(new Vector2(-30, 5), child.Rect!.AnchoredPosition);
        Assert.Equal(new Vector2(170, 5), child.LocalPosition);
    }

    /// <summary>
    /// A match of 1 goes by height: 1080 / 540 is a scale of 2, so 2560 pixels become 1280 units. A
    /// match of 0 goes by width: 1024 / 960 turns 768 into 720.
    /// </summary>
    [Theory]
    [InlineData(1f, 2560, 1080, 1280, 540)]
    [InlineData(0f, 1024, 768, 960, 720)]
    public void TheCanvasCoversTheViewAndFollowsTheCamera(float match, int pixelsX, int pixelsY, float width, float height)
    {
        Screen.ResizeHeadless(pixelsX, pixelsY);
        Root.Get<CanvasScaler>()!.Match = match;
        Camera.Main!.SceneObject.Position += new Vector2(5, 5);

        AssertNear(new Vector2(width, height), Root.Rect!.Rect.Size);
        // The canvas has its origin in the middle, so the top right pixel lies half its size away,
        // even after the camera has moved.
        AssertNear(new Vector2(width, height) / 2, Root.Rect.ScreenToLocal(new Vector2(pixelsX, pixelsY)), 0.01f);
    }

    [Fact]
    public void ARowSharesWhatIsLeftAndClosesOverAHiddenChild()
    {
        SceneObject row = Show("""
            size: [200, 40]
            HorizontalLayout: { Padding: [10, 0], Spacing: 5, Alignment: Left }
            children:
              Fixed: { size: [20, 10] }
              One: { flex: [1, 1] }
              Three: { flex: [3, 0], size: [0, 20] }
              Backdrop: { floating: true, inset: 0 }
            """);
        // Of the 200, padding takes 20, two gaps 10 and Fixed 20. The remaining 150 is shared 1 to
        // 3 as 37.5 and 112.5. The floating backdrop takes no part.
        Assert.Equal((10, 15, 20, 10), Box(row, "Fixed"));
        Assert.Equal((35, 0, 37.5f, 40), Box(row, "One"));
        Assert.Equal((77.5f, 10, 112.5f, 20), Box(row, "Three"));
        Assert.Equal((0, 0, 200, 40), Box(row, "Backdrop"));

        row.Find("One")!.SetActive(false);
        Driver.Step();

        // With One hidden its gap goes too, leaving 200 - 20 - 20 - 5 = 155.
        Assert.Equal((35, 10, 155, 20), Box(row, "Three"));
    }

    [Fact]
    public void AReversedColumnStacksFromTheBottomUp()
    {
        SceneObject column = Show("""
            size: [50, 100]
            VerticalLayout: { Reverse: true, Alignment: Bottom }
            children: { First: { size: [0, 10] }, Second: { size: [20, 30] } }
            """);

        // First has a width of 0 and gets the column's full 50, while Second keeps its 20 and is
        // centred.
        Assert.Equal((0, 90, 50, 10), Box(column, "First"));
        Assert.Equal((15, 60, 20, 30), Box(column, "Second"));
    }

    [Fact]
    public void WrappedTextGrowsTheColumnsAroundItAndShrinksThemAgain()
    {
        SceneObject outer = Show("""
            size: [120, 0]
            fit: Height
            VerticalLayout: { Padding: 10 }
            children:
              Inner: { VerticalLayout: {}, children: { Text: { text: word } } }
              Below: { size: [0, 5] }
            """);
        Label text = outer.GetInChildren<Label>()!;
        float line = text.Rect.Height;
        // The 25 is the padding of 10 at top and bottom plus the 5 of Below. Text, inner and outer
        // column must all settle within one step.
        Assert.Equal(line + 25, outer.Rect!.Height, 0.01f);

        text.Text = "several words that cannot share one short line";
        Driver.Step();
        Assert.True(text.Rect.Height > 2.5f * line);
        Assert.Equal(text.Rect.Height + 25, outer.Rect.Height, 0.01f);
        Assert.Equal(text.Rect.Height + 10, Box(outer, "Below").Item2, 0.01f);

        text.Text = "word";
        Driver.Step();
        Assert.Equal(line + 25, outer.Rect.Height, 0.01f);
    }

    /// <summary>
    /// Inside the padding 132 is left, just enough for three cells of 40 and two gaps of 6. E is
    /// then second in the second row, at 5 + 46 and 5 + 22. With two columns it opens the third
    /// row, at 5 + 44.
    /// </summary>
    [Theory]
    [InlineData(0, 51, 27, 52)]
    [InlineData(2, 5, 49, 74)]
    public void AGridWrapsAtItsWidthOrAtItsColumnCount(int columns, float lastLeft, float lastTop, float height)
    {
        SceneObject grid = Show($$"""
            size: [142, 0]
            fit: Height
            GridLayout: { Padding: 5, CellSize: [40, 20], Spacing: [6, 2], Columns: {{columns}} }
            children: { A: { size: 1 }, B: { size: 1 }, C: { size: 1 }, D: { size: 1 }, E: { size: 1 } }
            """);

        Assert.Equal((lastLeft, lastTop, 40, 20), Box(grid, "E"));
        Assert.Equal(height, grid.Rect!.Height);
    }
}
