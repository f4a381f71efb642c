/*
 * Pins down when the different kinds of hotkey registration call back: on press, on release,
 * repeatedly or after a hold. Callbacks write words to m_Heard, and a test compares the joined
 * text, so both order and number count. Input is set on the headless game first and takes effect
 * when frames are stepped. All tests share the setup in the constructor, which shows a UIDummy to
 * register on.
 */
namespace Orvix.Tests;

public sealed class HotkeyTests : IDisposable
{
    /// <summary>
    /// An eighth is exact in binary, so adding up frames brings no rounding error near the time
    /// limits.
    /// </summary>
    private readonly HeadlessGame m_Game = new() { FrameSeconds = 0.125f };
    private readonly List<string> m_Heard = [];
    private readonly UIDummy m_Screen;

    /// <summary>
    /// xUnit creates the class anew for every test case, so each starts with a fresh game and no
    /// registrations from another case.
    /// </summary>
    public HotkeyTests()
    {
        m_Game.WaitForFirstScreen();
        m_Screen = UIManager.Instance.ShowUI<UIDummy>();
        m_Game.Step();
    }

    private string Heard => string.Join(' ', m_Heard);

    public void Dispose() => m_Game.Dispose();

    // A frame is an eighth of a second, so a press of n frames lasts n / 8.
    [Theory]
    [InlineData(2, "press down repeat tap up short")]
    [InlineData(8, "press down repeat repeat change hold repeat up")]
    [InlineData(13, "press down repeat repeat change hold repeat repeat repeat up long")]
    public void EachKindOfPadBindingFiresAtItsOwnTime(int frames, string expected)
    {
        const PadButton Button = PadButton.West;
        m_Screen.RegistHotkey(Button, Note("press"));
        m_Screen.RegistHotkey(Button, (bool down) => m_Heard.Add(down ? "down" : "up"));
        m_Screen.RegistHotkeyOnRelease(Button, Note("tap"));
        m_Screen.RegistHotkeyRepeat(Button, Note("repeat"), 0.3f);
        m_Screen.RegistHotkeyLongpress(Button, Note("hold"), 0.5f);
        // Two frames are 0.25 seconds, under 0.3, so the release counts as short. Eight are one
        // second: past "change" at 0.3 but under 1.5, so neither short nor long is heard. Thirteen
        // are 1.625 seconds, and the release counts as long.
        m_Screen.RegistHotkeyShortLongPress(Button, Note("short"), 0.3f, Note("long"), 1.5f, Note("change"));

        m_Game.Input.Press(Button);
        m_Game.Step(frames);
        m_Game.Input.Release(Button);
        m_Game.Step(2);

        Assert.Equal(expected, Heard);
    }

    // The pad's repeat forgets its press when the screen loses input; the keyboard's remembers when it last fired.
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AButtonHeldWhileAScreenIsHiddenMustBePressedAgainButAKeyRepeats(bool pad, bool stillShown)
    {
        if (pad)
        {
            m_Screen.RegistHotkeyRepeat(PadButton.East, m_Screen.CloseUI, 0.3f);
            m_Game.Input.Press(PadButton.East);
        }
        else
        {
            m_Screen.RegistHotkeyRepeat(Key.Escape, m_Screen.CloseUI, 0.3f);
            m_Game.Input.Press(Key.Escape);
        }

        // The registered action closes the screen on the first frame, while the button or key
        // stays down for the rest of the test.
        m_Game.Step();
        Assert.False(m_Screen.IsShown);

        UIManager.Instance.ShowUI<UIDummy>();
        // Ten frames are 1.25 seconds, several times the repeat interval, so a repeat that was
        // still alive would close the screen again.
        m_Game.Step(10);

        Assert.Equal(stillShown, m_Screen.IsShown);
    }

    [Fact]
    public void AStickRepeatsThroughATurnAndStartsAfreshFromTheCentre()
    {
        m_Screen.RegistHotkeyRepeat(Stick.Left, direction => m_Heard.Add(direction.ToString()), 0.25f);

        // At two frames per interval, Right is heard on frames 1 and 3 and Up on frame 5. Had the
        // turn restarted the repeat, Up would be heard on frames 4 and 6. The frame at the centre
        // ends the repeat, and Down is heard at once.
        foreach ((Vector2 tilt, int frames) in new[] { (Vector2.UnitX, 3), (Vector2.UnitY, 3), (Vector2.Zero, 1), (-Vector2.UnitY, 1) })
        {
            m_Game.Input.MoveLeftStick(tilt);
            m_Game.Step(frames);
        }

        Assert.Equal("Right Right Up Down", Heard);
    }

    [Fact]
    public void EveryKeyOfAFrameRunsEvenAfterOneClosedTheScreen()
    {
        m_Screen.RegistHotkey(Key.Escape, m_Screen.CloseUI);
        m_Screen.RegistHotkey(Key.E, (bool down) => m_Heard.Add(down ? "down" : "up"));
        m_Screen.RegistHotkey(Key.Escape, Key.E, Note("pair"));

        m_Game.Input.Press(Key.Escape);
        m_Game.Input.Press(Key.E);
        // E goes down and up before a frame is stepped, yet both changes must arrive, and the pair
        // must still count as pressed.
        m_Game.Input.Release(Key.E);
        m_Game.Step();

        Assert.Equal("down up pair", Heard);
    }

    /// <summary>
    /// Returns a callback that only records its word, to be run later by the hotkey.
    /// </summary>
    private Action Note(string what) => () => m_Heard.Add(what);
}
