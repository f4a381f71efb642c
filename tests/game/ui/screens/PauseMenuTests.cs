namespace Orvix.Tests;

public class PauseMenuTests
{
    [Fact]
    public void ThePadWrapsOverTheRowsOfTheModeAndOpensScreensAboveTheMenu()
    {
        using var game = new HeadlessGame();
        game.EnterNewSlot();
        UIMenu menu = Open(game, UIMenu.Mode.InTrial);
        game.Press(PadButton.DpadUp);
        game.Press(PadButton.DpadUp);
        Assert.Equal(UIMenu.Option.GiveUp, menu.SelectedOption);
        game.Press(PadButton.East);

        Open(game, UIMenu.Mode.Normal);
        Assert.Equal(UIMenu.Option.Continue, menu.SelectedOption);
        foreach (Type screen in new[] { typeof(UITutorial), typeof(UIGallery), typeof(UISetting) })
        {
            game.Press(PadButton.DpadDown);
            game.Press(PadButton.South);
            Assert.IsType(screen, game.TopScreen);
            game.Press(PadButton.East);
        }

        game.Press(PadButton.DpadDown);
        Assert.Equal(UIMenu.Option.Return, menu.SelectedOption);
        game.Click(menu[UIMenu.Option.Continue]);
        Assert.False(menu.IsShown);
    }

    private static UIMenu Open(HeadlessGame game, UIMenu.Mode mode)
    {
        UIManager.Instance.ShowUI<UIMenu>().ShowUI(mode);
        return game.WaitFor<UIMenu>();
    }
}
