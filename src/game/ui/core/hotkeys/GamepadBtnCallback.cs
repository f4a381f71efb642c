namespace Orvix.UI;

/// <summary>Fires when a gamepad button goes down.</summary>
public sealed class GamepadBtnCallback(Action action) : GamepadCallback
{
    public override void Update(GamepadBtnData button)
    {
        if (button.WasPressedThisFrame)
            action?.Invoke();
    }
}
