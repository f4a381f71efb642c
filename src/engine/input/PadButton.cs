namespace Orvix.Engine;

/// <summary>A gamepad button; the face buttons are named by their place, and a trigger counts as a button.</summary>
public enum PadButton
{
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    North,
    East,
    South,
    West,
    LeftStick,
    RightStick,
    LeftShoulder,
    RightShoulder,
    Start,
    Select,
    LeftTrigger,
    RightTrigger,
}
