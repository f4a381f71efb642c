/*
 * Checks vertical scrolling of a ScrollView built from an inline template and driven by a headless
 * host. Show builds the list and steps the driver once so that sizes are laid out before anything
 * is measured. One test asks for a row to be brought into view and measures the result through
 * EdgesInView; the other scrolls by hand.
 */
namespace Orvix.Tests;

public sealed class ScrollHelperTests : IDisposable
{
    private const float Margin = 10;

    private readonly HostDriver m_Driver = new(new ContentSet(), typeof(ScrollHelperTests).Assembly);

    public void Dispose() => m_Driver.Dispose();

    // Ten rows of 50 in a view of 125: the content can scroll from 0 to 375.
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(0, 2, 35)]
    [InlineData(0, 9, 375)]
    [InlineData(375, 0, 0)]
    [InlineData(375, 3, 140)]
    [InlineData(120, 3, 120)]
    public void AnItemIsScrolledJustIntoViewWithItsMarginAndNeverPastTheEnd(float from, int item, float expected)
    {
        ScrollView scroll = Show(rows: 10);
        scroll.Content.SetAnchoredY(from);
        m_Driver.Step();
        // Row i spans 50i to 50i + 50 from the content's top. From 0, row 2 ends at 150, so 150 +
        // 10 - 125 = 35. From 375, row 3 starts at 150, so 150 - 10 = 140. Row 9 would need 385
        // and is held at 375.
        SceneObject row = scroll.Content.SceneObject.Children[item];

        scroll.MakeSureScrollShowContentVertical(row, Margin);

        Assert.Equal(expected, scroll.Content.AnchoredPosition.Y, 0.01f);
        var (top, bottom) = EdgesInView(scroll, row);
        Assert.True(top <= 0.01f && bottom >= -scroll.Viewport.Height - 0.01f, $"row {item} is at {top}..{bottom}");
        // The exact margin holds only for a row that moved and was not stopped at either end.
        // Scrolling down leaves the gap below the row, scrolling up leaves it above.
        if (expected != from && expected > 0 && expected < 375)
            Assert.Equal(Margin, expected > from ? bottom + scroll.Viewport.Height : -top, 0.01f);
    }

    [Fact]
    public void AManualScrollMovesOnlyContentTallerThanItsView()
    {
        ScrollView fits = Show(rows: 2);
        ScrollView overflows = Show(rows: 10);

        // Two rows make 100 units in a view of 125, so there is nothing to scroll; ten rows move
        // by 5.
        fits.ManualScrollVertical(-1);
        overflows.ManualScrollVertical(-1);

        Assert.Equal((0f, 5f), (fits.Content.AnchoredPosition.Y, overflows.Content.AnchoredPosition.Y));
        Assert.Equal((false, true), (fits.VerticalOverflow(), overflows.VerticalOverflow()));
    }

    /// <summary>
    /// Both edges are measured from the viewport's top edge with Y pointing up, so 0 is the top of
    /// the view and minus its height is the bottom.
    /// </summary>
    private static (float Top, float Bottom) EdgesInView(ScrollView scroll, SceneObject row)
    {
        UIRect item = row.Rect;
        float top = scroll.Viewport.ScreenToLocal(item.LocalToScreen(item.Rect.Max)).Y - scroll.Viewport.Rect.YMax;
        float bottom = scroll.Viewport.ScreenToLocal(item.LocalToScreen(item.Rect.Min)).Y - scroll.Viewport.Rect.YMax;
        return (top, bottom);
    }

    private ScrollView Show(int rows)
    {
        string items = string.Join(", ", Enumerable.Range(0, rows).Select(i => $"R{i}: {{ size: [100, 50] }}"));
        ScrollView scroll = Template.Parse($$"""
            size: [100, 125]
            ScrollView: { Content: "@Items" }
            children:
              Items: { anchor: StretchTop, fit: Height, VerticalLayout: {}, children: { {{items}} } }
            """, "List").Instantiate().Get<ScrollView>();
        m_Driver.Step();
        return scroll;
    }
}
