/*
 * Turns SDL's gamepad events into the state of one shared pad, InputDevices.Gamepad, however many
 * devices are plugged in. Button and axis events pass from Read through Use, which decides whether
 * their device may write to that pad. m_Open keeps the ids of the opened devices with the one in
 * use last, and both Use and Remove rely on that order. The pad is there from the first device
 * opened until the last one is removed.
 */
using SDL;
using static SDL.SDL_EventType;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL3;

namespace Orvix.Engine;

/// <summary>Opens gamepads as they come and go, and shows the one that was used last as the gamepad.</summary>
internal sealed unsafe class Gamepads : IDisposable
{
    private const float DeadZone = 0.2f;
    private const float FullTilt = 0.92f;
    private const float PressPoint = 0.5f;

    private readonly List<SDL_JoystickID> m_Open = [];

    public void Read(in SDL_Event e)
    {
        switch (e.Type)
        {
            case SDL_EVENT_GAMEPAD_ADDED when SDL_OpenGamepad(e.gdevice.which) is not null:
                // Put at the front, a new device does not take over from the one in use; only in
                // an empty list is it also the last.
                m_Open.Insert(0, e.gdevice.which);
                InputDevices.Gamepad ??= new Gamepad();
                break;
            case SDL_EVENT_GAMEPAD_REMOVED when m_Open.Contains(e.gdevice.which):
                Remove(e.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EVENT_GAMEPAD_BUTTON_UP when ButtonOf(e.gbutton.Button) is { } button:
                // Only a press can take over, so a button let go on an idle device is dropped.
                Use(e.gbutton.which, deliberately: e.gbutton.down)?.Set(button, e.gbutton.down);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                // An idle device takes over only beyond 16383.5 of 32767, so a slightly drifting
                // stick cannot steal the pad.
                if (Use(e.gaxis.which, deliberately: MathF.Abs(e.gaxis.value) > PressPoint * short.MaxValue) is { } pad)
                    ReadAxes(SDL_GetGamepadFromID(e.gaxis.which), pad);
                break;
        }
    }

    public void Dispose()
    {
        foreach (SDL_JoystickID id in m_Open)
            SDL_CloseGamepad(SDL_GetGamepadFromID(id));
        m_Open.Clear();
    }

    /// <summary>
    /// Reads both sticks and triggers whichever axis moved, so a device that has just taken over
    /// replaces what LetGo cleared.
    /// </summary>
    private static void ReadAxes(SDL_Gamepad* device, Gamepad pad)
    {
        float Axis(SDL_GamepadAxis axis) => SDL_GetGamepadAxis(device, axis) / (float)short.MaxValue;

        pad.LeftStick = Stick(Axis(SDL_GAMEPAD_AXIS_LEFTX), Axis(SDL_GAMEPAD_AXIS_LEFTY));
        pad.RightStick = Stick(Axis(SDL_GAMEPAD_AXIS_RIGHTX), Axis(SDL_GAMEPAD_AXIS_RIGHTY));
        pad.Set(PadButton.LeftTrigger, Axis(SDL_GAMEPAD_AXIS_LEFT_TRIGGER) > PressPoint);
        pad.Set(PadButton.RightTrigger, Axis(SDL_GAMEPAD_AXIS_RIGHT_TRIGGER) > PressPoint);
    }

    private static Vector2 Stick(float right, float down)
    {
        var tilt = new Vector2(right, -down);
        // The direction is kept and the length rescaled: 0.2 or less gives 0, 0.56 gives 0.36 /
        // 0.72 = 0.5, and 0.92 or more gives 1.
        return tilt.Normalized() * Maths.Clamp01((tilt.Length() - DeadZone) / (FullTilt - DeadZone));
    }

    private static PadButton? ButtonOf(SDL_GamepadButton button) => button switch
    {
        SDL_GAMEPAD_BUTTON_DPAD_UP => PadButton.DpadUp,
        SDL_GAMEPAD_BUTTON_DPAD_DOWN => PadButton.DpadDown,
        SDL_GAMEPAD_BUTTON_DPAD_LEFT => PadButton.DpadLeft,
        SDL_GAMEPAD_BUTTON_DPAD_RIGHT => PadButton.DpadRight,
        SDL_GAMEPAD_BUTTON_NORTH => PadButton.North,
        SDL_GAMEPAD_BUTTON_EAST => PadButton.East,
        SDL_GAMEPAD_BUTTON_SOUTH => PadButton.South,
        SDL_GAMEPAD_BUTTON_WEST => PadButton.West,
        SDL_GAMEPAD_BUTTON_LEFT_STICK => PadButton.LeftStick,
        SDL_GAMEPAD_BUTTON_RIGHT_STICK => PadButton.RightStick,
        SDL_GAMEPAD_BUTTON_LEFT_SHOULDER => PadButton.LeftShoulder,
        SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER => PadButton.RightShoulder,
        SDL_GAMEPAD_BUTTON_START => PadButton.Start,
        SDL_GAMEPAD_BUTTON_BACK => PadButton.Select,
        _ => null,
    };

    private static void LetGo(Gamepad pad)
    {
        pad.ReleaseAll();
        (pad.LeftStick, pad.RightStick) = (Vector2.Zero, Vector2.Zero);
    }

    /// <summary>The gamepad, if that device is the one in use or takes over; the one in use is the last of the list.</summary>
    private Gamepad? Use(SDL_JoystickID id, bool deliberately)
    {
        if (InputDevices.Gamepad is not { } pad || m_Open is [.., var current] && current == id)
            return InputDevices.Gamepad;
        if (!deliberately || !m_Open.Remove(id))
            return null;

        // The last place makes this device the current one. The pad is then cleared, because
        // releases from the former device will be ignored and its held buttons would stick.
        m_Open.Add(id);
        LetGo(pad);
        return pad;
    }

    private void Remove(SDL_JoystickID id)
    {
        // Checked before the id leaves the list, as its place there tells whether it was in use.
        // The list cannot be empty here, since Read has found the id in it.
        if (m_Open[^1] == id && InputDevices.Gamepad is { } pad)
            LetGo(pad);
        SDL_CloseGamepad(SDL_GetGamepadFromID(id));
        m_Open.Remove(id);
        if (m_Open.Count == 0)
            InputDevices.Gamepad = null;
    }
}
