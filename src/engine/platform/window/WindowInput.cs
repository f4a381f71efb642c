/*
 * Drains SDL's event queue into the shared Keyboard and Mouse of InputDevices, and keeps the
 * window's focus, visibility, redraw flag and key layout. Poll is the entry point: it first brings
 * the cursor and text input in line with what InputDevices asks for, then hands each queued event
 * to every reader, and each reader skips the types it does not know. Touch has no device of its
 * own here: one finger acts as the mouse with its left button held. InputDevices.Keyboard and
 * Mouse must be set before Poll runs.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL3;

namespace Orvix.Engine;

/// <summary>Turns the window's events into the state of the input devices.</summary>
internal sealed unsafe class WindowInput(Window window) : IInputSource, IDisposable
{
    /// <summary>
    /// Height of the text area given to SDL, in window coordinates, measured down from the click.
    /// </summary>
    private const int CandidateGap = 24;

    private readonly Gamepads m_Gamepads = new();
    /// <summary>
    /// The finger that drives the pointer, or null while none does; ReadTouch alone changes it.
    /// </summary>
    private SDL_FingerID? m_Finger;

    public bool HasFocus { get; private set; } = true;

    public KeyLayout Layout { get; private set; } = KeyMap.ReadLayout();

    /// <summary>Whether any of the window can be seen: not while it is hidden, minimised or covered whole.</summary>
    public bool IsShown { get; private set; } = true;

    /// <summary>Whether what the window showed may be lost, so that the next frame must be drawn even if it is the same.</summary>
    public bool WasExposed { get; set; } = true;

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    public void Poll()
    {
        // Goes before the events, so that text input asked for since the last poll is already on
        // when this one reads them.
        ApplyRequests();
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            ReadWindow(e);
            ReadKeyboard(e, InputDevices.Keyboard!);
            ReadMouse(e, InputDevices.Mouse!);
            ReadTouch(e, InputDevices.Mouse!);
            m_Gamepads.Read(e);
        }
    }

    public void Dispose() => m_Gamepads.Dispose();

    private void ApplyRequests()
    {
        // SDL's own state is compared with the request, so the show and hide calls are made only
        // on a change, not at every poll.
        if (InputDevices.PointerVisible && !SDL_CursorVisible())
            SDL_ShowCursor();
        else if (!InputDevices.PointerVisible && SDL_CursorVisible())
            SDL_HideCursor();

        if (InputDevices.TextEntry && !SDL_TextInputActive(window.Handle))
            StartTextEntry();
        else if (!InputDevices.TextEntry && SDL_TextInputActive(window.Handle))
            SDL_StopTextInput(window.Handle);
    }

    // The input method's list of candidates opens where the field was clicked.
    private void StartTextEntry()
    {
        float x, y;
        // SDL gives the mouse in window coordinates from the top left, which is also what the text
        // area takes, so ToScreen has no place here.
        SDL_GetMouseState(&x, &y);
        var area = new SDL_Rect { x = (int)x, y = (int)y, w = 1, h = CandidateGap };
        SDL_SetTextInputArea(window.Handle, &area, 0);
        SDL_StartTextInput(window.Handle);
        InputDevices.Keyboard!.Composition = "";
    }

    private void ReadWindow(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT or SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                App.Quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                window.ReadSize();
                WasExposed = true;
                break;
            case SDL_EVENT_WINDOW_HIDDEN or SDL_EVENT_WINDOW_MINIMIZED or SDL_EVENT_WINDOW_OCCLUDED:
                IsShown = false;
                break;
            // These also ask for a redraw, because the old picture may be gone; nothing in this
            // class sets WasExposed back to false.
            case SDL_EVENT_WINDOW_SHOWN or SDL_EVENT_WINDOW_RESTORED or SDL_EVENT_WINDOW_MAXIMIZED or SDL_EVENT_WINDOW_EXPOSED:
                (IsShown, WasExposed) = (true, true);
                break;
            case SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EVENT_WINDOW_FOCUS_LOST:
                HasFocus = e.Type == SDL_EVENT_WINDOW_FOCUS_GAINED;
                break;
            case SDL_EVENT_KEYMAP_CHANGED:
                Layout = KeyMap.ReadLayout();
                break;
            case SDL_EVENT_RENDER_DEVICE_RESET:
                // After a device reset the textures' contents are gone, so the atlas is emptied
                // and a new frame is forced.
                Graphics.List.Atlas.Clear(texturesLost: true);
                WasExposed = true;
                break;
        }
    }

    private static void ReadKeyboard(in SDL_Event e, Keyboard keyboard)
    {
        switch (e.Type)
        {
            // A scancode that maps to Key.None fails the guard and is dropped. A held key's
            // repeats arrive as further key downs, so they pass through Set as well as Repeat.
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyMap.Find(e.key.scancode) is not Key.None and var key:
                keyboard.Set(key, e.key.down);
                if (e.key.repeat)
                    keyboard.Repeat(key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                // Appended, since one poll may bring several text events; the committed text
                // replaces the composition, which is therefore emptied.
                keyboard.TypedText += e.text.GetText();
                keyboard.Composition = "";
                break;
            case SDL_EVENT_TEXT_EDITING:
                keyboard.Composition = e.edit.GetText() ?? "";
                break;
        }
    }

    private void ReadMouse(in SDL_Event e, Mouse mouse)
    {
        switch (e.Type)
        {
            case SDL_EVENT_MOUSE_MOTION:
                mouse.Position = ToScreen(e.motion.x, e.motion.y);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when ButtonOf(e.button.Button) is { } button:
                mouse.Position = ToScreen(e.button.x, e.button.y);
                mouse.Set(button, e.button.down);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                // Wheel steps add up, so that several events in one poll all count.
                mouse.Scroll += new Vector2(e.wheel.x, e.wheel.y);
                break;
        }
    }

    // Only the first finger down counts, so that a resting palm does not move the pointer.
    private void ReadTouch(in SDL_Event e, Mouse mouse)
    {
        if (e.Type is not (SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED))
            return;
        // A second finger leaves m_Finger as it is and fails the test below. When the first lifts,
        // those still down do not take over: only a new touch does.
        if (e.Type == SDL_EVENT_FINGER_DOWN)
            m_Finger ??= e.tfinger.fingerID;
        if (m_Finger != e.tfinger.fingerID)
            return;

        // Cleared before Set, so that the same event that ends the touch also releases the left
        // button, at the finger's last position.
        if (e.Type is SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED)
            m_Finger = null;
        // SDL gives touches as fractions of the window from the top left, while the screen's y
        // runs upwards: a touch at (0.25, 0.25) lands a quarter across and three quarters up.
        mouse.Position = new Vector2(e.tfinger.x, 1 - e.tfinger.y) * Screen.Size;
        mouse.Set(MouseButton.Left, m_Finger is not null);
    }

    private static MouseButton? ButtonOf(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        SDLButton.SDL_BUTTON_X1 => MouseButton.Back,
        SDLButton.SDL_BUTTON_X2 => MouseButton.Forward,
        _ => null,
    };

    private Vector2 ToScreen(float x, float y)
    {
        // Scales window coordinates to pixels and flips y. With a density of 2 and a height of
        // 1200 pixels, (50, 100) becomes (100, 1000).
        float density = SDL_GetWindowPixelDensity(window.Handle);
        return new Vector2(x * density, window.PixelSize.Height - y * density);
    }
}
