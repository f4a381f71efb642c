namespace CustomInput;

/// <summary>The state of a key or button in this frame.</summary>
public abstract class ButtonData
{
    public bool WasPressedThisFrame { get; private set; }

    public bool IsPressed { get; private set; }

    public bool WasReleasedThisFrame { get; private set; }

    /// <summary>The seconds that it has been held; 0 while it is up.</summary>
    public float PressedTime { get; private set; }

    /// <summary>The <see cref="PressedTime"/> of the frame before: on a release, the length of the press.</summary>
    public float LastPressedTime { get; private set; }

    /// <summary>Takes this frame's state and tells whether the button is in use.</summary>
    private protected bool Sample<T>(ButtonDevice<T> device, T button, float dt) where T : struct, Enum
    {
        // A device that is unplugged lets go of its buttons, or they would stay down for good.
        bool pressed = device?.WasPressed(button) ?? false;
        bool released = device?.WasReleased(button) ?? false;
        bool held = device?.IsHeld(button) ?? false;
        if (!held && !IsPressed && pressed == WasPressedThisFrame && released == WasReleasedThisFrame)
            return false;

        (WasPressedThisFrame, IsPressed, WasReleasedThisFrame) = (pressed, held, released);
        LastPressedTime = PressedTime;
        PressedTime = held ? PressedTime + dt : 0;
        return device != null;
    }
}
