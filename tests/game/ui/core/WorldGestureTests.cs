/*
 * Drags the pointer across a collider in the world and records which handlers answer, in order, as
 * one string. A short movement counts as a click, a longer one as a drag, and a shown screen keeps
 * both from the collider.
 */
namespace Orvix.Tests;

public class WorldGestureTests
{
    [Theory]
    [InlineData(0.3f, false, "click")]
    [InlineData(2f, false, "start end 2")]
    [InlineData(2f, true, "")]
    public void APressOnAColliderIsAClickOrADragUnlessAScreenCoversIt(float units, bool covered, string expected)
    {
        using var game = new HeadlessGame();
        game.WaitFor<UIStart>().SetShown(covered);
        // The crate sits at the camera's position, so the press starts at its centre.
        var crate = new SceneObject("Crate") { Position = Camera.Main.SceneObject.Position };
        crate.Add<CircleCollider>().Radius = 1;
        ClickEventHandler handler = ClickEventHandler.Get(crate);
        List<string> heard = [];
        handler.AddClickOp(() => heard.Add("click"));
        handler.AddStartDragOp((_, _) => heard.Add("start"));
        handler.AddEndDragOp((fromX, _, toX, _) => heard.Add($"end {MathF.Round(toX - fromX)}"));

        game.Drag(Camera.Main.WorldToScreen(crate.Position), Camera.Main.WorldToScreen(crate.Position + new Vector2(units, 0)));

        Assert.Equal(expected, string.Join(' ', heard));
    }
}
