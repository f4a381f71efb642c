/*
 * Plays the trial scene through simulated input in a single run: a click sends the creature off,
 * the wheel scrolls the grid and a drag moves the token to its socket.
 */
namespace Orvix.Engine.Tests;

public sealed class TrialSceneTests
{
    [Fact]
    public void ThePointerWalksTheCreatureRoundTheWallScrollsTheGridAndDragsTheToken()
    {
        using var driver = new HostDriver(TrialScene.Content, typeof(TrialScene).Assembly);
        Scenes.Load("Trial");
        driver.Step(2);
        SceneObject canvas = Scenes.Find("Canvas"), creature = Scenes.Find("Creature");

        var goal = new Vector2(1, -3);
        driver.Input.MovePointer(Camera.Main.WorldToScreen(goal));
        driver.Press(MouseButton.Left);
        driver.RunUntil(() => Vector2.Distance(creature.Position, goal) < 0.01f, seconds: 8);
        // The goal lies at y = -3, so a point above 1 in the trail that TrialGround lays shows
        // that the creature took the detour and did not walk straight.
        Assert.Contains(Scenes.Find("Trail").Get<LineRenderer>().Points, point => point.Y > 1);

        driver.Input.MovePointer(Camera.Main.WorldToScreen(canvas.Find("Panel/View").Position));
        driver.Input.Scroll(new Vector2(0, -2));
        driver.Run(1);
        Assert.True(canvas.Find("Panel/View/Grid").Rect.AnchoredPosition.Y > 20);

        SceneObject token = canvas.Find("Token"), socket = canvas.Find("Socket");
        driver.Drag(token, socket);
        Assert.True(Vector2.Distance(token.Position, socket.Position) < 0.01f);
        Assert.NotEmpty(Screen.CapturePng());
    }
}
