/*
 * Tests the dialogue, the story page and the screens that end by themselves, each in a headless
 * game of its own. Game time moves on only through calls such as Run, Step and WaitFor, so typed
 * text and scroll distance can be predicted from the time given. Tests that need text of their own
 * supply CSV rows through GameSetup before the game starts, and wait for the first screen before
 * showing anything.
 */
namespace Orvix.Tests;

public class StoryTests
{
    /// <summary>
    /// A closed tag is one token and a lone &lt; is an ordinary character. In the last case the tag
    /// runs from the first &lt; to the first &gt;, taking the inner &lt; with it, and the emoji
    /// stays whole although it is two UTF-16 units.
    /// </summary>
    [Theory]
    [InlineData("a<b>c", "a|<b>|c")]
    [InlineData("1 < 2", "1| |<| |2")]
    [InlineData("<x <y>😀", "<x <y>|😀")]
    public void ATagIsTypedInOneStep(string text, string tokens) =>
        Assert.Equal(tokens, string.Join('|', UIDialog.SplitIntoTokens(text)));

    [Fact]
    public void ADialogueTypesTenASecondAndEachPressFinishesOrMovesOn()
    {
        // The first line leads to 990002, whose next_id of 0 ends the dialogue.
        using var game = new HeadlessGame(new GameSetup()
            .Rows("Dialog.csv", "id,next_id", "990001,990002", "990002,0")
            .Texts("Dialog.csv", "id,content", "990001,abcdefghijklmno", "990002,xy"));
        int ends = 0;
        game.WaitForFirstScreen();
        UIDialog dialog = UIManager.Instance.ShowUI<UIDialog>();
        dialog.ShowUI(990001, () => ends++);

        // At ten letters a second, 0.55 s gives five, with half a letter to spare on either side
        // for frame timing.
        game.Run(0.55f);
        Assert.Equal("abcde", dialog.m_ContentText.Text);
        game.Click(Vector2.One);
        game.Run(0.5f);
        Assert.Equal("abcdefghijklmno", dialog.m_ContentText.Text);

        // The line is already complete, so this press moves on. The end callback must wait for one
        // more press, even though xy is fully typed.
        game.Press(Key.Space);
        game.Run(0.5f);
        Assert.Equal(("xy", 0), (dialog.m_ContentText.Text, ends));
        game.Press(PadButton.South);
        Assert.Equal((false, 1), (dialog.IsShown, ends));
    }

    // A player clicks the dialogue and presses Space together, and a slow frame takes both: the line that they meant to
    // finish must not be skipped.
    [Fact]
    public void AClickAndSpaceInOneFrameAreOnePress()
    {
        using var game = new HeadlessGame(new GameSetup()
            .Rows("Dialog.csv", "id,next_id", "990001,990002", "990002,0")
            .Texts("Dialog.csv", "id,content", "990001,abcdefghijklmno", "990002,xyzxyzxyzxyz"));
        game.WaitForFirstScreen();
        UIDialog dialog = UIManager.Instance.ShowUI<UIDialog>();
        dialog.ShowUI(990001);
        game.MovePointer(Vector2.One);
        game.Run(0.55f);

        // Both taps, down and up, arrive before one frame, as they do from a slow window.
        void ClickAndSpace()
        {
            game.Input.Press(MouseButton.Left);
            game.Input.Release(MouseButton.Left);
            game.Input.Press(Key.Space);
            game.Input.Release(Key.Space);
            game.Step();
            game.Step();
        }

        ClickAndSpace();
        Assert.Equal("abcdefghijklmno", dialog.m_ContentText.Text);
        // This time the first line is complete, so the taps move on once. Had Space counted as a
        // second press, all 12 letters would be there; a shorter text proves that it did not.
        ClickAndSpace();
        string typed = dialog.m_ContentText.Text;
        Assert.True(dialog.IsShown && "xyzxyzxyzxyz".StartsWith(typed, StringComparison.Ordinal) && typed.Length < 12, typed);
    }

    [Fact]
    public void TheRightStickScrollsAStoryAndTheNextOneOpensAtItsTop()
    {
        string text = string.Concat(Enumerable.Repeat("word ", 900));
        using var game = new HeadlessGame(new GameSetup().Texts("Story.csv", "id,content", "990001," + text));
        game.WaitForFirstScreen();
        UIStory story = UIManager.Instance.ShowUI<UIStory>();
        story.ShowUI(990001);
        UIRect page = game.WaitFor<UIStory>().SceneObject.GetInChildren<ScrollView>().Content;

        game.Input.MoveRightStick(-Vector2.UnitY);
        game.Step(10);
        // Ten steps with the stick fully down move the page by 50, which is 5 a step.
        Assert.Equal(50, page.AnchoredPosition.Y, 0.01f);

        // Showing the story again must reset the position at once, as no step runs before the
        // check.
        story.ShowUI(990001);
        Assert.Equal(0, page.AnchoredPosition.Y);
    }

    [Fact]
    public void TheUpgradeFlourishAndTheEndingEndByThemselvesEveryTime()
    {
        using var game = new HeadlessGame();
        int ends = 0;
        game.WaitForFirstScreen();
        // The second round catches state that the first showing leaves behind.
        for (int round = 1; round <= 2; round++)
        {
            UIManager.Instance.ShowUI<UIFacilityUpgradeAni>().ShowUI(() => ends++);
            game.WaitFor<UIStart>(seconds: 3);

            UIEndding film = UIManager.Instance.ShowUI<UIEndding>();
            // The film gets its own CloseUI as the end callback, so the title comes back only if
            // the film reaches its end unaided.
            film.ShowUI(film.CloseUI);
            game.Run(5);
            Assert.True(film.IsShown);
            game.WaitFor<UIStart>(seconds: 30);

            UIManager.Instance.ShowUI<UIGameCompletedHintWindow>().ShowUI(() => ends++);
            game.ClickHint(BtnType.Back);
            // The flourish and the completion window add one end each, giving 2 and then 4; the
            // film is not counted.
            Assert.Equal(2 * round, ends);
        }
    }
}
