namespace CustomInput;

/// <summary>The sticks of a gamepad.</summary>
public enum Stick
{
    Left = 0,
    Right = 1,
}
