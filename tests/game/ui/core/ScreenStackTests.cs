/*
 * Tests the screen manager from the title screen on: the order in which screens lie, which of them
 * gets a key or click, when game time stands still, and how dialogues, transitions and question
 * windows hand control back. The constructor waits for the title, and the tests then open screens
 * through the shared UIManager instance or through the title's own helpers. Callbacks leave words
 * in m_Heard, so a test can tell which of them ran and in what order. Disposing the game ends each
 * test.
 */
namespace Orvix.Tests;

public sealed class ScreenStackTests : IDisposable
{
    private readonly HeadlessGame m_Game = new();
    private readonly List<string> m_Heard = [];
    private readonly UIStart m_Title;

    /// <summary>
    /// Waiting here means that m_Title is already showing when a test opens its first screen on top
    /// of it.
    /// </summary>
    public ScreenStackTests() => m_Title = m_Game.WaitFor<UIStart>();

    private static UIManager Screens => UIManager.Instance;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void ScreensStackByGroupAndThenByTheirLastShow()
    {
        UIMain popup = Screens.ShowUI<UIGeneralConfirmWindow>();
        UIMain menu = Screens.ShowUI<UIMenu>();
        UIMain credits = Screens.ShowUI<UICredit>();
        // The title was already open; showing it again lifts it above the credits within their
        // group.
        Screens.ShowUI<UIStart>();

        // The popup was opened first and still lies on top, and the menu lies above the later
        // credits, because the group counts before the time of showing. Neighbours are 10 apart in
        // sorting order.
        UIMain[] bottomUp = [credits, m_Title, menu, popup];
        Assert.Equal([0, 10, 20, 30], bottomUp.Select(screen => screen.Canvas.SortingOrder));
        Assert.Same(popup, Screens.TopUI);

        popup.CloseUI();
        Assert.Same(menu, Screens.TopUI);
        Screens.CloseAllGeneralUI();
        Assert.Null(Screens.TopUI);
    }

    [Fact]
    public void AScreenMadeAheadStaysHiddenAndSilentOffTheStackUntilItIsShown()
    {
        // The number of voices is taken before the screen is made, so a sound from either step
        // would show as a difference.
        int voices = SoundEffectPlayer.Pool.I.countActive;

        Screens.Prepare<UIGeneralConfirmWindow>();
        UIGeneralConfirmWindow made = Screens.GetUIMain<UIGeneralConfirmWindow>();

        Assert.Equal((false, voices, m_Title), (made.SceneObject.ActiveSelf, SoundEffectPlayer.Pool.I.countActive, Screens.TopUI));
        // The prepared screen itself is shown; no second one is built.
        Assert.Same(made, Screens.ShowUI<UIGeneralConfirmWindow>());
        Assert.Same(made, Screens.TopUI);
        Assert.True(SoundEffectPlayer.Pool.I.countActive > voices, "showing it plays its opening sound");
    }

    [Fact]
    public void TimeRunsOnlyUnderTheBaseScreenAndATipStopsIt()
    {
        Assert.True(GameDriver.I.TimeFreeze);
        Screens.ShowUI<UIBase>();
        Assert.False(GameDriver.I.TimeFreeze);

        m_Title.ShowGeneralTip("first", () => m_Heard.Add("first"), localize: false);
        // After a whole second the tip must still be running and holding time still.
        m_Game.Run(1f);
        Assert.True(GameDriver.I.TimeFreeze);

        // A second tip takes over the running animation.
        m_Title.ShowGeneralTip("second", () => m_Heard.Add("second"), localize: false);
        // Half a second is enough for the second tip to end, as it continues the animation that
        // was already running. The first tip's callback is dropped, not called late.
        m_Game.Run(0.5f);
        Assert.Equal(["second"], m_Heard);
        Assert.False(GameDriver.I.TimeFreeze);
    }

    [Fact]
    public void AWindowOverAFrozenGameMayWaitBetweenPicturesAndEachNewScreenIsDrawnAtOnce()
    {
        Assert.Equal(GameDriver.FrozenFrameRate, Screen.WaitingFrameRate);
        Screens.ShowUI<UIBase>();
        Assert.Equal(0, Screen.WaitingFrameRate);

        // The clock moves on before the menu opens, so a wake-up time equal to the current one can
        // only come from showing the menu.
        m_Game.Run(5f);
        Screens.ShowUI<UIMenu>();
        Assert.Equal((GameDriver.FrozenFrameRate, Time.Real), (Screen.WaitingFrameRate, Screen.WokenAt));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATasksBriefFollowsItsDialogueUnlessTheTaskChangedAndNeverComesOnTop(bool changed)
    {
        // Any task with a dialogue will do; the first in the table is taken, and the test fails
        // here if there is none.
        var type = (GuideTaskType)CsvManager.Instance.CsvTaskDic.Values.First(task => task.dialog != 0).id;
        GameData save = m_Game.EnterBase();
        save.m_GuideTaskData = new GuideTaskData { GuideTaskType = type };

        EventHub.I.NotifyShowTaskOnEnterGame();
        m_Game.WaitFor<UIDialog>();
        // The new data has the same task type, so the change lies in the object alone, and that is
        // enough to keep the brief away.
        if (changed)
            save.m_GuideTaskData = new GuideTaskData { GuideTaskType = type };
        m_Game.Listen();

        // The pattern is false both for a screen that was not created and for one that is hidden.
        Assert.Equal(!changed, Screens.GetUIMain<UITaskBrief>() is { IsShown: true });
        Assert.IsType<UIBase>(Screens.TopUI);
        Assert.False(GameDriver.I.TimeFreeze);
    }

    [Theory]
    [InlineData(BtnType.Enter)]
    [InlineData(BtnType.Upgrade)]
    public void AKeyReachesOneScreenOnly(BtnType kind)
    {
        UIBase hall = Screens.ShowUI<UIBase>();
        if (kind == BtnType.Enter)
            hall.SetBottomEnterBtn(true, () => m_Heard.Add("enter"));
        else
            hall.SetBottomUpgradeBtn(true, () => m_Heard.Add("upgrade"));
        m_Game.WaitFor<UIBase>();

        // Escape both opens and closes the menu, and Space belongs to the screen beneath.
        m_Game.Press(Key.Escape);
        m_Game.Press(Key.Space);
        Assert.IsType<UIMenu>(m_Game.TopScreen);
        m_Game.Press(Key.Escape);
        Assert.IsType<UIBase>(m_Game.TopScreen);
        Assert.Empty(m_Heard);

        // Space, a click on the hint and South on the pad each have to run the callback once,
        // which makes three.
        m_Game.Press(Key.Space);
        m_Game.ClickHint(kind);
        m_Game.UseGamepad();
        m_Game.Press(PadButton.South);
        Assert.Equal(3, m_Heard.Count);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void ThePressThatEndsADialogueNeverCallsTheLiftBeneath(bool inBattle, bool gamepad)
    {
        m_Game.EnterBase();
        // The battle screen is shown here and fetched again below, so `world` is the screen that
        // already carries its tutorial state.
        if (inBattle)
            Screens.ShowUI<UICombat>().ShowUIInTutorial();
        UIMain world = inBattle ? Screens.GetUIMain<UICombat>() : Screens.ShowUI<UIBase>();
        if (world is UICombat combat)
            combat.ShowEnterLevelBtn(() => m_Heard.Add("lift"));
        else
            ((UIBase)world).SetBottomEnterBtn(true, () => m_Heard.Add("lift"));
        m_Game.Step(2);
        if (gamepad)
            m_Game.UseGamepad();

        // One line: the first press shows it whole, the second ends the dialogue, held on for a while.
        Screens.ShowUI<UIDialog>().ShowUI(10001);
        m_Game.Step(2);
        Press();
        // Input.Press leaves the button down until Release, unlike the full press made by the
        // local Press. The dialogue thus ends while the button is still held.
        if (gamepad)
            m_Game.Input.Press(PadButton.South);
        else
            m_Game.Input.Press(Key.Space);
        // Twenty frames with the button down give the screen beneath ample time to take the held
        // press as its own, which it must not do.
        m_Game.Step(20);
        Assert.Same(world, Screens.TopUI);
        Assert.Empty(m_Heard);

        // Both are released, so the test needn't ask which one was down.
        m_Game.Input.Release(Key.Space);
        m_Game.Input.Release(PadButton.South);
        m_Game.Step(2);
        // Only a new press reaches the lift, and it does so once.
        Press();
        Assert.Equal(["lift"], m_Heard);

        void Press()
        {
            if (gamepad)
                m_Game.Press(PadButton.South);
            else
                m_Game.Press(Key.Space);
        }
    }

    [Theory]
    [InlineData("base")]
    [InlineData("battle")]
    [InlineData("workshop")]
    [InlineData("bench")]
    [InlineData("genes")]
    public void KeyHintsHideWhileADialogueLiesOverTheirScreenAndComeBackAsTheyWere(string where)
    {
        m_Game.EnterBase();
        SceneObject[] hints;
        // Stays null for the screens without a Space prompt; the checks below replace null by the
        // value that passes.
        SceneObject contextButton = null;
        switch (where)
        {
            case "battle":
                UICombat combat = Screens.ShowUI<UICombat>();
                combat.ShowUIInTutorial();
                combat.ShowEnterLevelBtn(() => { });
                hints = [combat.m_CornerObj, combat.m_HintsObj, combat.m_StatisticsBtnObj];
                contextButton = combat.SceneObject.Find("Bar");
                break;
            case "workshop" or "bench" or "genes":
                UIMain page = where switch
                {
                    "workshop" => m_Game.Open<UIOrganBuild>(screen => screen.ShowUI()),
                    "bench" => m_Game.Open<UIEnchant>(screen => screen.ShowUI(null, m_Game.GiveOrgan(4001))),
                    _ => m_Game.Open<UIGene>(screen => screen.ShowUI()),
                };
                hints = [.. page.SceneObject.GetAllInChildren<GeneralButtonSet>(true).Select(bar => bar.SceneObject)];
                // Assert.All passes on an empty list, so without this line a page that had lost
                // its hint bars would go unnoticed.
                Assert.NotEmpty(hints);
                break;
            default:
                UIBase hall = Screens.ShowUI<UIBase>();
                hall.SetBottomEnterBtn(true, () => { });
                hints = [hall.m_HintsObj];
                contextButton = hall.m_GeneralBottomButtonSet.SceneObject;
                break;
        }

        m_Game.Step(2);
        Assert.All(hints, hint => Assert.True(hint.ActiveInHierarchy));
        Assert.True(contextButton?.ActiveInHierarchy ?? true);

        Screens.ShowUI<UIDialog>().ShowUI(10001);
        m_Game.Step(2);
        Assert.All(hints, hint => Assert.False(hint.ActiveInHierarchy));
        Assert.False(contextButton?.ActiveInHierarchy ?? false, "the Space prompt hides with the corners");

        // The first press shows the line whole, the second ends the dialogue.
        m_Game.Press(Key.Space);
        m_Game.Press(Key.Space);
        m_Game.Step(2);
        Assert.All(hints, hint => Assert.True(hint.ActiveInHierarchy));
        Assert.True(contextButton?.ActiveInHierarchy ?? true, "the prompt that was on comes back on");
    }

    [Fact]
    public void ThePauseMenuHidesTheBasesSpacePromptAndASpacePromptThatWasOffStaysOff()
    {
        m_Game.EnterBase();
        UIBase hall = Screens.ShowUI<UIBase>();
        hall.SetBottomEnterBtn(true, () => { });
        m_Game.Step(2);

        m_Game.Press(Key.Escape);
        m_Game.Step(2);
        Assert.IsType<UIMenu>(Screens.TopUI);
        Assert.False(hall.m_GeneralBottomButtonSet.SceneObject.ActiveInHierarchy);

        // The prompt is switched off while the menu covers it. Closing the menu must bring back
        // the corner hints but not restore the prompt from its earlier state.
        hall.SetBottomEnterBtn(false, null);
        m_Game.Press(Key.Escape);
        m_Game.Step(2);
        Assert.Same(hall, Screens.TopUI);
        Assert.True(hall.m_HintsObj.ActiveInHierarchy);
        Assert.False(hall.m_GeneralBottomButtonSet.SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(nameof(UIDummy))]
    [InlineData(nameof(UITransfer))]
    [InlineData(nameof(UIGeneralConfirmWindow))]
    [InlineData(nameof(UIGeneralInputWindow))]
    [InlineData(nameof(UIDialog))]
    [InlineData(nameof(UIMenu))]
    [InlineData(nameof(UIGallery))]
    [InlineData(nameof(UIOpenning))]
    [InlineData(nameof(UIFacilityUpgradeAni))]
    public void NoPointOfTheWindowLetsAClickThroughFromTheFirstFrame(string id)
    {
        // The window is taller than the canvas can fill, so bands above and below stay outside it.
        // The two corner points tested below lie in those bands.
        Screen.ResizeHeadless(800, 1000);
        m_Game.Step(2);
        UIMain cover = Screens.ShowUI<UIMain>(id, id == nameof(UITransfer) ? CanvasType.Transfer : CanvasType.General, null);

        List<SceneObject> hits = [];
        foreach (Vector2 point in new[] { Vector2.One, Screen.Size - Vector2.One, HostDriver.ScreenPointOf(m_Title.StartBtn.SceneObject) })
        {
            // No frame is stepped after the screen is shown, so it has to catch the pointer at
            // once. The first hit is the one that takes the click.
            Pointer.HitAll(point, hits);
            Assert.True(hits[0].IsWithin(cover.SceneObject), $"{hits[0]} took the pointer");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATransitionStaysDarkUntilItsConditionHolds(bool skipAnimation)
    {
        bool ready = false;
        GameSetting.instance.SkipTransferAni = skipAnimation;

        // The third argument is asked again and again: as long as `ready` is false the transition
        // stays dark and "end" is held back.
        m_Title.Transfer(() => m_Heard.Add("dark"), () => m_Heard.Add("end"), () => ready);
        // Without the animation the screen is dark at once, so the first callback runs inside the
        // call itself.
        Assert.Equal(skipAnimation, m_Heard.Contains("dark"));
        m_Game.Run(3f);
        // In the dark a second call with only the first callback runs it straight away. One with
        // an end callback is refused, since the running transition already has its own.
        m_Title.Transfer(() => m_Heard.Add("nested"));
        Assert.Equal("repeat trans", Assert.Throws<InvalidOperationException>(() => m_Title.Transfer(null, () => { })).Message);
        Assert.Equal(["dark", "nested"], m_Heard);

        ready = true;
        // The title becomes reachable only when the transition has gone, which must happen within
        // a second of the condition turning true.
        m_Game.WaitFor<UIStart>(seconds: 1);
        // Shows that the finished transition leaves nothing behind that would block the next one.
        m_Title.Transfer(() => m_Heard.Add("again"));
        m_Game.WaitFor<UIStart>(seconds: 1);
        Assert.Equal(["dark", "nested", "end", "again"], m_Heard);
    }

    [Fact]
    public void AQuestionTakesOnlyTheAnswersThatItOffersAndMayAskAnother()
    {
        // The first question offers only Back and the second only confirmation. The second is
        // asked from the first one's callback and uses the same window, which therefore must not
        // be closed after that callback returns.
        m_Title.ShowGeneralReturn("first", () => m_Title.ShowGeneralConfirm("second", () => m_Heard.Add("confirmed")));
        UIGeneralConfirmWindow window = m_Game.WaitFor<UIGeneralConfirmWindow>();

        m_Game.Press(Key.Space);
        Assert.Equal("first", window.m_ContentText.Text);
        m_Game.ClickHint(BtnType.Back);
        m_Game.UseGamepad();
        // East is the pad's way back, which the second question doesn't offer, so the window
        // stays.
        m_Game.Press(PadButton.East);
        Assert.Equal(("second", true), (window.m_ContentText.Text, window.IsShown));

        m_Game.Press(PadButton.South);
        Assert.Equal(["confirmed"], m_Heard);
        Assert.False(window.IsShown);
    }

    [Fact]
    public void TheInputWindowStaysOpenUntilItsTextIsAccepted()
    {
        // The text starts as "a", which the length check rejects. Enter therefore leaves the
        // window open, and only "ab" gets through to m_Heard.
        m_Title.ShowInputText("Name", "a", m_Heard.Add, text => text.Length > 1, null);
        UIGeneralInputWindow window = m_Game.WaitFor<UIGeneralInputWindow>();

        m_Game.Press(Key.Enter);
        Assert.True(window.IsShown);
        m_Game.Input.Type("b");
        m_Game.Click(window.m_ConfirmBtn);

        Assert.Equal(["ab"], m_Heard);
        // If text entry stayed on after the window closed, the input state would still be that of
        // typing.
        Assert.False(InputDevices.TextEntry);
    }

    [Fact]
    public void TheRouterCanLockTheInterfaceToOneButton()
    {
        OpManager.Instance.SetOnlyButton(m_Title.CreditBtn, callback: _ => m_Heard.Add("used"));

        m_Game.Click(m_Title.SettingBtn);
        Assert.Same(m_Title, m_Game.TopScreen);
        m_Game.Click(m_Title.CreditBtn);
        Assert.Equal(["used"], m_Heard);

        // The lock has to be lifted before Back is clicked, because it drops clicks on other
        // buttons, as with the settings button above.
        OpManager.Instance.ResetValid();
        m_Game.ClickHint(BtnType.Back);
        Assert.Same(m_Title, m_Game.TopScreen);
    }

    [Theory]
    [InlineData(2560, 1080, 1280, 0, 0)]
    [InlineData(2560, 1000, 1280, 94.8f, 0)]
    [InlineData(2160, 1080, 1080, 0, 0)]
    [InlineData(1024, 768, 960, 0, 96)]
    public void ScreensWidenWithTheWindowAndAreCentredBeyondTheLimits(int width, int height, float units, float left, float bottom)
    {
        // Expected offsets follow from a widest shape of 2560 by 1080 and a narrowest of 16 to 9.
        // A height of 1000 allows a width of 2370.4, which leaves 94.8 on either side of 2560. A
        // width of 1024 gives a height of 576, which leaves 96 above and below in 768.
        Screen.ResizeHeadless(width, height);
        m_Game.Step();

        Rect covered = m_Title.SceneObject.GetInParent<CanvasLayout>().CanvasRect;
        UIRect screen = m_Title.SceneObject.Rect;
        Assert.Equal(units, screen.Width, 0.01f);
        Assert.Equal(0, Vector2.Distance(new Vector2(left, bottom), covered.Min), 0.1f);
        // The screen's own corner is converted to window pixels, so it must fill the canvas from
        // the same point, not merely have the right width.
        Assert.Equal(0, Vector2.Distance(covered.Min, screen.LocalToScreen(screen.Rect.Min)), 0.1f);
    }
}
