/*
 * Checks which objects the pointer reaches and in what order they are told. Templates carry probes
 * that write to one shared list, and Heard returns what was noted since it was last called, joined
 * by commas. The driver supplies the moves, presses and drags at points given by At. The hit test
 * asks Pointer directly, and the last test counts a button's clicks.
 */
namespace Orvix.Engine.Tests;

public class PointerTests : InterfaceTest
{
    /// <summary>
    /// Only Face, which is fully transparent, gives the pointer something to hit. Presses must pass
    /// up from it to Button and drags further up to Panel.
    /// </summary>
    private const string Card = """
        DragProbe: {}
        size: 200
        children:
          Button: { size: 100, PressProbe: {}, children: { Face: { inset: 0, tint: "#00000000" } } }
        """;

    /// <summary>
    /// Three units are too little to start a drag, so the click stands. Twenty still end on the
    /// button, which shows that the drag, not leaving the button, cancels the click.
    /// </summary>
    [Theory]
    [InlineData(3, "Button down, Button up, Button click")]
    [InlineData(20, "Button down, Panel begin, Button up, Panel end")]
    [InlineData(400, "Button down, Panel begin, Button up, Panel end")]
    public void ADragReleasesTheButtonAndCancelsItsClick(float units, string expected)
    {
        Show(Card);

        Driver.BeginDrag(At(0, 0), At(units, 0));
        Driver.Run(2);
        Driver.Drop();

        Assert.Equal(expected, Heard());
    }

    [Fact]
    public void OnlyTheLeftButtonClicksAndOnlyWhereItWentDown()
    {
        Show("""{ size: 100, tint: "#ffffff", PressProbe: {} }""");

        Driver.Drag(At(0, 0), At(200, 0));
        Assert.Equal("Panel down, Panel up", Heard());

        Driver.MovePointer(At(0, 0));
        Driver.Press(MouseButton.Right);
        Driver.Press(Key.Space);
        Assert.Equal("", Heard());

        // Press and release come before a single step, so a click shorter than a frame must still
        // give all three events.
        Driver.Input.Press(MouseButton.Left);
        Driver.Input.Release(MouseButton.Left);
        Driver.Step();
        Assert.Equal("Panel down, Panel up, Panel click", Heard());
    }

    [Fact]
    public void EnterAndExitReachTheAncestorsThatThePointerCrosses()
    {
        Show("""
            size: 300
            HoverProbe: {}
            children:
              Left: { at: [-50, 0], size: 80, Image: {}, HoverProbe: {} }
              Right: { at: [50, 0], size: 80, Image: {}, HoverProbe: {} }
            """);

        Driver.MovePointer(At(-50, 0));
        Driver.MovePointer(At(50, 0));
        // Panel is entered once and not left, because it is an ancestor of both Left and Right.
        // The innermost object is told first.
        Assert.Equal("Left enter, Panel enter, Left exit, Right enter", Heard());

        InputDevices.PointerVisible = false;
        Driver.Step();
        Assert.Equal("Right exit, Panel exit", Heard());
    }

    /// <summary>
    /// Raised leads by its sorting order, then later siblings come before earlier ones. At x = 40
    /// the mask, which reaches 20, cuts off Inside. Turned on its side, the bar spans 50 to 150 in
    /// height and so contains 70. Front is hit although it is transparent.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Raised, Front, Inside, Back")]
    [InlineData(40, 0, "Raised, Front, Back")]
    [InlineData(0, 70, "Turned, Back")]
    public void HitsComeTopFirstAndRespectMasksGroupsAndCanvases(float x, float y, string expected)
    {
        Show("""
            size: 400
            children:
              Raised: { size: 100, Image: {}, Canvas: { SortingOrder: 5 } }
              Back: { size: 200, Image: {} }
              Mask: { size: 40, ClipMask: {}, children: { Inside: { size: 200, Image: {} } } }
              Turned: { at: [0, 100], size: [100, 10], rotation: 90, Image: {} }
              Front: { size: 100, tint: "#00000000" }
              Words: { size: 200, text: words }
              Ghost: { size: 200, hits: false, children: { Child: { size: 200, Image: {} } } }
              Hidden: { size: 200, active: false, Image: {} }
              Flat: { size: 200, scale: 0, Image: {} }
            """);
        List<SceneObject> hits = [];

        Pointer.HitAll(At(x, y), hits);

        Assert.Equal(expected, string.Join(", ", hits.Select(hit => hit.Name)));
    }

    [Fact]
    public void AnAlphaThresholdLetsThePointerThroughClearCorners()
    {
        Content.Put("Assets/Disc.svg", """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 32 32"><circle cx="16" cy="16" r="16"/></svg>""");
        Show("{ size: 100, PressProbe: {}, Image: { Sprite: Disc.png, AlphaHitThreshold: 0.1 } }");

        // This point is inside the square but about 64 from the middle, beyond the disc's radius
        // of 50, so the image is clear there.
        Driver.Click(At(45, 45));
        Assert.Equal("", Heard());
        Driver.Click(At(45, 0));
        Assert.Contains("click", Heard());
    }

    [Fact]
    public void AButtonThatHidesItselfOrIsDisabledLeavesThePointerSound()
    {
        Button button = Show("{ size: 100, Image: {}, Button: { Interactable: false } }").Get<Button>()!;
        int clicks = 0;
        button.Clicked.Add(() =>
        {
            clicks++;
            button.SceneObject.SetActive(false);
        });

        Driver.Click(button);
        button.Interactable = true;
        Driver.Click(button);
        // The click goes to the place where the button was, since it hid itself during the click
        // before.
        Driver.Click(At(0, 0));

        Assert.Equal(1, clicks);
    }
}
