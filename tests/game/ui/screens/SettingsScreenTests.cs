/*
 * Plays the settings screen in a headless game by pointer, pad and keyboard, then checks the
 * stored settings, the requested screen mode and what the rows show. xUnit makes a new instance of
 * the class for each test, so the constructor opens the screen from the title afresh and Dispose
 * ends that game. Input goes in through m_Game, and its effect is read back through
 * GameSetting.instance or the rows of m_Screen.
 */
namespace Orvix.Tests;

public sealed class SettingsScreenTests : IDisposable
{
    private readonly HeadlessGame m_Game = new();
    private readonly UISetting m_Screen;

    public SettingsScreenTests()
    {
        m_Game.Click(m_Game.WaitFor<UIStart>().SettingBtn);
        m_Screen = m_Game.WaitFor<UISetting>();
        m_Game.Run(0.3f);
    }

    private static GameSetting Settings => GameSetting.instance;

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void ASliderDraggedOverTheNextRowStillSetsItsOwnVolume()
    {
        Vector2 music = HostDriver.ScreenPointOf(m_Screen.AudioSettingContent[AudioSettingType.BGMVolume].Slider.SceneObject);
        Vector2 effects = HostDriver.ScreenPointOf(m_Screen.AudioSettingContent[AudioSettingType.SEVolume].Slider.SceneObject);

        // The drag starts on the music slider and ends on the row below, 95 to the right of the
        // effects slider's point. Music must reach 1 while effects stay at 0.5, so the slider that
        // was grabbed keeps the drag.
        m_Game.BeginDrag(music, effects);
        m_Game.DragTo(effects + new Vector2(95, 0));
        m_Game.Drop();

        Assert.Equal((1f, 0.5f), (Settings.BGMVolume, Settings.SEVolume));
    }

    [Fact]
    public void TheWindowRowsWorkAndEachSwitchTakesAwayTheRowBelowIt()
    {
        m_Game.Click(m_Screen.LabelUnits[1]);
        GraphicSettingContent page = m_Screen.GraphicSettingContent;
        PageUpDownWithContent size = page[GraphicSettingType.Resolution].PageUpDown;
        // In full screen the resolution row shows its size but is unavailable. The text has
        // no-break spaces around the sign, so ordinary spaces would not match.
        Assert.Equal(("1920\u00A0×\u00A01080", false), (size.ContentText.Text, page[GraphicSettingType.Resolution].m_Available));

        // A first start is in full screen; out of it, the window is as large as the display allows.
        m_Game.Click(page[GraphicSettingType.FullScreen].ImageSwitch);
        Assert.Equal((1920, 1080, false, 60), Screen.RequestedMode);

        // The headless display is 1920 x 1080, so nothing larger is offered, and the sizes go round.
        m_Game.Click(size.PageUpBtn);
        // Paging up from the largest size wraps to the smallest, 960 x 540; two more steps reach
        // 1600 x 900.
        Assert.Equal((960, 540, false, 60), Screen.RequestedMode);
        m_Game.Click(size.PageUpBtn);
        m_Game.Click(size.PageUpBtn);
        Assert.Equal(Resolution.W1600_H900, Settings.Resolution);

        m_Game.Click(page[GraphicSettingType.FullScreen].ImageSwitch);
        m_Game.Click(page[GraphicSettingType.VSync].ImageSwitch);
        m_Game.Click(page[GraphicSettingType.AutoAlpha].ImageSwitch);
        Assert.Equal((true, true, false), (Screen.RequestedMode.FullScreen, Screen.VSync, Settings.AutoAlpha));
        // A switch and the row it governs alternate: full screen and VSync are on, so the second
        // and fourth rows are unavailable, while AutoAlpha is off and leaves the last one
        // available.
        Assert.Equal([true, false, true, false, true, true], page.Rows.Select(row => row.m_Available));
    }

    [Fact]
    public void ARowThatWasUnavailableWhenThePageOpenedComesBackWithTheStoredValue()
    {
        m_Game.Click(m_Screen.LabelUnits[1]);
        // The value is written straight to the settings while AutoAlpha still keeps its row
        // unavailable. The tab is clicked again after that, so the page opens with 0.25 already
        // stored.
        Settings.EffectAlpha = 0.25f;
        m_Game.Click(m_Screen.LabelUnits[1]);

        m_Game.Click(m_Screen.GraphicSettingContent[GraphicSettingType.AutoAlpha].ImageSwitch);

        Assert.Equal(0.25f, m_Screen.GraphicSettingContent[GraphicSettingType.EffectAlpha].Slider.Value);
    }

    [Fact]
    public void ThePadStepsSlidersTurnsPagesAndChangesTheLanguageEverywhere()
    {
        // This label belongs to the title beneath the settings, which shows that a change of
        // language reaches screens other than the top one.
        Label start = UIManager.Instance.GetUIMain<UIStart>().StartBtn.SceneObject.GetInChildren<Label>();
        m_Game.Press(PadButton.DpadDown);
        m_Game.Press(PadButton.DpadDown);
        m_Game.Press(PadButton.DpadLeft);
        Assert.Equal((0.5f, 0.45f), (Settings.BGMVolume, Settings.SEVolume));

        foreach (PadButton button in new[] { PadButton.LeftShoulder, PadButton.LeftShoulder, PadButton.DpadLeft, PadButton.DpadLeft })
            m_Game.Press(button);

        Assert.Equal("简体中文", m_Screen.LanguageSettingContent.Rows[0].PageUpDown.ContentText.Text);
        Assert.Equal("title.Start".Localize(), start.Text);
        // The check above compares with the current language's wording, so it would also pass if
        // nothing had changed from English; this one rules that out.
        Assert.NotEqual("Start", start.Text);

        m_Game.Press(PadButton.DpadLeft);
        Assert.Equal(GameLanguage.Korean, Settings.GameLanguage);
    }

    [Fact]
    public void ThePointerTurnsTheLanguageAndEachIsNamedInItsOwnWords()
    {
        m_Game.Click(m_Screen.LabelUnits[2]);
        PageUpDownWithContent language = m_Screen.LanguageSettingContent.Rows[0].PageUpDown;
        string[] names = new string[3];
        for (int i = 0; i < names.Length; i++)
        {
            m_Game.Click(language.PageUpBtn);
            names[i] = language.ContentText.Text;
        }

        Assert.Equal(["Deutsch", "日本語", "Русский"], names);
        Assert.Equal(GameLanguage.Russian, Settings.GameLanguage);
    }

    [Fact]
    public void EachGameplayRowSwitchesItsOwnSettingAndThePageIsKept()
    {
        m_Game.Click(m_Screen.LabelUnits[3]);
        for (int row = 0; row < 7; row++)
        {
            m_Game.Press(Key.Space);
            // Fields are found by the names of the enum's members, in the order of their values,
            // so the two must keep the same names: GetField gives null for a missing one and the
            // test throws.
            bool[] values = [.. Enum.GetNames<GameplaySettingType>()
                .Select(name => (bool)typeof(GameSetting).GetField(name).GetValue(Settings))];
            // Rows start switched on and are turned off from the top: after row 2 the values are
            // three false, then four true.
            Assert.Equal(Enumerable.Range(0, 7).Select(other => other > row), values);
            m_Game.Press(Key.S);
        }

        m_Game.Press(Key.Escape);
        m_Game.Click(m_Game.WaitFor<UIStart>().SettingBtn);
        // m_Screen was taken before the screen was closed, so this also needs reopening to bring
        // back the same object.
        Assert.True(m_Screen.GameplaySettingContent.Rows[^1] is { m_Selected: true, IsRunning: true });
    }

    /// <summary>
    /// D followed by A returns the option to where it began, so no refresh may come; one refresh
    /// per key press would give 2 there.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.D }, 1)]
    [InlineData(new[] { Key.S, Key.A }, 1)]
    [InlineData(new[] { Key.D, Key.A }, 0)]
    public void TheRangeIsRefreshedOnlyWhenAnOptionEndsUpChanged(Key[] keys, int expected)
    {
        int refreshes = 0;
        EventHub.I.OnRefreshRangeScene += () => refreshes++;
        UIManager.Instance.ShowUI<UIRangeSetting>().ShowUI();
        m_Game.WaitFor<UIRangeSetting>();

        foreach (Key key in keys.Append(Key.Escape))
            m_Game.Press(key);

        Assert.Equal(expected, refreshes);
        Assert.Same(m_Screen, m_Game.TopScreen);
    }
}
