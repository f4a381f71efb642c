/*
 * Drives scroll views, sliders and text fields as a user would and checks where they end up and
 * what they report. Each test builds a template with Show and then sends pointer, wheel or key
 * input through the driver. Positions go through At, in canvas units from the middle of the panel.
 * Input takes effect when the driver steps, so Type and Shortcut step before returning.
 */
namespace Orvix.Engine.Tests;

public class ControlTests : InterfaceTest
{
    /// <summary>
    /// The view is 100 high and the content 400, so scrolling runs from 0 to 300. The row's
    /// PressProbe tells whether a drag also counted as a click.
    /// </summary>
    private const string List = """
        size: 100
        Image: {}
        ClipMask: {}
        ScrollView: { Content: "@Content", VerticalBar: "@Bar" }
        children:
          Content: { anchor: StretchTop, size: [0, 400], children: { Row: { anchor: Top, size: 50, Image: {}, PressProbe: {} } } }
          Bar: { anchor: StretchRight, size: [10, 0], Image: {}, Scrollbar: { Handle: "@Bar/Handle" }, children: { Handle: { inset: 0 } } }
        """;

    private const string Field = """
        size: [100, 30]
        Image: {}
        TextField: { Label: "@Text", Caret: "@Text/Caret" }
        children:
          Text: { inset: 0, text: "", children: { Caret: { anchor: Left, Image: {} } } }
        """;

    [Fact]
    public void ADragScrollsAlongTheEnabledAxisThenGlidesToTheEnd()
    {
        ScrollView view = Show(List).Get<ScrollView>()!;

        Driver.BeginDrag(At(0, 20), At(30, 80));
        // The pointer rose by 60 and the content by 50, so the first 10 units are not scrolled.
        // The 30 sideways leave x at 0.
        AssertNear(new Vector2(0, 50), view.Content.AnchoredPosition, 0.01f);
        // Another 200 brings the content to about 250, so the glide after the drop has to cover
        // the rest up to 300.
        Driver.DragTo(At(30, 280));
        Driver.Drop();
        Driver.Run(1);

        AssertNear(new Vector2(0, 300), view.Content.AnchoredPosition, 0.01f);
        Assert.DoesNotContain("click", Heard());
    }

    [Fact]
    public void TheWheelAndTheBarScrollUnlessTheAxisIsOff()
    {
        ScrollView view = Show(List).Get<ScrollView>()!;

        Driver.MovePointer(At(0, 0));
        Driver.Input.Scroll(new Vector2(0, -2));
        Driver.Run(2);
        Assert.Equal(96, view.Content.AnchoredPosition.Y, 0.1f);

        // The handle is a quarter of the bar, so its middle travels 75 units for 300 of content.
        Driver.Click(At(45, -20));
        // The handle's middle runs from 37.5 down to -37.5. A click at -20 is 57.5 of those 75
        // units along, and 57.5 / 75 * 300 = 230.
        Assert.Equal(230, view.Content.AnchoredPosition.Y, 0.1f);

        view.Vertical = false;
        Driver.Input.Scroll(new Vector2(0, 2));
        Driver.Run(1);
        Assert.Equal(230, view.Content.AnchoredPosition.Y, 0.1f);
    }

    /// <summary>
    /// Content is held between 0 and its height less the view's 100, or at 0 when it is shorter
    /// than the view. With the axis off it stays at 900 but is still reported.
    /// </summary>
    [Theory]
    [InlineData(true, 400, 900, 300)]
    [InlineData(true, 400, -50, 0)]
    [InlineData(true, 60, 25, 0)]
    [InlineData(false, 400, 900, 900)]
    public void ContentMovedByCodeIsPulledBackAndReported(bool vertical, float height, float moved, float rests)
    {
        ScrollView view = Show(List).Get<ScrollView>()!;
        // Starting from 10 makes a rest at 0 a real change, which would otherwise go unreported.
        view.Content.AnchoredPosition = new Vector2(0, 10);
        Driver.Step();
        List<Vector2> reports = [];
        view.Scrolled.Add(reports.Add);

        (view.Vertical, view.Content.Height, view.Content.AnchoredPosition) = (vertical, height, new Vector2(0, moved));
        Driver.Step(3);

        Assert.Equal([new Vector2(0, rests)], reports);
        Assert.Equal(height > 100, view.VerticalBar!.IsRunning);
    }

    [Fact]
    public void ASliderFollowsThePointerOffItsTrackAndReportsOnlyChanges()
    {
        Slider slider = Show("{ size: [200, 20], Image: {}, Slider: {} }").Get<Slider>()!;
        List<float> reports = [];
        slider.Changed.Add(reports.Add);

        slider.SetValueWithoutNotify(0.1f);
        Driver.Click(At(50, 0));
        // On a track 200 wide, 50 right of the middle is 150 / 200 = 0.75. A single report shows
        // that the silent set to 0.1 sent none.
        Assert.Equal(0.75f, Assert.Single(reports), 0.001f);

        Driver.Drag(At(50, 0), At(350, -100));
        // The drag has already ended at 1, and 7 is clamped to 1, so nothing changes and no second
        // report follows.
        slider.Value = 7;
        Assert.Equal(1, reports.Count(value => value == 1));
    }

    [Fact]
    public void AFieldIsEditedOnlyWhileItHasTheFocus()
    {
        TextField field = Show(Field).Get<TextField>()!;
        Type("lost");
        Driver.Click(field);
        Assert.True(InputDevices.TextEntry);

        Type("ab😀<b>");
        // Home and Delete remove the "a". The two steps right pass the "b" and the whole emoji,
        // which is two chars in a string, and Backspace must remove both. "c" then lands after the
        // "b".
        foreach (Key key in new[] { Key.Home, Key.Delete, Key.RightArrow, Key.RightArrow, Key.Backspace })
            Driver.Press(key);
        Type("c");
        Assert.Equal("bc<b>", field.Text);

        Driver.Click(At(300, 0));
        Type("lost");
        Assert.Equal(("bc<b>", false), (field.Text, InputDevices.TextEntry));
    }

    [Fact]
    public void ComposedTextShowsButCountsOnlyWhenCommitted()
    {
        TextField field = Show(Field).Get<TextField>()!;
        field.Text = "a";
        field.Focus();

        Driver.Input.Compose("ni");
        // While text is being composed, Backspace must leave the committed "a" alone.
        Driver.Press(Key.Backspace);
        Assert.Equal(("a", "ani"), (field.Text, field.Label.Text));

        Type("你");
        Assert.Equal(("a你", "a你"), (field.Text, field.Label.Text));
    }

    [Fact]
    public void ALongPasteArrivesWholeWithTheCaretInViewAndAValidatorFiltersIt()
    {
        TextField field = Show(Field).Get<TextField>()!;
        string code = string.Concat(Enumerable.Repeat("a1B2", 1000));
        InputDevices.Clipboard = code + "\r\n";
        field.Focus();

        Shortcut(Key.V);
        Assert.Equal(code, field.Text);
        // The field's right edge is at 50, so the text must have slid left to keep the caret at
        // its end in view.
        Assert.InRange(HostDriver.ScreenPointOf(field.Caret.SceneObject).X, At(45, 0).X, At(51, 0).X);

        field.Validator = new ThreeDigits();
        Shortcut(Key.A);
        Shortcut(Key.V);
        // The paste replaces the selected text and goes through the validator: of a1B2a1B2… only
        // 1, 2, 1 get in before the length reaches three.
        Assert.Equal("121", field.Text);
    }

    private void Type(string text)
    {
        Driver.Input.Type(text);
        Driver.Step();
    }

    private void Shortcut(Key key)
    {
        // Ctrl has to be held around the whole key press for it to count as a shortcut.
        Driver.Input.Press(Key.LeftCtrl);
        Driver.Press(key);
        Driver.Input.Release(Key.LeftCtrl);
        Driver.Step();
    }

    private sealed class ThreeDigits : TextValidator
    {
        public override char Validate(ref string text, ref int pos, char ch)
        {
            // Returning '\0' refuses a character. An accepted one is inserted here through the ref
            // parameters, with the position moved past it.
            if (!char.IsDigit(ch) || text.Length == 3)
                return '\0';

            text = text.Insert(pos++, ch.ToString());
            return ch;
        }
    }
}
