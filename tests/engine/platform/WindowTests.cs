/*
 * Drives the engine through a real SDL window on the offscreen video driver and checks input,
 * drawing and frame pacing. The constructor opens the window, hands it and its input to a
 * HostDriver and runs one frame. Tests then push raw SDL events, which wait in SDL's queue until a
 * step or the main loop reads them, and look at InputDevices, Graphics or the window's
 * FramesShown. The tests on drawing build on ChangingScene and alter its background, because an
 * unchanged picture is not drawn again.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Orvix.Engine.Tests;

/// <summary>A real SDL window on the driver that needs no display.</summary>
public sealed unsafe class WindowTests : IDisposable
{
    private readonly DirectoryInfo m_Data = Directory.CreateTempSubdirectory("orvix-");
    private readonly ContentSet m_Content = new();
    private readonly Window m_Window;
    private readonly HostDriver m_Driver;

    public WindowTests()
    {
        // The hints come before TryOpen because SDL picks the video driver when video starts; the
        // override priority also beats a driver named in the environment.
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_RENDER_DRIVER, "software");
        SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
        // Without this SDL drops gamepad input while no window has the keyboard focus.
        SDL_SetHint(SDL_HINT_JOYSTICK_ALLOW_BACKGROUND_EVENTS, "1");
        m_Window = Window.TryOpen("Test", 640, 360, out string problem) ?? throw new InvalidOperationException(problem);
        m_Driver = new HostDriver(
            new HostOptions { Content = m_Content, DataFolder = m_Data.FullName, Window = m_Window, Input = m_Window.Input });
        m_Driver.Step();
    }

    public void Dispose()
    {
        m_Driver.Dispose();
        m_Window.Dispose();
        m_Data.Delete(recursive: true);
    }

    [Fact]
    public void ATapWithinOneFrameShowsBothEdgesForThatFrameOnly()
    {
        Push(new() { key = new() { type = SDL_EVENT_KEY_DOWN, scancode = SDL_Scancode.SDL_SCANCODE_KP_5, down = true } });
        Push(new() { key = new() { type = SDL_EVENT_KEY_UP, scancode = SDL_Scancode.SDL_SCANCODE_KP_5 } });
        Keyboard keys = InputDevices.Keyboard;

        m_Driver.Step();
        Assert.Equal((true, true, false), (keys.WasPressed(Key.Numpad5), keys.WasReleased(Key.Numpad5), keys.IsHeld(Key.Numpad5)));
        m_Driver.Step();
        Assert.False(keys.WasPressed(Key.Numpad5) || keys.WasReleased(Key.Numpad5));
        // Enum.GetValues sorts by value, so this holds only if the Key values run from 0 to 110
        // without a hole or a duplicate.
        Assert.Equal(Enumerable.Range(0, 111), Enum.GetValues<Key>().Select(key => (int)key));
    }

    [Fact]
    public void ComposedTextIsReplacedByWhatIsCommitted()
    {
        // The events carry bare pointers, so the bytes must stay pinned until a step has read
        // them; the zero byte ends the C string.
        fixed (byte* composing = "にほ\0"u8, committed = "日本\0"u8)
        {
            Push(new() { edit = new() { type = SDL_EVENT_TEXT_EDITING, text = composing } });
            // The second frame brings no event, so the composition has to last until something
            // replaces it.
            m_Driver.Step(2);
            Assert.Equal(("にほ", ""), (InputDevices.Keyboard.Composition, InputDevices.Keyboard.TypedText));

            Push(new() { text = new() { type = SDL_EVENT_TEXT_INPUT, text = committed } });
            m_Driver.Step();
            Assert.Equal(("", "日本"), (InputDevices.Keyboard.Composition, InputDevices.Keyboard.TypedText));
        }
    }

    [Fact]
    public void OnlyTheFirstFingerIsThePointer()
    {
        static void Touch(SDL_EventType type, int finger, float x) =>
            Push(new() { tfinger = new() { type = type, fingerID = (SDL_FingerID)finger, x = x, y = 0.25f } });

        Touch(SDL_EVENT_FINGER_DOWN, 1, 0.5f);
        Touch(SDL_EVENT_FINGER_DOWN, 2, 0.9f);
        Touch(SDL_EVENT_FINGER_UP, 2, 0.9f);
        m_Driver.Step();
        // Finger positions run from 0 to 1 from the top left: 0.5 * 640 is 320, and 0.25 * 360 is
        // 90 from the top, so 270 from the bottom. Lifting finger 2 must not release the button.
        Assert.Equal((new Vector2(320, 270), true), (InputDevices.Mouse.Position, InputDevices.Mouse.IsHeld(MouseButton.Left)));

        Touch(SDL_EVENT_FINGER_CANCELED, 1, 0.5f);
        m_Driver.Step();
        Assert.True(InputDevices.Mouse.WasReleased(MouseButton.Left));
    }

    [Fact]
    public void TheKeysAreLabelledAfreshWhenTheSystemChangesItsLayout()
    {
        KeyLayout before = InputDevices.Layout;
        int changes = 0;
        InputDevices.LayoutChanged += () => changes++;

        Push(new() { type = (uint)SDL_EVENT_KEYMAP_CHANGED });
        m_Driver.Step(2);

        Assert.Equal((1, "W", null), (changes, InputDevices.Layout.Label(Key.W), InputDevices.Layout.Label(Key.Space)));
        Assert.NotSame(before, InputDevices.Layout);
    }

    [Fact]
    public void GamepadsComeAndGoAndTheOneUsedLastCounts()
    {
        SDL_JoystickID first = AttachGamepad(), second = AttachGamepad();
        m_Driver.Step();

        // SDL's stick axes point down, so short.MinValue must come out as UnitY, fully up. 3000 of
        // 32767 is about 0.09 and has to read as zero.
        SDL_SetJoystickVirtualAxis(SDL_GetJoystickFromID(first), (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY, short.MinValue);
        SDL_SetJoystickVirtualAxis(SDL_GetJoystickFromID(first), (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX, 3000);
        m_Driver.Step();
        Assert.Equal((Vector2.UnitY, Vector2.Zero), (InputDevices.Gamepad.LeftStick, InputDevices.Gamepad.RightStick));

        // The first stick is still pushed, so a LeftStick of zero proves that this press made the
        // second gamepad the current one.
        SDL_SetJoystickVirtualButton(SDL_GetJoystickFromID(second), (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
        m_Driver.Step();
        Assert.Equal((true, Vector2.Zero), (InputDevices.Gamepad.WasPressed(PadButton.South), InputDevices.Gamepad.LeftStick));

        SDL_DetachVirtualJoystick(second);
        m_Driver.Step();
        Assert.False(InputDevices.Gamepad.IsHeld(PadButton.South));
        SDL_DetachVirtualJoystick(first);
        m_Driver.Step();
        Assert.Null(InputDevices.Gamepad);
    }

    [Fact]
    public void TheWindowShowsSpritesAfterAResizeAndAfterLosingItsTextures()
    {
        m_Content.Put("Assets/a.svg", """<svg viewBox="0 0 64 64"><rect width="64" height="32" fill="#f00"/></svg>""");
        new SceneObject("Camera").Add<Camera>().Background = Color.Blue;
        // Only an .svg was put into the content, so the .png name must lead to it. Its lower half
        // is empty and lets the background through.
        new SceneObject("Sprite").Add<SpriteRenderer>().Sprite = Assets.Load<Sprite>("Assets/a.png");
        m_Driver.Step();

        Screen.SetMode(800, 540, fullScreen: false);
        Push(new() { type = (uint)SDL_EVENT_RENDER_DEVICE_RESET });
        m_Driver.Step();

        Raster screen = Graphics.Capture();
        Assert.Equal((800, 540, 800), (Screen.Width, Screen.Height, screen.Width));
        // The sprite is centred on row 270 and column 400. Rows 254 and 286 lie 16 pixels to
        // either side, one in the red half and one where the blue background shows.
        Assert.Equal((0xff0000ff, 0xffff0000), (screen.Pixels[254 * 800 + 400], screen.Pixels[286 * 800 + 400]));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMainLoopKeepsToTheTargetRateWaitingPreciselyOnlyAfterAFrameShownAndEndsWhenTheWindowIsClosed(bool hidden)
    {
        Camera camera = ChangingScene();
        if (hidden)
            Push(new() { window = new() { type = SDL_EVENT_WINDOW_HIDDEN } });
        (Screen.VSync, Screen.TargetFrameRate) = (false, 30);
        (double start, int frames, long precise) = (Time.Real, Time.FrameCount, MainLoop.PreciseWaits);
        // The tween keeps changing the picture, so a visible window goes on showing frames, and
        // its end asks the window to close, which lets Run return. At 30 frames a second, 0.3 s is
        // about 9 frames.
        Tween.To(0f, 1f, 0.3f, red => camera.Background = new Color(red, 0, 0))
            .OnComplete(() => Push(new() { type = (uint)SDL_EVENT_WINDOW_CLOSE_REQUESTED }));

        MainLoop.Run(m_Driver.Host, m_Window);

        // Only the upper bound bites: a slow machine may fall below the target rate.
        Assert.InRange((Time.FrameCount - frames) / (Time.Real - start), 0, 30.5);
        Assert.Equal(hidden, MainLoop.PreciseWaits == precise);
    }

    [Theory]
    [InlineData(SDL_EVENT_WINDOW_HIDDEN, SDL_EVENT_WINDOW_SHOWN)]
    [InlineData(SDL_EVENT_WINDOW_MINIMIZED, SDL_EVENT_WINDOW_RESTORED)]
    [InlineData(SDL_EVENT_WINDOW_OCCLUDED, SDL_EVENT_WINDOW_EXPOSED)]
    public void AWindowThatCannotBeSeenIsNotDrawnWhileTimeRunsOn(SDL_EventType hide, SDL_EventType show)
    {
        Camera camera = ChangingScene();
        Push(new() { window = new() { type = hide } });
        (long shown, float start) = (m_Window.FramesShown, Time.Now);
        // Each frame changes the background and would be drawn if the window could be seen. Thirty
        // steps of 1/60 s make the 0.5 s that Time.Now must gain.
        for (int frame = 1; frame <= 30; frame++)
        {
            camera.Background = new Color(frame / 30f, 0, 0);
            m_Driver.Step();
        }

        Assert.Equal((shown, 0.5f), (m_Window.FramesShown, MathF.Round(Time.Now - start, 4)));
        Push(new() { window = new() { type = show } });
        m_Driver.Step();
        Assert.Equal(shown + 1, m_Window.FramesShown);
    }

    [Fact]
    public void AFrameThatShowsTheSameIsNotDrawnAgainUnlessTheWindowWasExposed()
    {
        Camera camera = ChangingScene();
        long shown = m_Window.FramesShown;
        m_Driver.Step(5);
        Assert.Equal(shown, m_Window.FramesShown);

        camera.Background = Color.Red;
        m_Driver.Step(3);
        Push(new() { window = new() { type = SDL_EVENT_WINDOW_EXPOSED } });
        m_Driver.Step(3);
        // One frame for the new colour and one for the exposure; the other four steps show nothing
        // new.
        Assert.Equal(shown + 2, m_Window.FramesShown);
    }

    [Theory]
    [InlineData(SDL_EVENT_KEY_DOWN)]
    [InlineData(SDL_EVENT_MOUSE_MOTION)]
    [InlineData(SDL_EVENT_MOUSE_WHEEL)]
    [InlineData(SDL_EVENT_FINGER_DOWN)]
    public void AWaitingScreenShowsEveryThirdChangeUntilThePlayerDoesSomething(SDL_EventType input)
    {
        Camera camera = ChangingScene();
        Screen.WaitingFrameRate = 20;
        int frame = 0;
        long ShownOver(int frames)
        {
            long before = m_Window.FramesShown;
            // The frame counter lives outside and runs on from call to call, so red flips between
            // 0 and 1 at each step and no two frames in a row are alike.
            for (int end = frame + frames; frame < end; m_Driver.Step())
                camera.Background = new Color(++frame % 2, 0, 0);
            return m_Window.FramesShown - before;
        }

        // Uses up the time for which the screen stays awake; only after it does the waiting rate
        // of 20 in 60 apply.
        ShownOver(Maths.RoundToInt((float)Graphics.AwakeSeconds * 60));
        Assert.Equal(20, ShownOver(60));

        // Right after a frame that was shown, the next is not due, but what the player did shows at once.
        while (ShownOver(1) == 0)
            ;
        Push(input switch
        {
            SDL_EVENT_KEY_DOWN => new() { key = new() { type = input, scancode = SDL_Scancode.SDL_SCANCODE_A, down = true } },
            SDL_EVENT_MOUSE_MOTION => new() { motion = new() { type = input, x = 100, y = 100 } },
            SDL_EVENT_MOUSE_WHEEL => new() { wheel = new() { type = input, y = 1 } },
            _ => new() { tfinger = new() { type = input, fingerID = (SDL_FingerID)1, x = 0.5f, y = 0.5f } },
        });
        // The tuple is filled from left to right: first the frame right after the input, then 60
        // more, all shown because the input woke the screen.
        Assert.Equal((1, 60), (ShownOver(1), ShownOver(60)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMapLeftBehindIsCollectedWholeOnceNobodyHasPlayedForAWhileOrTheWindowIsHidden(bool hidden)
    {
        Camera camera = ChangingScene();
        Screen.WaitingFrameRate = hidden ? 0 : 20;
        int frame = 0;
        int WholeCollectionsOver(double seconds)
        {
            int before = MemoryRelease.WholeCollections;
            for (int end = frame + Maths.RoundToInt((float)seconds * 60); frame < end; m_Driver.Step())
                camera.Background = new Color(++frame % 2, 0, 0);
            return MemoryRelease.WholeCollections - before;
        }

        MemoryRelease.AfterLoading("Left");
        Screen.Wake();
        Assert.Equal(0, WholeCollectionsOver(Graphics.AwakeSeconds - 0.5));
        if (hidden)
            Push(new() { window = new() { type = SDL_EVENT_WINDOW_HIDDEN } });
        // The next second crosses the end of the awake time, or sees the window hidden, and brings
        // one collection; five more seconds bring none, so one load is collected once.
        Assert.Equal((1, 0), (WholeCollectionsOver(1), WholeCollectionsOver(5)));
    }

    /// <summary>A camera and its first frame shown; each change of its background changes the frame.</summary>
    private Camera ChangingScene()
    {
        Camera camera = new SceneObject("Camera").Add<Camera>();
        m_Driver.ShowsFrames = true;
        m_Driver.Step();
        return camera;
    }

    /// <summary>
    /// SDL copies the event into its queue, so the address of a parameter will do; a refused event
    /// fails the test here.
    /// </summary>
    private static void Push(SDL_Event e) => Assert.True(SDL_PushEvent(&e));

    private static SDL_JoystickID AttachGamepad()
    {
        // SDL checks version against the size of the struct and refuses a mismatch. Six axes and
        // fifteen buttons cover the axis and button numbers that the tests set.
        var description = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = 6,
            nbuttons = 15,
        };
        return SDL_AttachVirtualJoystick(&description);
    }
}
