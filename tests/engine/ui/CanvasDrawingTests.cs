/*
 * Checks what canvases put on the screen by spawning small scenes, stepping the driver so that
 * they are drawn, and comparing colours at chosen world points. Masks, fading, partly filled
 * images, button states and the skipping of a hidden world are covered. The last test also counts
 * the vertices in the draw list.
 */
namespace Orvix.Engine.Tests;

// The window is 960 x 540 with 32 pixels to a world unit, so a canvas point is 32 times its world point.
public sealed class CanvasDrawingTests : DrawingTest
{
    [Fact]
    public void MasksCutGroupsFadeAndARaisedCanvasComesOnTop()
    {
        Spawn("""
            CanvasScaler: {}
            children:
              Raised: { at: [-64, 0], size: 20, tint: "#0000ff", Canvas: { SortingOrder: 1 } }
              Outer:
                size: [200, 200]
                ClipMask: {}
                children:
                  Inner: { size: [400, 40], ClipMask: {}, children: { Red: { size: 900, tint: "#ff0000" } } }
              Faded: { at: [0, 160], size: 40, alpha: 0.5, children: { Green: { inset: 0, tint: "#00ff00" } } }
            """);
        Driver.Step();

        // In canvas units: 64 is inside both masks; 128 across is outside Outer though inside
        // Inner; 64 up is outside Inner, which reaches only 20. Raised is blue over the red
        // although it is declared first, and green at half alpha over black gives 008000.
        Assert.Equal("ff0000 000000 000000 0000ff 008000", ColorsAt(new(2, 0), new(4, 0), new(0, 2), new(-2, 0), new(0, 5)));
    }

    /// <summary>
    /// The round fills start at the top. Clockwise 0.7 sweeps 252 degrees and so passes the corners
    /// at 45, 135 and 225 but not 315; counterclockwise 0.2 sweeps 72 and reaches only the top
    /// left.
    /// </summary>
    [Theory]
    [InlineData("Left", 0.4f, "000000 000000 ffffff ffffff")]
    [InlineData("Top", 0.4f, "ffffff 000000 000000 ffffff")]
    [InlineData("Clockwise", 0.7f, "ffffff ffffff ffffff 000000")]
    [InlineData("CounterClockwise", 0.2f, "000000 000000 000000 ffffff")]
    public void AFilledImageShowsItsShare(string method, float amount, string cornersClockwiseFromTopRight)
    {
        SceneObject canvas = Spawn("{ CanvasScaler: {}, children: { Bar: { size: 100, Image: { Fill: " + method + " } } } }");
        canvas.GetInChildren<Image>()!.FillAmount = amount;
        Driver.Step();

        Assert.Equal(cornersClockwiseFromTopRight, ColorsAt(new(1, 1), new(1, -1), new(-1, -1), new(-1, 1)));
    }

    [Fact]
    public void AButtonLightensUnderThePointerAndDarkensItsChildrenWhilePressed()
    {
        Button button = Spawn("""
            CanvasScaler: {}
            children:
              Button:
                size: 200
                tint: "#000000"
                Button: { HoverGlow: 0.2, Colors: { Pressed: "#808080" } }
                children: { Icon: { size: 20, tint: "#ff0000" } }
            """).GetInChildren<Button>()!;

        Driver.Hover(button);
        // A glow of 0.2 lifts black to 0x33, which is 51 of 255, and leaves the icon alone.
        Assert.Equal("333333 ff0000", ColorsAt(new(2, 0), new(0, 0)));

        Driver.Input.Press(MouseButton.Left);
        Driver.Step();
        // Pressing drops the glow and multiplies the icon too: ff times 80 gives 80. The black
        // button cannot show the tint itself.
        Assert.Equal("000000 800000", ColorsAt(new(2, 0), new(0, 0)));
    }

    /// <summary>
    /// A quad has 4 vertices, so 4 means the cover alone was drawn and 8 that the sprite behind it
    /// was drawn as well. A group alpha, a translucent colour or a cover smaller than the view must
    /// each keep the sprite.
    /// </summary>
    [Theory]
    [InlineData("inset: -10", 4)]
    [InlineData("inset: -10, alpha: 0.5", 8)]
    [InlineData("inset: -10, Image: { Color: '#0000ff80' }", 8)]
    [InlineData("size: 100", 8)]
    public void AnOpaqueScreenOverTheWholeViewLeavesTheWorldUndrawnAndThePictureAlike(string cover, int vertices)
    {
        Content.Put("Assets/w.svg", """<svg viewBox="0 0 32 32"><rect width="32" height="32" fill="#fff"/></svg>""");
        Spawn("""{ scale: 20, SpriteRenderer: { Sprite: w.png, Color: "#ff0000" } }""");
        SceneObject canvas = Spawn("{ CanvasScaler: {}, children: { Cover: { " + cover + " } } }");
        Image image = canvas.GetInChildren<Image>() ?? canvas.Children[0].Add<Image>();
        // A cover still white is made blue, while one given its own colour, such as the
        // half-transparent case, keeps it.
        image.Color = image.Color == Color.White ? new Color(0, 0, 1) : image.Color;
        Vector2[] points = [Vector2.Zero, new(10, 6), new(-14, -8)];
        Driver.Step();
        string drawn = ColorsAt(points);

        image.Opaque = true;
        Driver.Step();

        Assert.Equal(drawn, ColorsAt(points));
        Assert.Equal(vertices, Graphics.List.Vertices.Length);
    }
}
