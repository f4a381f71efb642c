namespace CustomInput;

/// <summary>The kind of device that the player last used; the mouse counts as keyboard.</summary>
public enum InputMode
{
    Undefined = 0,
    Keyboard = 1,
    Gamepad = 2,
    DefaultMode = 1,
}
