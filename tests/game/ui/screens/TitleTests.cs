/*
 * Tests the title screen: walking its menu by pad, opening and closing its windows, restoring a
 * save through the cloud screen, and following the language. Each test starts its own headless
 * game and waits for UIStart before using its buttons. Opened screens are recognised by waiting
 * for their type, so a button that opened the wrong one would leave the wait unmet.
 */
namespace Orvix.Tests;

public class TitleTests
{
    [Fact]
    public void ThePadWalksTheMenuAndOpensWhatIsSelected()
    {
        using var game = new HeadlessGame();
        UIStart title = game.WaitFor<UIStart>();

        // South comes before any direction has been pressed, and must leave the title on top.
        game.Press(PadButton.South);
        Assert.Same(title, game.TopScreen);
        game.Press(PadButton.DpadUp);
        Assert.Same(title.SettingBtn, title.SelectedButton);
        game.Press(PadButton.DpadDown);
        game.Press(PadButton.South);
        game.WaitFor<UICloudData>();

        game.Press(PadButton.East);
        game.Press(PadButton.DpadDown);
        game.Press(PadButton.South);
        game.WaitFor<UISaveData>();
        game.Press(PadButton.East);
        game.WaitFor<UIStart>();
    }

    [Fact]
    public void ThePointerOpensTheSmallWindowsAndQuits()
    {
        using var game = new HeadlessGame();
        UIStart title = game.WaitFor<UIStart>();

        game.Click(title.CreditBtn);
        game.WaitFor<UICredit>();
        game.Press(Key.Escape);
        game.Click(title.ChangeLogBtn);
        game.WaitFor<UIRoadMap>();
        // The windows are closed in two different ways, by Escape and by the back hint, and the
        // title must take clicks again after both.
        game.ClickHint(BtnType.Back);
        game.Click(title.ExitBtn);

        Assert.True(App.QuitRequested);
    }

    [Fact]
    public void ADeletedSlotComesBackThroughTheCloudScreen()
    {
        using var game = new HeadlessGame();
        SaveDataManager saves = game.Get<SaveDataManager>();
        // The slot has to exist before the cloud screen opens, so that there is something to send.
        saves.CreateNewSaveData(2, skip: true, expert: false);
        game.Click(game.WaitFor<UIStart>().CloudBtn);
        UICloudData cloud = game.WaitFor<UICloudData>();
        game.Run(0.3f);

        game.Click(cloud.Local.button);
        // Sending takes time, so the test waits until the remote button is live, which shows that
        // a copy can be fetched, before it deletes the local save.
        game.RunUntil(() => cloud.Remote.button.IsRunning, seconds: 5);
        saves.DeleteSaveData(2);
        game.Click(cloud.Remote.button);

        // This wait is the check itself: slot 2 was deleted above, so it can be filled again only
        // by the remote copy.
        game.RunUntil(() => saves.LoadAllSaveDatas()[2] != null, seconds: 5);
    }

    /// <summary>
    /// A button shows when its own language is in use and its link is not empty. With no Chinese
    /// link, switching to Chinese hides both buttons.
    /// </summary>
    [Theory]
    [InlineData("https://a.example", "https://b.example", true, true)]
    [InlineData("", "https://b.example", false, true)]
    [InlineData("", "", false, false)]
    public void TheCommunityButtonFollowsTheLanguageAndNeedsALink(string chinese, string other, bool inChinese, bool inEnglish)
    {
        using var game = new HeadlessGame();
        (Deployment.Current.ChineseCommunityLink, Deployment.Current.CommunityLink) = (chinese, other);
        UIStart title = game.WaitFor<UIStart>();
        Assert.Equal((false, inEnglish), (title.JoinQQGroupBtn.IsRunning, title.JoinDiscordBtn.IsRunning));

        game.Get<GameSettingManager>().SetGameLanguage(GameLanguage.Chinese_Simplified);

        Assert.Equal((inChinese, false), (title.JoinQQGroupBtn.IsRunning, title.JoinDiscordBtn.IsRunning));
    }

    [Theory]
    [InlineData(GameLanguage.English, "version ")]
    [InlineData(GameLanguage.Germany, "Version ")]
    [InlineData(GameLanguage.Japanese, "バージョン ")]
    public void TheVersionLineIsInThePlayersLanguage(GameLanguage language, string word)
    {
        using var game = new HeadlessGame();
        UIStart title = game.WaitFor<UIStart>();

        // The title is already on screen, so its line has to be rewritten in place.
        game.Get<GameSettingManager>().SetGameLanguage(language);

        Assert.Equal(word + GameVersion.BuildVer, title.VersionText.Text);
    }
}
