namespace CustomInput;

/// <summary>The state of a gamepad button.</summary>
public class GamepadBtnData(PadButton btn) : ButtonData
{
    public PadButton Btn { get; } = btn;

    internal bool Update(float dt) => Sample(InputDevices.Gamepad, Btn, dt);
}
